namespace Korvane.Content;

/// <summary>The sets of pictures the picture widgets choose from.</summary>
public enum ItemArtKind
{
    Skin = 0,
    Weapon = 1,
    Armor = 2,
    Enemy = 3,
}

using Korvane.Engine.Media;

namespace Korvane.Content;

/// <summary>Where the picture widgets take their pictures from: one texture per kind number of a set.</summary>
public interface IItemArt
{
    /// <summary>The pictures of <paramref name="kind"/>, position n being the picture of kind number n.</summary>
    IReadOnlyList<Texture2D> Pictures(ItemArtKind kind);
}

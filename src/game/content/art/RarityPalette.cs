using Korvane.Engine;

namespace Korvane.Content;

/// <summary>
/// The colours of one rarity class: the metal of blades and plates from dull iron (0) to gold (3),
/// the gem, and the glow drawn behind the rarer items. Classes beyond the table use the nearest.
/// </summary>
public sealed record RarityPalette(Color Metal, Color MetalLight, Color MetalShade, Color Trim, Color Gem, Color Glow)
{
    private static readonly RarityPalette[] t_palettes =
    [
        new(Color.FromRgba(150, 150, 158), Color.FromRgba(212, 212, 218), Color.FromRgba(92, 92, 104),
            Color.FromRgba(150, 96, 52), Color.FromRgba(120, 170, 110), Color.Clear),
        new(Color.FromRgba(112, 164, 220), Color.FromRgba(196, 228, 255), Color.FromRgba(58, 92, 156),
            Color.FromRgba(210, 214, 226), Color.FromRgba(80, 200, 255), Color.FromRgba(90, 170, 255, 70)),
        new(Color.FromRgba(176, 120, 226), Color.FromRgba(232, 200, 255), Color.FromRgba(100, 60, 150),
            Color.FromRgba(236, 196, 80), Color.FromRgba(255, 90, 200), Color.FromRgba(190, 110, 255, 96)),
        new(Color.FromRgba(250, 200, 70), Color.FromRgba(255, 244, 170), Color.FromRgba(178, 112, 30),
            Color.FromRgba(232, 60, 70), Color.FromRgba(120, 255, 220), Color.FromRgba(255, 210, 90, 120)),
    ];

    /// <summary>The number of rarity classes with a palette of their own.</summary>
    public static int Count => t_palettes.Length;

    public static RarityPalette For(int rare) => t_palettes[Math.Clamp(rare, 0, t_palettes.Length - 1)];
}

namespace Korvane.Desktop;

/// <summary>
/// The shipped font: its metrics for layout and one glyph atlas per band of pixel sizes, so that
/// every text is drawn from glyphs rasterised at about its own size and stays crisp.
/// </summary>
public sealed class FontBook : IDisposable
{
    public const string ShippedFontFile = "MTLc3m.ttf";

    private static readonly int[] t_bands = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 200, 256];

    private readonly byte[] _ttf;
    private readonly Dictionary<int, GlyphAtlas> _atlases = [];

    public FontBook(byte[] ttf)
    {
        _ttf = ttf;
        Metrics = new TrueTypeFont(ttf);
        Layout = new TextLayout(Metrics);
    }

    public static string ShippedFontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", ShippedFontFile);

    public static FontBook LoadShipped() => new(File.ReadAllBytes(ShippedFontPath));

    public TrueTypeFont Metrics { get; }

    public TextLayout Layout { get; }

    /// <summary>The smallest band at least as large as the size, so glyphs are only ever scaled down.</summary>
    public static int BandFor(float pixelSize)
    {
        foreach (var band in t_bands)
        {
            if (band >= pixelSize)
            {
                return band;
            }
        }
        return t_bands[^1];
    }

    public GlyphAtlas AtlasFor(float pixelSize)
    {
        var band = BandFor(pixelSize);
        if (!_atlases.TryGetValue(band, out var atlas))
        {
            atlas = new GlyphAtlas(_ttf, Metrics, band);
            _atlases[band] = atlas;
        }
        return atlas;
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
        {
            atlas.Dispose();
        }
        _atlases.Clear();
    }
}

using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>
/// The font rasterised at one pixel size, holding only the characters that texts have used. A
/// new character (a typed name) marks it for a rebuild, done once before the next draw.
/// </summary>
public sealed class GlyphAtlas(byte[] ttf, TrueTypeFont metrics, int pixelSize) : IDisposable
{
    private readonly SortedSet<int> _codepoints = [];
    private Font _font;
    private bool _loaded;
    private bool _dirty;

    public int PixelSize => pixelSize;

    public int Rebuilds { get; private set; }

    public int Count => _codepoints.Count;

    /// <summary>Adds a character the font has; characters it lacks are drawn as boxes, not here.</summary>
    public void Require(int codepoint)
    {
        if (metrics.HasGlyph(codepoint) && _codepoints.Add(codepoint))
        {
            _dirty = true;
        }
    }

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>The font with every required character; needs the window's graphics context.</summary>
    public Font Font
    {
        get
        {
            if (_dirty || !_loaded)
            {
                Rebuild();
            }
            return _font;
        }
    }

    private void Rebuild()
    {
        if (_loaded)
        {
            Raylib.UnloadFont(_font);
        }
        var codepoints = _codepoints.Count > 0 ? _codepoints.ToArray() : [' '];
        _font = Raylib.LoadFontFromMemory(".ttf", ttf, pixelSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _loaded = true;
        _dirty = false;
        Rebuilds++;
    }

    public void Dispose()
    {
        if (_loaded)
        {
            Raylib.UnloadFont(_font);
            _loaded = false;
        }
    }
}

using System.Runtime.InteropServices;
using System.Text;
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

    public int Rebuilds { get; private set; }

    public int Count => _codepoints.Count;

    /// <summary>Adds a character the font has; characters it lacks are drawn as boxes, and blanks
    /// are never drawn, so neither goes into the atlas.</summary>
    public void Require(int codepoint)
    {
        if (!Rune.IsValid(codepoint) || Rune.IsWhiteSpace(new Rune(codepoint)))
        {
            return;
        }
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
        var codepoints = _codepoints.Count > 0 ? _codepoints.ToArray() : ['?'];
        _font = Build(codepoints);
        _loaded = true;
        _dirty = false;
        Rebuilds++;
    }

    // The glyphs are rasterised by raylib and packed here; the font's arrays come from the
    // native allocator, so raylib's UnloadFont frees them as its own.
    private unsafe Font Build(int[] codepoints)
    {
        const int padding = 2;
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, ttf.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
        }
        var boxes = new (int Width, int Height)[codepoints.Length];
        for (var i = 0; i < boxes.Length; i++)
        {
            // raylib leaves the size of a glyph without a bitmap (an empty outline) unset, so
            // such a glyph is made a clean empty image before anything reads it.
            var image = glyphs[i].Image;
            if (image.Data == null)
            {
                glyphs[i].Image = default;
            }
            boxes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        }
        var (width, height, places) = ShelfPacker.Pack(boxes, padding);
        var recs = (Rectangle*)NativeMemory.Alloc((nuint)codepoints.Length, (nuint)sizeof(Rectangle));
        // Every new character rebuilds the atlas, so its pixels are native and freed at once: a
        // managed buffer this size would be a large object waiting for a full collection.
        var pixels = (byte*)NativeMemory.AllocZeroed((nuint)width * (nuint)height * 2);
        Texture2D texture;
        try
        {
            for (var i = 0; i < boxes.Length; i++)
            {
                var glyph = glyphs[i].Image;
                var (x, y) = places[i];
                var source = (byte*)glyph.Data;
                for (var row = 0; row < glyph.Height && source != null; row++)
                {
                    for (var column = 0; column < glyph.Width; column++)
                    {
                        var at = (((y + row) * width) + x + column) * 2;
                        pixels[at] = 255;
                        pixels[at + 1] = source[(row * glyph.Width) + column];
                    }
                }
                recs[i] = new Rectangle(x, y, glyph.Width, glyph.Height);
            }
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            });
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Font
        {
            BaseSize = pixelSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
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

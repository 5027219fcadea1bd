using Raylib_cs;
using FilterMode = Korvane.Engine.Media.FilterMode;
using EngineTexture = Korvane.Engine.Media.Texture2D;

namespace Korvane.Desktop;

/// <summary>
/// GPU copies of the engine's textures, uploaded on first use and again when the texture's
/// version changes; a texture not drawn for a few seconds is released. Each is sampled as its
/// filter mode says; by default, textures drawn at twice their size or more (the game's pixel
/// art) are sampled without smoothing, so they stay sharp.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private const int FramesKeptUnused = 300;

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    public int Count => _entries.Count;

    public Texture2D Get(EngineTexture texture, float drawnWidth, float drawnHeight)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Texture = Upload(texture), Version = texture.Version, Filter = TextureFilter.Bilinear };
            _entries[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            Update(entry.Texture, texture);
            entry.Version = texture.Version;
        }
        var filter = texture.FilterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Bilinear => TextureFilter.Bilinear,
            _ => drawnWidth >= 2f * texture.Width && drawnHeight >= 2f * texture.Height ? TextureFilter.Point : TextureFilter.Bilinear,
        };
        if (filter != entry.Filter)
        {
            Raylib.SetTextureFilter(entry.Texture, filter);
            entry.Filter = filter;
        }
        entry.LastUsed = _frame;
        return entry.Texture;
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (texture, entry) in _entries.Where(e => _frame - e.Value.LastUsed > FramesKeptUnused).ToArray())
        {
            Raylib.UnloadTexture(entry.Texture);
            _entries.Remove(texture);
        }
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        var pixels = Pixels(texture);
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var uploaded = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
            return uploaded;
        }
    }

    private static unsafe void Update(Texture2D target, EngineTexture texture)
    {
        fixed (byte* data = Pixels(texture))
        {
            Raylib.UpdateTexture(target, data);
        }
    }

    // A texture whose pixel array is short (not yet filled) is drawn transparent, never read past its end.
    private static byte[] Pixels(EngineTexture texture)
    {
        var size = Math.Max(1, texture.Width) * Math.Max(1, texture.Height) * 4;
        return texture.Pixels.Length >= size ? texture.Pixels : new byte[size];
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }
        _entries.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Texture { get; set; }
        public int Version { get; set; }
        public TextureFilter Filter { get; set; }
        public int LastUsed { get; set; }
    }
}

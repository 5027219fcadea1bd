namespace Korvane.Engine.Media;

/// <summary>
/// The camera pictures' textures, kept for the process: a camera played again at the same size
/// takes back the texture the last one left, so a visit to the scanner leaves no picture-sized
/// garbage behind. At most two are kept (a folder of photos can take turns between two sizes);
/// older sizes are given back.
/// </summary>
internal static class CameraTextures
{
    private const int Kept = 2;

    private static readonly List<Texture2D> t_free = [];
    private static int t_inUse;

    /// <summary>A texture of that size: one left by an earlier camera, or a new one.</summary>
    public static Texture2D Take(int width, int height, string name)
    {
        var index = t_free.FindIndex(t => t.Width == width && t.Height == height);
        Texture2D texture;
        if (index >= 0)
        {
            texture = t_free[index];
            t_free.RemoveAt(index);
        }
        else
        {
            texture = new Texture2D(width, height);
        }
        t_inUse++;
        Trim();
        texture.Name = name;
        return texture;
    }

    /// <summary>Takes back a texture a camera no longer fills; the newest are kept first.</summary>
    public static void Give(Texture2D texture)
    {
        t_inUse = Math.Max(0, t_inUse - 1);
        t_free.Remove(texture);
        t_free.Insert(0, texture);
        Trim();
    }

    /// <summary>How many textures wait to be taken; for tests.</summary>
    internal static int Waiting => t_free.Count;

    internal static void Clear()
    {
        t_free.Clear();
        t_inUse = 0;
    }

    private static void Trim()
    {
        while (t_free.Count > 0 && t_free.Count + t_inUse > Kept)
        {
            t_free.RemoveAt(t_free.Count - 1);
        }
    }
}

namespace Korvane.Engine.UI;

/// <summary>
/// Collects one frame's commands, keeping the clip stack and dropping what no clip lets through.
/// A frame in which nothing changed allocates nothing: graphics hand in the command they drew
/// last time, which is kept when it still holds, and two lists take turns.
/// </summary>
internal sealed class DrawListBuilder
{
    private static readonly PopClip t_pop = new();
    private readonly List<Rect> _clips = new();
    private readonly List<PushClip> _pushes = new();
    private readonly DrawList[] _lists = [new(new List<DrawCommand>()), new(new List<DrawCommand>())];
    private int _current;
    private int _pushCount;

    public Rect CurrentClip => _clips.Count > 0 ? _clips[^1] : Canvas.ReferenceRect;

    private List<DrawCommand> Commands => _lists[_current].List;

    /// <summary>Whether any part of <paramref name="rect"/> can be seen through the current clip.</summary>
    public bool IsVisible(Rect rect) => Overlaps(CurrentClip, rect);

    public void Add(DrawCommand command) => Commands.Add(command);

    /// <summary>Adds a rectangle, reusing <paramref name="last"/> when it is the same.</summary>
    public void AddRect(ref DrawRect? last, Rect rect, Color color, float cornerRadius)
    {
        if (last is null || last.Rect != rect || last.Color != color || last.CornerRadius != cornerRadius)
        {
            last = new DrawRect(rect, color, cornerRadius);
        }

        Commands.Add(last);
    }

    /// <summary>Adds a texture, reusing <paramref name="last"/> when it is the same.</summary>
    public void AddTexture(ref DrawTexture? last, Media.Texture2D texture, Rect rect, Rect uv, Color tint, FillMethod fill, float fillAmount)
    {
        if (last is null || !ReferenceEquals(last.Texture, texture) || last.Rect != rect || last.Uv != uv || last.Tint != tint
            || last.Fill != fill || last.FillAmount != fillAmount)
        {
            last = new DrawTexture(texture, rect, uv, tint, fill, fillAmount);
        }

        Commands.Add(last);
    }

    /// <summary>Adds a text, reusing <paramref name="last"/> when it is the same.</summary>
    public void AddText(ref DrawText? last, string text, Rect rect, float size, Color color, TextAlign align, bool wrap, bool bold, Color outline, float outlineWidth)
    {
        if (last is null || !string.Equals(last.Text, text, StringComparison.Ordinal) || last.Rect != rect || last.Size != size || last.Color != color
            || last.Align != align || last.Wrap != wrap || last.Bold != bold || last.Outline != outline || last.OutlineWidth != outlineWidth)
        {
            last = new DrawText(text, rect, size, color, align, wrap, bold, outline, outlineWidth);
        }

        Commands.Add(last);
    }

    public void PushClip(Rect rect)
    {
        var clip = CurrentClip.Intersect(rect);
        _clips.Add(clip);
        // The n-th clip of a frame is usually the n-th clip of the last one.
        if (_pushCount == _pushes.Count)
        {
            _pushes.Add(new PushClip(clip));
        }
        else if (_pushes[_pushCount].Rect != clip)
        {
            _pushes[_pushCount] = new PushClip(clip);
        }

        Commands.Add(_pushes[_pushCount++]);
    }

    public void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        Commands.Add(t_pop);
    }

    /// <summary>Starts a frame in the list that the frame before last handed out.</summary>
    public void Begin()
    {
        _current ^= 1;
        Commands.Clear();
        _clips.Clear();
        _pushCount = 0;
    }

    /// <summary>The frame's list; it stays as it is until the frame after next begins.</summary>
    public DrawList Finish() => _lists[_current];

    private static bool Overlaps(Rect a, Rect b)
        => b.XMax >= a.XMin && b.XMin <= a.XMax && b.YMax >= a.YMin && b.YMin <= a.YMax;
}

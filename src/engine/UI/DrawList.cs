namespace Korvane.Engine.UI;

/// <summary>
/// What the UI looks like at the end of one frame: every visible rectangle, texture, text and clip
/// in painter's order (later commands cover earlier ones), canvases by ascending sort order.
/// The list is built once per frame and stays unchanged through the next frame too (two lists
/// take turns), so a renderer and a test can read it at leisure; commands that did not change
/// are the same objects from frame to frame.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands;

    /// <summary>An empty list: what is shown before the first frame.</summary>
    public static DrawList Empty { get; } = new(new List<DrawCommand>());

    internal DrawList(List<DrawCommand> commands)
    {
        _commands = commands;
    }

    internal List<DrawCommand> List => _commands;

    /// <summary>The commands in drawing order.</summary>
    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>The strings of every text command, in drawing order.</summary>
    public IEnumerable<string> Texts
    {
        get
        {
            foreach (var command in _commands)
            {
                if (command is DrawText text)
                {
                    yield return text.Text;
                }
            }
        }
    }

    /// <summary>
    /// Whether some drawn text contains <paramref name="text"/> (ordinal), so a line of a
    /// multi-line label can be looked for on its own.
    /// </summary>
    public bool ContainsText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var command in _commands)
        {
            if (command is DrawText drawn && drawn.Text.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}

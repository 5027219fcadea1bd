namespace Korvane.Engine.UI;

/// <summary>Ends the innermost <see cref="PushClip"/>; the enclosing clip, if any, applies again.</summary>
public sealed record PopClip : DrawCommand
{
    /// <summary>The one instance; a pop carries no data.</summary>
    public static PopClip Instance { get; } = new();

    private PopClip()
    {
    }
}

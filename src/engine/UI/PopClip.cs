namespace Korvane.Engine.UI;

/// <summary>Ends the innermost <see cref="PushClip"/>; the enclosing clip, if any, applies again.</summary>
public sealed record PopClip : DrawCommand;

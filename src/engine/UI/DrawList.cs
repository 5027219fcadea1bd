namespace Korvane.Engine.UI;

/// <summary>What the renderer draws for a frame, in order.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];

    public static DrawList Empty { get; } = new();

    public IReadOnlyList<DrawCommand> Commands => _commands;
}

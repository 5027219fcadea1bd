namespace Korvane.Engine.UI;

/// <summary>One drawing step of the frame's draw list.</summary>
public abstract record DrawCommand;

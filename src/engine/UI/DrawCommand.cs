namespace Korvane.Engine.UI;

/// <summary>
/// One entry of a frame's <see cref="DrawList"/>. Commands are drawn in list order (painter's
/// order: later commands cover earlier ones); rectangles are in canvas units, 1080 × 1920,
/// y down from the canvas top-left.
/// </summary>
public abstract record DrawCommand;

using System.Numerics;

namespace Korvane.Engine.UI;

/// <summary>
/// The UI's phases of the frame, to be set as the loop's <see cref="GameLoop.Ui"/>: pointer and
/// keyboard events after the updates, and the draw list after the late updates. Making one
/// forgets every press and focus left over from an earlier loop.
/// </summary>
public sealed class UiSystem : IUiSystem
{
    /// <summary>The UI phases, with no press, focus or canvas left from before.</summary>
    public UiSystem()
    {
        UiRuntime.Reset();
    }

    /// <inheritdoc />
    public void ProcessEvents(InputSnapshot input) => UiRuntime.RunEvents();

    /// <inheritdoc />
    public DrawList BuildDrawList() => UiRuntime.BuildDrawList();

    /// <summary>
    /// The top-most object under <paramref name="point"/> (canvas units) that catches the pointer,
    /// as of the last layout; null when the pointer would reach nothing.
    /// </summary>
    public static GameObject? HitTest(Vector2 point) => UiRuntime.HitTest(point);
}

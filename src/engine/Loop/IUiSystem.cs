using Korvane.Engine.UI;

namespace Korvane.Engine;

/// <summary>The UI's two phases in the frame, plugged into <see cref="GameLoop.Ui"/>.</summary>
public interface IUiSystem
{
    /// <summary>Pointer and keyboard events (clicks); runs after the updates and before routines.</summary>
    void ProcessEvents(InputSnapshot input);

    /// <summary>Builds the frame's draw list; runs after the late updates.</summary>
    DrawList BuildDrawList();
}

using Korvane.Engine.Platform;

namespace Korvane.Desktop;

/// <summary>The game's quit: noted here and carried out by the window loop after the frame.</summary>
public sealed class DesktopLifetime : IAppLifetime
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}

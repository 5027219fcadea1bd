/*
 * Counts quit requests instead of ending the process, so the caller carries on after Quit.
 */
namespace Korvane.Engine.Platform.Fakes;

/// <summary>Records quit requests.</summary>
public sealed class FakeAppLifetime : IAppLifetime
{
    public int QuitCount { get; private set; }

    public bool QuitRequested => QuitCount > 0;

    public void Quit() => QuitCount++;
}

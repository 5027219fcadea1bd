using Korvane.Engine;

namespace Korvane.Engine.Tests;

/// <summary>A fresh loop stepped at a fixed 1/60 s; disposing it resets the engine.</summary>
internal sealed class TestLoop : IDisposable
{
    public const float Step = 1f / 60f;

    public TestLoop(EngineServices? services = null)
    {
        Loop = new GameLoop(services ?? new EngineServices());
    }

    public GameLoop Loop { get; }

    public InputSnapshot Input { get; set; } = new();

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Loop.Tick(Step, Input);
        }
    }

    public void Dispose() => Loop.Dispose();
}

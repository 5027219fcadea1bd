using Korvane.Engine;

namespace Zel.Tests.Runtime;

/// <summary>A fresh engine loop stepped at a fixed 1/60 s, with the library's process-wide state
/// reset as at program start; disposing it resets the engine.</summary>
internal sealed class EngineLoop : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly GameLoop _loop;
    private readonly InputSnapshot _input = new();

    public EngineLoop(EngineServices? services = null)
    {
        _loop = new GameLoop(services ?? new EngineServices());
        ZelSceneManager.ResetForTests();
        ZelSoundManager.ResetForTests();
        ZelAndroidFilePathUtility.ResetForTests();
    }

    /// <summary>The input of the coming frames; keys held stay held until removed.</summary>
    public InputSnapshot Input => _input;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            _loop.Tick(Step, _input);
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / Step));

    public void Dispose() => _loop.Dispose();
}

using Korvane.Engine;

namespace Zel.Tests.Utility;

/// <summary>A component that runs a test's action in its per-frame update.</summary>
public sealed class FrameActionProbe : Component
{
    public Action? OnUpdate { get; set; }

    protected override void Update() => OnUpdate?.Invoke();
}

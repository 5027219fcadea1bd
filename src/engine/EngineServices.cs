using Korvane.Engine.Platform;
using Korvane.Engine.Platform.Fakes;

namespace Korvane.Engine;

/// <summary>What the host hands the loop: the platform services and the app's version. Unset services are recording fakes.</summary>
public sealed class EngineServices
{
    public string Version { get; init; } = "1.0.0";

    public IAppLifetime Lifetime { get; init; } = new FakeAppLifetime();

    public IAppPaths Paths { get; init; } = new FakeAppPaths();
}

using Korvane.Engine.Platform.Fakes;

namespace Korvane.Engine.Platform;

/// <summary>The platform services in use, set by the host from <see cref="EngineServices"/>; fakes until then.</summary>
public static class Platform
{
    public static IAppLifetime Lifetime { get; private set; } = new FakeAppLifetime();

    public static IAppPaths Paths { get; private set; } = new FakeAppPaths();

    internal static void Install(EngineServices services)
    {
        Lifetime = services.Lifetime;
        Paths = services.Paths;
    }

    internal static void Reset() => Install(new EngineServices());
}

/*
 * Gives static access to one shared set of services: each property reads the current set at the
 * time of the call, so a single Install switches them all.
 */
namespace Korvane.Engine.Platform;

/// <summary>The platform services in use, installed by the loop from its <see cref="EngineServices"/>.</summary>
public static class Platform
{
    /// <summary>
    /// Begins as a default set, so the properties can be read before Install has run.
    /// </summary>
    private static EngineServices t_services = new();

    public static IAdsService Ads => t_services.Ads;

    public static ILocalNotifications Notifications => t_services.Notifications;

    public static IShareSheet Share => t_services.Share;

    public static IHaptics Haptics => t_services.Haptics;

    public static INetworkReachability Network => t_services.Network;

    public static IUrlOpener Urls => t_services.Urls;

    public static IScreenCapture Capture => t_services.Capture;

    /// <summary>The local clock.</summary>
    public static IClock Clock => t_services.Clock;

    /// <summary>The unseeded random source.</summary>
    public static IRandomSource Random => t_services.Random;

    public static IAndroidBridge Android => t_services.Android;

    public static IAppPaths Paths => t_services.Paths;

    public static IAppLifetime Lifetime => t_services.Lifetime;

    /// <summary>
    /// Replaces the whole set without merging; a service reference that a caller stored earlier
    /// still belongs to the old set.
    /// </summary>
    internal static void Install(EngineServices services) => t_services = services;
}

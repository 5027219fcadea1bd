using Korvane.Engine.Media;
using Korvane.Engine.Platform;
using Korvane.Engine.Platform.Fakes;

namespace Korvane.Engine;

/// <summary>
/// What the host hands the loop: platform services, audio and camera backends and the app's version.
/// Unset services are the recording fakes, the headless audio backend and a camera backend without
/// devices; the clock and the random source are the machine's own.
/// </summary>
public sealed class EngineServices
{
    public string Version { get; init; } = "1.0.0";

    /// <summary>The address the app was launched through; empty for none.</summary>
    public string LaunchUrl { get; init; } = "";

    public IAdsService Ads { get; init; } = new FakeAdsService();

    public ILocalNotifications Notifications { get; init; } = new FakeLocalNotifications();

    public IShareSheet Share { get; init; } = new FakeShareSheet();

    public IHaptics Haptics { get; init; } = new FakeHaptics();

    public INetworkReachability Network { get; init; } = new FakeNetworkReachability();

    public IUrlOpener Urls { get; init; } = new FakeUrlOpener();

    public IScreenCapture Capture { get; init; } = new FakeScreenCapture();

    public IClock Clock { get; init; } = new SystemClock();

    public IRandomSource Random { get; init; } = new SystemRandomSource();

    public IAndroidBridge Android { get; init; } = new UnavailableAndroidBridge();

    public IAppPaths Paths { get; init; } = new FakeAppPaths();

    public IAppLifetime Lifetime { get; init; } = new FakeAppLifetime();

    public IAudioBackend Audio { get; init; } = new HeadlessAudioBackend();

    public ICameraBackend Camera { get; init; } = new FakeCameraBackend();
}

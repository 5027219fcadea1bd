namespace Korvane.Engine.Platform;

/// <summary>The mobile ads service.</summary>
public interface IAdsService
{
    /// <summary>Deliver every ad event on the engine's main thread.</summary>
    void SetRaiseEventsOnMainThread(bool value);

    /// <summary>Pause the app while full-screen content shows, where the platform supports it.</summary>
    void SetPauseAppWhileFullScreen(bool value);

    /// <summary>The request configuration: devices that get test ads.</summary>
    void SetTestDeviceIds(IReadOnlyList<string> deviceIds);

    /// <summary>Starts the service; <paramref name="onInitialized"/> gets its status text once it is ready.</summary>
    void Initialize(Action<string> onInitialized);

    IBannerView CreateBannerView(string adUnitId, AdPosition position);

    /// <summary>Loads an interstitial; the callback gets the ad, or null with an error.</summary>
    void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> onLoaded);

    /// <summary>Loads a rewarded ad; the callback gets the ad, or null with an error.</summary>
    void LoadRewarded(string adUnitId, Action<IRewardedAd?, AdError?> onLoaded);

    /// <summary>Opens the service's ad inspector; the callback runs when it closes (with an error if it could not open).</summary>
    void OpenAdInspector(Action<AdError?> onClosed);
}

using Korvane.Engine;
using Korvane.Engine.Platform;
using R3;

namespace Korvane.Desktop.Services;

/// <summary>
/// A simulated ads service: it initialises and answers every load on the next frame, as a real
/// service answers later, and never draws anything. Set <see cref="FailLoadsWith"/> to make loads fail.
/// </summary>
public sealed class DesktopAdsService : IAdsService
{
    public const string Status = "Desktop ads stand-in: ready, nothing is ever shown.";

    /// <summary>When set, every load fails with this error.</summary>
    public AdError? FailLoadsWith { get; set; }

    public void SetRaiseEventsOnMainThread(bool value)
    {
        // Every answer already comes from the frame loop.
    }

    public void SetPauseAppWhileFullScreen(bool value)
    {
        // Nothing goes full screen.
    }

    public void SetTestDeviceIds(IReadOnlyList<string> deviceIds)
        => Log.Info($"[DesktopAds]Test devices: {deviceIds.Count}");

    public void Initialize(Action<string> onInitialized) => NextFrame(() => onInitialized(Status));

    public IBannerView CreateBannerView(string adUnitId, AdPosition position) => new DesktopBannerView(this, adUnitId);

    public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> onLoaded)
        => Load<IInterstitialAd>(() => new DesktopInterstitialAd(adUnitId), onLoaded);

    public void LoadRewarded(string adUnitId, Action<IRewardedAd?, AdError?> onLoaded)
        => Load<IRewardedAd>(() => new DesktopRewardedAd(adUnitId), onLoaded);

    public void OpenAdInspector(Action<AdError?> onClosed)
    {
        Log.Info("[DesktopAds]There is no ad inspector on the desktop.");
        onClosed(new AdError(0, "no ad inspector on the desktop"));
    }

    private void Load<TAd>(Func<TAd> make, Action<TAd?, AdError?> onLoaded)
        where TAd : class
        => NextFrame(() =>
        {
            if (FailLoadsWith is { } error)
            {
                onLoaded(null, error);
                return;
            }
            onLoaded(make(), null);
        });

    internal static void NextFrame(Action action)
        => Observable.TimerFrame(1).Subscribe(_ => action());
}

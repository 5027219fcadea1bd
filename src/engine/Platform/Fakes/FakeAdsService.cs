namespace Korvane.Engine.Platform.Fakes;

/// <summary>
/// An ads service that initialises and loads at once (unless told otherwise) and records every call.
/// Set <see cref="FailLoadsWith"/> to make loads fail.
/// </summary>
public sealed class FakeAdsService : IAdsService
{
    private Action<string>? _pendingInitialization;

    /// <summary>Answer <see cref="Initialize"/> at once; otherwise wait for <see cref="CompleteInitialization"/>.</summary>
    public bool InitializeAtOnce { get; set; } = true;

    /// <summary>When set, every load fails with this error.</summary>
    public AdError? FailLoadsWith { get; set; }

    public bool RaiseEventsOnMainThread { get; private set; }

    public bool PauseAppWhileFullScreen { get; private set; }

    public IReadOnlyList<string> TestDeviceIds { get; private set; } = [];

    public int InitializeCount { get; private set; }

    public int InspectorOpenCount { get; private set; }

    public List<FakeBannerView> Banners { get; } = [];

    /// <summary>Unit ids of every interstitial load, in order.</summary>
    public List<string> InterstitialLoads { get; } = [];

    /// <summary>Unit ids of every rewarded load, in order.</summary>
    public List<string> RewardedLoads { get; } = [];

    public List<FakeInterstitialAd> Interstitials { get; } = [];

    public List<FakeRewardedAd> RewardedAds { get; } = [];

    public void SetRaiseEventsOnMainThread(bool value) => RaiseEventsOnMainThread = value;

    public void SetPauseAppWhileFullScreen(bool value) => PauseAppWhileFullScreen = value;

    public void SetTestDeviceIds(IReadOnlyList<string> deviceIds) => TestDeviceIds = [.. deviceIds];

    public void Initialize(Action<string> onInitialized)
    {
        InitializeCount++;
        if (InitializeAtOnce)
        {
            onInitialized("Ready");
            return;
        }
        _pendingInitialization = onInitialized;
    }

    /// <summary>Answers a held <see cref="Initialize"/>.</summary>
    public void CompleteInitialization(string status = "Ready")
    {
        var pending = _pendingInitialization;
        _pendingInitialization = null;
        pending?.Invoke(status);
    }

    public IBannerView CreateBannerView(string adUnitId, AdPosition position)
    {
        var banner = new FakeBannerView(this, adUnitId, position);
        Banners.Add(banner);
        return banner;
    }

    public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> onLoaded)
    {
        InterstitialLoads.Add(adUnitId);
        if (FailLoadsWith is { } error)
        {
            onLoaded(null, error);
            return;
        }
        var ad = new FakeInterstitialAd(adUnitId);
        Interstitials.Add(ad);
        onLoaded(ad, null);
    }

    public void LoadRewarded(string adUnitId, Action<IRewardedAd?, AdError?> onLoaded)
    {
        RewardedLoads.Add(adUnitId);
        if (FailLoadsWith is { } error)
        {
            onLoaded(null, error);
            return;
        }
        var ad = new FakeRewardedAd(adUnitId);
        RewardedAds.Add(ad);
        onLoaded(ad, null);
    }

    public void OpenAdInspector(Action<AdError?> onClosed)
    {
        InspectorOpenCount++;
        onClosed(null);
    }
}

/*
 * Keeps a banner, an interstitial and a rewarded ad loaded, and answers the game's show requests
 * without putting any of them on screen. Initialize picks the unit ids and starts the service;
 * once that is ready, its callback starts the three loads and hands control back to the caller.
 * After that the events drive the loading: a failed load comes back through RetryLater, and a
 * full-screen ad that closes or fails to open loads its own replacement. The unit ids, the banner
 * view and the two ad fields are the state these callbacks share.
 */
using Korvane.Engine;
using Korvane.Engine.Platform;
using Korvane.Shell;
using R3;
using Zel;

namespace Korvane.Services;

/// <summary>
/// Front of the ads service. It loads one banner, one interstitial and one rewarded ad and reloads
/// any that fails, but never puts an ad on screen: the banner stays hidden, no interstitial is
/// ever due, and every rewarded offer pays at once.
/// </summary>
public sealed class AdManager : ZelSingleton<AdManager>
{
    /// <summary>
    /// Seconds between a failed load and the next attempt; the wait does not grow, however often a
    /// load has failed.
    /// </summary>
    private const double LoadRetrySec = 5.0;

    /// <summary>
    /// This field and those down to _testDeviceIds are read from DefaultSettings while the manager
    /// is constructed, so settings assigned later reach only managers created after that.
    /// </summary>
    private readonly bool _useDebugAdUnitID = DefaultSettings.UseDebugAdUnitIds;
    private readonly string _androidBannerAdUnitID_DEBUG = DefaultSettings.DebugBannerAdUnitId;
    private readonly string _androidInterAdUnitID_DEBUG = DefaultSettings.DebugInterAdUnitId;
    private readonly string _androidRewardAdUnitID_DEBUG = DefaultSettings.DebugRewardAdUnitId;
    private readonly string _androidBannerAdUnitID = DefaultSettings.BannerAdUnitId;
    private readonly string _androidInterAdUnitID = DefaultSettings.InterAdUnitId;
    private readonly string _androidRewardAdUnitID = DefaultSettings.RewardAdUnitId;
    private readonly float _adInterval = DefaultSettings.AdInterval;
    private readonly bool _showMediationDebugger = DefaultSettings.ShowMediationDebugger;
    private readonly List<string> _testDeviceIds = [.. DefaultSettings.TestDeviceIds];

    private readonly ReactiveProperty<bool> _isActiveReward = new(false);
    /// <summary>
    /// Holds the retry timers that have not fired yet, so that OnDestroy can cancel them together.
    /// </summary>
    private readonly CompositeDisposable _retries = new();
    /// <summary>
    /// The three ids stay empty until Initialize fills them, and a load that meets an empty id logs
    /// that and returns.
    /// </summary>
    private string _bannerAdUnitID = "";
    private string _interAdUnitID = "";
    private string _rewardAdUnitID = "";
    /// <summary>
    /// Created by the first banner load and kept for later ones, whereas the two full-screen ads
    /// below are replaced by each load.
    /// </summary>
    private IBannerView? _bannerView;
    private IInterstitialAd? _interstitialAd;
    private IRewardedAd? _rewardedAd;
    private float _interstitialAdTimer;

    /// <summary>The settings every new manager takes; the host sets them before the boot scene.</summary>
    public static AdUnitSettings DefaultSettings { get; set; } = new();

    /// <summary>Whether the manager left the banner visible; it never does.</summary>
    public bool IsShowBanner { get; private set; }

    /// <summary>Whether a rewarded offer can be made: true from the manager's first frame on.</summary>
    public ReadOnlyReactiveProperty<bool> IsActiveReward => _isActiveReward;

    /// <summary>
    /// Starts the ads service; once it reports that it is ready, the three ads are loaded and then
    /// <paramref name="onComplete"/> runs.
    /// </summary>
    public void Initialize(Action? onComplete)
    {
        // The ids are taken as a whole set, debug or live, never mixed. This comes before the
        // service starts because the ready callback loads by these fields.
        Log.Info("[AdManager]Initialize()");
        (_bannerAdUnitID, _interAdUnitID, _rewardAdUnitID) = _useDebugAdUnitID
            ? (_androidBannerAdUnitID_DEBUG, _androidInterAdUnitID_DEBUG, _androidRewardAdUnitID_DEBUG)
            : (_androidBannerAdUnitID, _androidInterAdUnitID, _androidRewardAdUnitID);

        var ads = Platform.Ads;
        // The load callbacks and ad events write plain fields without a lock, so they are asked
        // for on the main thread.
        ads.SetRaiseEventsOnMainThread(true);
        ads.SetPauseAppWhileFullScreen(true);
        ads.SetTestDeviceIds(_testDeviceIds);
        // The loads in this callback are started but not awaited, so onComplete can run before any
        // ad has arrived.
        ads.Initialize(status =>
        {
            Log.Info("[AdManager]Initialize complete. status : " + status);
            LoadBannerAd();
            LoadInterstitialAd();
            LoadRewardedAd();
            if (_showMediationDebugger)
            {
                ShowMediationTest();
            }
            onComplete?.Invoke();
        });
        // Added without waiting for the ready callback, and whatever the ShowMediationDebugger
        // setting says.
        DebugConsole.AddDebugButton(GameObject, "ShowMediationTest", _ => ShowMediationTest());
    }

    /// <summary>
    /// Ends with the banner hidden: an existing view goes through HideBanner, and before the first
    /// banner load there is no view, so only the log line is written.
    /// </summary>
    public void ShowBanner()
    {
        Log.Info("[AdManager]ShowBanner()");
        if (_bannerView is not null)
        {
            HideBanner();
        }
    }

    public void HideBanner()
    {
        Log.Info("[AdManager]HideBanner()");
        if (_bannerView is not null)
        {
            _bannerView.Hide();
            IsShowBanner = false;
        }
    }

    /// <summary>
    /// Moves the timer to a full interval at once, 45 with the default settings; Update goes on
    /// adding from there.
    /// </summary>
    public void ForceSetShowInterstitialAdTiming() => _interstitialAdTimer = _adInterval;

    /// <summary>Always false: no interstitial is ever due.</summary>
    public bool IsShowInterstitialAdTiming() => false;

    /// <summary>Shows nothing and calls <paramref name="onClose"/> at once.</summary>
    public void ShowInterstitialAd(Action? onClose)
    {
        Log.Info("[AdManager]ShowInterstitialAd()");
        onClose?.Invoke();
    }

    /// <summary>Shows nothing: pays the reward and then closes, both before returning.</summary>
    public void ShowRewardedAd(Action? onGetReward, Action? onClose)
    {
        onGetReward?.Invoke();
        onClose?.Invoke();
    }

    /// <summary>
    /// False while a load is under way or waiting for its retry, because LoadRewardedAd clears the
    /// field first; a loaded ad must also agree through CanShow. ShowRewardedAd pays without asking
    /// this.
    /// </summary>
    public bool IsRewardedAdReady() => _rewardedAd is not null && _rewardedAd.CanShow();

    public bool IsInterstitialAdReady() => _interstitialAd is not null && _interstitialAd.CanShow();

    /// <summary>
    /// The callback is empty, so whatever the inspector passes back is dropped.
    /// </summary>
    public void ShowMediationTest() => Platform.Ads.OpenAdInspector(_ => { });

    public void LoadBannerAd()
    {
        Log.Info("[AdManager]LoadBannerAd()");
        if (string.IsNullOrEmpty(_bannerAdUnitID))
        {
            Log.Info("[AdManager]_bannerAdUnitID is empty.");
            return;
        }
        // The view is reused because its handlers are attached when it is created: a retry then
        // neither adds a second set nor leaves an old view behind.
        _bannerView ??= CreateBannerView();
        _bannerView.Load();
        // Repeated after each load request, retries included, so that a newly loaded banner stays
        // off the screen.
        _bannerView.Hide();
        IsShowBanner = false;
    }

    public void LoadInterstitialAd()
    {
        Log.Info("[AdManager]LoadInterstitialAd()");
        if (string.IsNullOrEmpty(_interAdUnitID))
        {
            Log.Info("[AdManager]_interAdUnitID is empty.");
            return;
        }
        // After a close the field still holds the used ad, which is destroyed before the reference
        // is dropped. On a retry the field is already null and this step is skipped.
        if (_interstitialAd is not null)
        {
            _interstitialAd.Destroy();
            _interstitialAd = null;
            Log.Info("[AdManager]Clean up the interstitial ad.");
        }
        Log.Info("[AdManager]Loading the interstitial ad.");
        Platform.Ads.LoadInterstitial(_interAdUnitID, (ad, error) =>
        {
            // Success needs both an ad and no error. After a failure the field stays null, so
            // IsInterstitialAdReady answers false until a later attempt succeeds.
            if (ad is null || error is not null)
            {
                Log.Error("[AdManager]interstitial ad failed to load an ad with error : " + error);
                RetryLater("[AdManager]interstitial load retry.", LoadInterstitialAd);
                return;
            }
            Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
            _interstitialAd = ad;
            // The handlers belong to this one ad object, so each successful load attaches them
            // again; without them a close would not start the next load.
            RegisterInterstitialHandlers(ad);
        });
    }

    /// <summary>
    /// Takes the same steps as LoadInterstitialAd with the rewarded id: drop the old ad, request a
    /// new one, then store it or retry after LoadRetrySec.
    /// </summary>
    public void LoadRewardedAd()
    {
        Log.Info("[AdManager]LoadRewardedAd()");
        if (string.IsNullOrEmpty(_rewardAdUnitID))
        {
            Log.Info("[AdManager]_rewardAdUnitID is empty.");
            return;
        }
        if (_rewardedAd is not null)
        {
            _rewardedAd.Destroy();
            _rewardedAd = null;
        }
        Log.Info("[AdManager]Loading the rewarded ad.");
        Platform.Ads.LoadRewarded(_rewardAdUnitID, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Error("[AdManager]Rewarded ad failed to load an ad with error : " + error);
                RetryLater("[AdManager]Rewarded load retry.", LoadRewardedAd);
                return;
            }
            Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
            _rewardedAd = ad;
            RegisterRewardedHandlers(ad);
        });
    }

    protected override void OnDestroy()
    {
        // Cancels the waiting retries. A failure reported after this gets none either, since a
        // disposed CompositeDisposable disposes whatever is added to it.
        _retries.Dispose();
        _isActiveReward.Dispose();
    }

    protected override void Update()
    {
        _interstitialAdTimer += Time.DeltaTime;
        // Assigned every frame, but ReactiveProperty passes on only a changed value, so
        // subscribers hear the step from false to true once.
        _isActiveReward.Value = true;
    }

    /// <summary>
    /// Attaches every handler before returning, and so before LoadBannerAd asks the view for an ad;
    /// even an immediate failure then reaches the retry.
    /// </summary>
    private IBannerView CreateBannerView()
    {
        Log.Info("[AdManager]CreateBannerView()");
        var view = Platform.Ads.CreateBannerView(_bannerAdUnitID, AdPosition.Bottom);
        view.Loaded += () => Log.Info("[AdManager]Banner view loaded an ad with response : " + view.ResponseInfo);
        view.LoadFailed += error =>
        {
            Log.Error("[AdManager]Banner view failed to load an ad with error : " + error);
            RetryLater("[AdManager]Banner view load retry.", LoadBannerAd);
        };
        view.Paid += value => Log.Info(PaidLine("[AdManager]Banner view paid {0} {1}.", value));
        view.ImpressionRecorded += () => Log.Info("[AdManager]Banner view recorded an impression.");
        view.Clicked += () => Log.Info("[AdManager]Banner view was clicked.");
        view.FullScreenContentOpened += () => Log.Info("[AdManager]Banner view full screen content opened.");
        view.FullScreenContentClosed += () => Log.Info("[AdManager]Banner view full screen content closed.");
        return view;
    }

    private void RegisterInterstitialHandlers(IInterstitialAd ad)
    {
        ad.Paid += value => Log.Info(PaidLine("[AdManager]Interstitial ad paid {0} {1}.", value));
        ad.ImpressionRecorded += () => Log.Info("[AdManager]Interstitial ad recorded an impression.");
        ad.Clicked += () => Log.Info("[AdManager]Interstitial ad was clicked.");
        ad.FullScreenContentOpened += () => Log.Info("[AdManager]Interstitial ad full screen content opened.");
        ad.FullScreenContentClosed += () =>
        {
            Log.Info("[AdManager]Interstitial ad full screen content closed.");
            // Starts the replacement at once; the retry delay applies only if that load fails.
            LoadInterstitialAd();
        };
        ad.FullScreenContentFailed += error =>
        {
            Log.Error("[AdManager]Interstitial ad failed to open full screen content with error : " + error);
            LoadInterstitialAd();
        };
    }

    private void RegisterRewardedHandlers(IRewardedAd ad)
    {
        ad.Paid += value => Log.Info(PaidLine("Rewarded ad paid {0} {1}.", value));
        ad.ImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
        ad.Clicked += () => Log.Info("Rewarded ad was clicked.");
        ad.FullScreenContentOpened += () => Log.Info("Rewarded ad full screen content opened.");
        ad.FullScreenContentClosed += () =>
        {
            Log.Info("Rewarded Ad full screen content closed.");
            LoadRewardedAd();
        };
        ad.FullScreenContentFailed += error =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            LoadRewardedAd();
        };
    }

    /// <summary>
    /// Prints the amount in micros as it comes, without dividing: 12500 and USD give "paid 12500
    /// USD". The invariant culture keeps the number's form independent of the device's language.
    /// </summary>
    private static string PaidLine(string format, AdValue value)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value.ValueMicros, value.CurrencyCode);

    // One retry per failure, on game time. A fired timer leaves the set, so a service that keeps
    // failing all run does not pile up finished subscriptions.
    private void RetryLater(string line, Action load)
    {
        // Declared ahead of the subscription so that the callback can capture it; it has been
        // assigned by the time the timer fires.
        IDisposable? retry = null;
        retry = Observable.Timer(TimeSpan.FromSeconds(LoadRetrySec)).Subscribe(_ =>
        {
            _retries.Remove(retry!);
            Log.Info(line);
            load();
        });
        _retries.Add(retry);
    }
}

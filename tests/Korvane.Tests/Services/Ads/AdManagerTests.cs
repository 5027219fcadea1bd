/*
 * Checks the ad manager against a fake ad service that records loads, shows and events. Each test
 * gets its own headless game, and CreateManager puts the unit settings into a static property
 * before it adds the component. Initialize then sets up the service, loads a banner, an
 * interstitial and a rewarded ad where an id is given, and calls back. Failed loads are retried as
 * game time passes, so those tests step frames. Showing is deliberately inert: banners stay
 * hidden, interstitials only close, and rewards are paid at once.
 */
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.Platform;
using Korvane.Engine.Platform.Fakes;
using Korvane.Services;
using R3;

namespace Korvane.Tests.Services;

public sealed class AdManagerTests : IDisposable
{
    /// <summary>
    /// Non-empty ids make all three kinds load; tests that need other values copy this record with
    /// changes.
    /// </summary>
    private static readonly AdUnitSettings t_ownUnits = new()
    {
        BannerAdUnitId = "own-banner",
        InterAdUnitId = "own-inter",
        RewardAdUnitId = "own-reward",
    };

    /// <summary>
    /// The settings are static and outlive a test, so the old value is kept here and put back in
    /// Dispose.
    /// </summary>
    private readonly AdUnitSettings _previousSettings = AdManager.DefaultSettings;
    private readonly HeadlessGame _game = TestClock.Boot();

    public void Dispose()
    {
        _game.Dispose();
        AdManager.DefaultSettings = _previousSettings;
    }

    private FakeAdsService Ads => _game.FakeAds;

    [Theory]
    [InlineData(true, true, "reward,close")]
    [InlineData(false, true, "close")]
    [InlineData(true, false, "reward")]
    [InlineData(false, false, "")]
    public void ShowRewardedAd_pays_then_closes_before_it_returns(bool withReward, bool withClose, string expected)
    {
        var manager = CreateManager(new AdUnitSettings());
        var calls = new List<string>();

        // No frame is stepped afterwards, so both callbacks must run inside the call, the reward
        // first. Either may be null.
        manager.ShowRewardedAd(withReward ? () => calls.Add("reward") : null, withClose ? () => calls.Add("close") : null);

        Assert.Equal(expected, string.Join(",", calls));
    }

    [Fact]
    public void No_interstitial_is_ever_due_and_showing_one_only_closes()
    {
        var manager = CreateManager(t_ownUnits);
        manager.Initialize(null);
        bool closed = false;

        // Even forcing the timing must not make an interstitial due.
        manager.ForceSetShowInterstitialAdTiming();
        manager.ShowInterstitialAd(() => closed = true);

        Assert.False(manager.IsShowInterstitialAdTiming());
        Assert.True(closed);
        Assert.True(_game.Log.Contains("[AdManager]ShowInterstitialAd()"));
        // Initialize has loaded an interstitial with these ids, so a zero count shows that a ready
        // ad was passed over.
        Assert.All(Ads.Interstitials, ad => Assert.Equal(0, ad.ShowCount));
    }

    [Fact]
    public void IsActiveReward_turns_true_on_the_first_frame_even_without_initialisation()
    {
        // The first frame is held back so that the subscription sees the starting value.
        var manager = CreateManager(new AdUnitSettings(), step: false);
        var seen = new List<bool>();
        manager.IsActiveReward.Subscribe(seen.Add);

        _game.Step(3);

        // Subscribing delivers false at once, and the three frames add a single true with no
        // repeats.
        Assert.Equal([false, true], seen);
        Assert.Equal(0, Ads.InitializeCount);
    }

    [Fact]
    public void Initialize_configures_the_service_loads_all_three_then_calls_back()
    {
        var manager = CreateManager(t_ownUnits with { TestDeviceIds = ["device-a", "device-b"] });
        // Starts at -1 so that a callback that did not run differs from one that ran before
        // anything had loaded.
        int loadsWhenCalledBack = -1;

        manager.Initialize(() => loadsWhenCalledBack = Ads.Banners.Count + Ads.InterstitialLoads.Count + Ads.RewardedLoads.Count);

        // One banner, one interstitial and one rewarded load must already have been requested when
        // the callback runs.
        Assert.Equal(3, loadsWhenCalledBack);
        Assert.True(Ads.RaiseEventsOnMainThread);
        Assert.True(Ads.PauseAppWhileFullScreen);
        Assert.Equal(["device-a", "device-b"], Ads.TestDeviceIds);
        Assert.Equal("own-banner", Assert.Single(Ads.Banners).AdUnitId);
        Assert.Equal(AdPosition.Bottom, Ads.Banners[0].Position);
        Assert.Equal(["own-inter"], Ads.InterstitialLoads);
        Assert.Equal(["own-reward"], Ads.RewardedLoads);
        Assert.True(manager.IsInterstitialAdReady());
        Assert.True(manager.IsRewardedAdReady());
        Assert.Equal(0, Ads.InspectorOpenCount);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_debug_switch_picks_the_test_units_and_the_inspector_opens_once_ready()
    {
        // The own ids stay filled in beside the test ids, so the loads below show which set the
        // switch selects.
        var manager = CreateManager(t_ownUnits with
        {
            UseDebugAdUnitIds = true,
            DebugBannerAdUnitId = "test-banner",
            DebugInterAdUnitId = "test-inter",
            DebugRewardAdUnitId = "test-reward",
            ShowMediationDebugger = true,
        });

        manager.Initialize(null);

        Assert.Equal("test-banner", Ads.Banners[0].AdUnitId);
        Assert.Equal(["test-inter"], Ads.InterstitialLoads);
        Assert.Equal(["test-reward"], Ads.RewardedLoads);
        Assert.Equal(1, Ads.InspectorOpenCount);
    }

    [Fact]
    public void The_callback_waits_for_the_service_to_report_ready()
    {
        // The fake holds back its ready report until CompleteInitialization, so the time between
        // can be examined.
        Ads.InitializeAtOnce = false;
        var manager = CreateManager(t_ownUnits);
        bool done = false;

        manager.Initialize(() => done = true);
        _game.Step(10);
        Assert.False(done);
        // Loading has to wait for the report too, not just the callback.
        Assert.Empty(Ads.Banners);

        Ads.CompleteInitialization("Ready for tests");
        // The callback runs during the ready report itself, with no frame in between.
        Assert.True(done);
        Assert.True(_game.Log.Contains("Ready for tests"));
    }

    [Fact]
    public void With_empty_unit_ids_nothing_loads_and_the_banner_calls_only_log()
    {
        var manager = CreateManager(new AdUnitSettings());
        bool done = false;

        manager.Initialize(() => done = true);
        manager.ShowBanner();
        manager.HideBanner();

        // Having nothing to load must not hold up the callback, or a start that waits for it would
        // hang.
        Assert.True(done);
        Assert.Empty(Ads.Banners);
        Assert.Empty(Ads.InterstitialLoads);
        Assert.Empty(Ads.RewardedLoads);
        foreach (var line in new[]
        {
            "[AdManager]_bannerAdUnitID is empty.",
            "[AdManager]_interAdUnitID is empty.",
            "[AdManager]_rewardAdUnitID is empty.",
            "[AdManager]ShowBanner()",
            "[AdManager]HideBanner()",
        })
        {
            Assert.True(_game.Log.Contains(line), line);
        }
        Assert.False(manager.IsShowBanner);
    }

    [Fact]
    public void ShowBanner_keeps_a_loaded_banner_hidden()
    {
        var manager = CreateManager(t_ownUnits);
        manager.ShowBanner();
        Assert.True(_game.Log.Contains("[AdManager]ShowBanner()"));
        // Before Initialize there is no banner to hide, so only the call itself is logged.
        Assert.False(_game.Log.Contains("[AdManager]HideBanner()"));

        manager.Initialize(null);
        var banner = Ads.Banners[0];
        Assert.Equal(1, banner.LoadCount);
        Assert.True(banner.IsHidden);
        Assert.True(_game.Log.Contains("[AdManager]CreateBannerView()"));
        Assert.True(_game.Log.Contains("[AdManager]Banner view loaded an ad with response : fake banner own-banner"));

        // Shown directly on the fake, so that the hidden state below can only come from the
        // manager's ShowBanner.
        banner.Show();
        manager.ShowBanner();
        _game.Step(5);

        Assert.True(banner.IsHidden);
        Assert.False(manager.IsShowBanner);
        Assert.True(_game.Log.Contains("[AdManager]HideBanner()"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)] // game time: the wait halves in real time
    public void Each_failed_banner_load_is_retried_once_five_seconds_later(float timeScale)
    {
        Time.TimeScale = timeScale;
        Ads.FailLoadsWith = new AdError(3, "no fill");
        // The other two ids are emptied so that only banner failures reach the error log and its
        // count.
        var manager = CreateManager(t_ownUnits with { InterAdUnitId = "", RewardAdUnitId = "" });
        manager.Initialize(null);
        var banner = Ads.Banners[0];
        // The first load has already happened inside Initialize, so its time opens the list.
        var loadTimes = new List<double> { Time.UnscaledNow };

        // Thirty unscaled seconds go well past the last expected load, at about 15 seconds or 7.5
        // at double speed, so an unwanted extra retry would be counted.
        while (Time.UnscaledNow < 30.0)
        {
            _game.Step();
            if (banner.LoadCount > loadTimes.Count)
            {
                loadTimes.Add(Time.UnscaledNow);
                // Three entries are the first load and two retries, all failed.
                if (loadTimes.Count == 3)
                {
                    Ads.FailLoadsWith = null; // the third retry succeeds
                }
            }
        }

        Assert.Equal(4, loadTimes.Count);
        for (int i = 1; i < loadTimes.Count; i++)
        {
            // At time scale 2 the gap must be 2.5 seconds. The upper bound allows one frame more,
            // because a retry can only start on a frame; the lower one allows for rounding.
            Assert.InRange(loadTimes[i] - loadTimes[i - 1], 5.0 / timeScale - 0.001, 5.0 / timeScale + _game.FixedDeltaTime);
        }
        var errors = _game.Log.Errors.Select(e => e.Message).ToList();
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.Equal("[AdManager]Banner view failed to load an ad with error : no fill (code 3)", e));
        Assert.Equal(3, _game.Log.Entries.Count(e => e.Message == "[AdManager]Banner view load retry."));
        // Retries load the same banner again and do not create another.
        Assert.Single(Ads.Banners);
        Assert.True(banner.IsHidden);
    }

    [Fact]
    public void Failed_full_screen_loads_are_retried_with_their_own_lines()
    {
        Ads.FailLoadsWith = new AdError(2, "network");
        var manager = CreateManager(t_ownUnits with { BannerAdUnitId = "" });
        manager.Initialize(null);

        // Cleared after both first loads have failed, so the retries due in five seconds succeed.
        Ads.FailLoadsWith = null;
        _game.Step(5.1);

        Assert.True(_game.Log.Contains("[AdManager]interstitial ad failed to load an ad with error : network (code 2)"));
        Assert.True(_game.Log.Contains("[AdManager]Rewarded ad failed to load an ad with error : network (code 2)"));
        Assert.True(_game.Log.Contains("[AdManager]interstitial load retry."));
        Assert.True(_game.Log.Contains("[AdManager]Rewarded load retry."));
        // The id appears twice: once for the failed load and once for its retry.
        Assert.Equal(["own-inter", "own-inter"], Ads.InterstitialLoads);
        Assert.Equal(["own-reward", "own-reward"], Ads.RewardedLoads);
        Assert.True(manager.IsInterstitialAdReady());
        Assert.True(manager.IsRewardedAdReady());
    }

    [Fact]
    public void A_closed_or_failed_full_screen_ad_is_replaced_by_a_new_load()
    {
        var manager = CreateManager(t_ownUnits);
        manager.Initialize(null);
        var firstInter = Ads.Interstitials[0];
        var firstReward = Ads.RewardedAds[0];

        // One ad is closed and the other fails to open, so both ways of ending are covered; each
        // must destroy the old ad and load a new one.
        firstInter.RaiseFullScreenClosed();
        firstReward.RaiseFullScreenFailed(new AdError(7, "gone"));

        Assert.True(firstInter.IsDestroyed);
        Assert.True(firstReward.IsDestroyed);
        Assert.Equal(2, Ads.Interstitials.Count);
        Assert.Equal(2, Ads.RewardedAds.Count);
        Assert.True(_game.Log.Contains("[AdManager]Interstitial ad full screen content closed."));
        Assert.True(_game.Log.Contains("[AdManager]Clean up the interstitial ad."));
        // The single error belongs to the failed rewarded ad; an ordinary close logs none.
        Assert.Equal("Rewarded ad failed to open full screen content with error : gone (code 7)", Assert.Single(_game.Log.Errors).Message);
    }

    [Fact]
    public void Service_events_are_logged_with_the_paid_amount()
    {
        var manager = CreateManager(t_ownUnits);
        manager.Initialize(null);

        Ads.Banners[0].RaisePaid(new AdValue(1500, "JPY"));
        Ads.Interstitials[0].RaisePaid(new AdValue(20, "USD"));
        Ads.RewardedAds[0].RaisePaid(new AdValue(7, "EUR"));
        Ads.RewardedAds[0].RaiseClicked();

        // The amount is logged exactly as the service gives it, without conversion. The rewarded
        // lines carry no [AdManager] tag, so a search of the log by that tag misses them.
        Assert.True(_game.Log.Contains("[AdManager]Banner view paid 1500 JPY."));
        Assert.True(_game.Log.Contains("[AdManager]Interstitial ad paid 20 USD."));
        Assert.True(_game.Log.Contains("Rewarded ad paid 7 EUR."));
        Assert.True(_game.Log.Contains("Rewarded ad was clicked."));
    }

    private AdManager CreateManager(AdUnitSettings settings, bool step = true)
    {
        // Must be set before AddComponent, since the manager is handed its settings in no other
        // way.
        AdManager.DefaultSettings = settings;
        var manager = new GameObject("GameSystem").AddComponent<AdManager>();
        if (step)
        {
            // Lets the new component have its first frame; a test that wants to watch that frame
            // passes false.
            _game.Step();
        }
        return manager;
    }
}

using Korvane.Desktop.Services;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Korvane.Services;

namespace Korvane.Desktop.Tests.Services;

public sealed class DesktopAdsServiceTests : IDisposable
{
    private readonly AdUnitSettings _previousSettings = AdManager.DefaultSettings;
    private readonly DesktopAdsService _ads = new();
    private readonly LogCapture _log = Log.Capture();
    private readonly GameLoop _loop;
    private readonly InputSnapshot _input = new();

    public DesktopAdsServiceTests() => _loop = new GameLoop(new EngineServices { Ads = _ads });

    public void Dispose()
    {
        _loop.Dispose();
        _log.Dispose();
        AdManager.DefaultSettings = _previousSettings;
    }

    [Fact]
    public void The_manager_with_the_default_empty_units_logs_them_and_completes_on_the_next_frame()
    {
        var manager = CreateManager(new AdUnitSettings());
        bool done = false;

        manager.Initialize(() => done = true);
        Assert.False(done);
        Step();

        Assert.True(done);
        Assert.True(_log.Contains("[AdManager]_bannerAdUnitID is empty."));
        Assert.True(_log.Contains("[AdManager]_interAdUnitID is empty."));
        Assert.True(_log.Contains("[AdManager]_rewardAdUnitID is empty."));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Loads_answer_on_the_next_frame()
    {
        var manager = CreateManager(new AdUnitSettings { BannerAdUnitId = "b", InterAdUnitId = "i", RewardAdUnitId = "r" });
        manager.Initialize(null);
        Step();
        Assert.False(manager.IsRewardedAdReady());

        Step();

        Assert.True(_log.Contains("[AdManager]Banner view loaded an ad with response : desktop banner b"));
        Assert.True(manager.IsInterstitialAdReady());
        Assert.True(manager.IsRewardedAdReady());
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_failure_asked_for_reaches_the_manager_and_is_retried()
    {
        _ads.FailLoadsWith = new AdError(3, "no fill");
        var manager = CreateManager(new AdUnitSettings { BannerAdUnitId = "b" });
        manager.Initialize(null);
        Step(2);
        Assert.Equal("[AdManager]Banner view failed to load an ad with error : no fill (code 3)", Assert.Single(_log.Errors).Message);

        _ads.FailLoadsWith = null;
        Step((5 * 60) + 2);

        Assert.True(_log.Contains("[AdManager]Banner view load retry."));
        Assert.True(_log.Contains("[AdManager]Banner view loaded an ad with response : desktop banner b"));
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void A_shown_rewarded_ad_opens_pays_and_closes_once()
    {
        IRewardedAd? ad = null;
        _ads.LoadRewarded("r", (loaded, _) => ad = loaded);
        Step();
        var events = new List<string>();
        ad!.FullScreenContentOpened += () => events.Add("opened");
        ad.FullScreenContentClosed += () => events.Add("closed");
        ad.FullScreenContentFailed += _ => events.Add("failed");

        ad.Show(_ => events.Add("reward"));
        ad.Show(_ => events.Add("reward"));

        Assert.Equal(["opened", "reward", "closed", "failed"], events);
        Assert.False(ad.CanShow());
    }

    private AdManager CreateManager(AdUnitSettings settings)
    {
        AdManager.DefaultSettings = settings;
        var manager = new GameObject("GameSystem").AddComponent<AdManager>();
        Step();
        return manager;
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _loop.Tick(1f / 60f, _input);
        }
    }
}

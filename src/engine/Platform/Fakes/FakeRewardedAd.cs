namespace Korvane.Engine.Platform.Fakes;

/// <summary>A rewarded ad that shows nothing and grants its reward at once.</summary>
public sealed class FakeRewardedAd(string adUnitId) : FakeFullScreenAd(adUnitId), IRewardedAd
{
    public AdReward Reward { get; set; } = new("coins", 1);

    public void Show(Action<AdReward> onReward)
    {
        ShowCount++;
        onReward(Reward);
    }
}

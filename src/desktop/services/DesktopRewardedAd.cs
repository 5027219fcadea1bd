using Korvane.Engine.Platform;

namespace Korvane.Desktop.Services;

/// <summary>A rewarded ad that grants its reward at once when shown.</summary>
internal sealed class DesktopRewardedAd(string adUnitId) : DesktopFullScreenAd(adUnitId), IRewardedAd
{
    public static readonly AdReward Reward = new("reward", 1);

    public void Show(Action<AdReward> onReward) => Present(() => onReward(Reward));
}

namespace Korvane.Engine.Platform;

/// <summary>A full-screen ad that grants a reward once watched.</summary>
public interface IRewardedAd : IFullScreenAd
{
    void Show(Action<AdReward> onReward);
}

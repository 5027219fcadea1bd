namespace Korvane.Engine.Platform;

/// <summary>A loaded interstitial or rewarded ad. Its events come on the main thread.</summary>
public interface IFullScreenAd
{
    event Action<AdValue>? Paid;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action? FullScreenContentOpened;
    event Action? FullScreenContentClosed;
    event Action<AdError>? FullScreenContentFailed;

    string ResponseInfo { get; }

    bool CanShow();

    void Destroy();
}

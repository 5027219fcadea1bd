namespace Korvane.Engine.Platform.Fakes;

/// <summary>What the fake interstitial and rewarded ads share: a failure tests can raise, and a count of shows.</summary>
public abstract class FakeFullScreenAd(string adUnitId) : FakeAd(adUnitId), IFullScreenAd
{
    public event Action<AdError>? FullScreenContentFailed;

    public string ResponseInfo => $"fake ad {AdUnitId}";

    public int ShowCount { get; protected set; }

    public bool CanShow() => !IsDestroyed;

    public void RaiseFullScreenFailed(AdError error) => FullScreenContentFailed?.Invoke(error);
}

namespace Korvane.Engine.Platform.Fakes;

/// <summary>What the fake interstitial and rewarded ads share: events tests can raise, and a record of calls.</summary>
public abstract class FakeFullScreenAd(string adUnitId) : IFullScreenAd
{
    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;
    public event Action<AdError>? FullScreenContentFailed;

    public string AdUnitId { get; } = adUnitId;

    public string ResponseInfo => $"fake ad {AdUnitId}";

    public bool IsDestroyed { get; private set; }

    public int ShowCount { get; protected set; }

    public bool CanShow() => !IsDestroyed;

    public void Destroy() => IsDestroyed = true;

    public void RaisePaid(AdValue value) => Paid?.Invoke(value);

    public void RaiseImpression() => ImpressionRecorded?.Invoke();

    public void RaiseClicked() => Clicked?.Invoke();

    public void RaiseFullScreenOpened() => FullScreenContentOpened?.Invoke();

    public void RaiseFullScreenClosed() => FullScreenContentClosed?.Invoke();

    public void RaiseFullScreenFailed(AdError error) => FullScreenContentFailed?.Invoke(error);
}

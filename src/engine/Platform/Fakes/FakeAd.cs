namespace Korvane.Engine.Platform.Fakes;

/// <summary>What every fake ad shares: the events of a shown ad, which tests raise, and its destruction.</summary>
public abstract class FakeAd(string adUnitId)
{
    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;

    public string AdUnitId { get; } = adUnitId;

    public bool IsDestroyed { get; private set; }

    public void Destroy() => IsDestroyed = true;

    public void RaisePaid(AdValue value) => Paid?.Invoke(value);

    public void RaiseImpression() => ImpressionRecorded?.Invoke();

    public void RaiseClicked() => Clicked?.Invoke();

    public void RaiseFullScreenOpened() => FullScreenContentOpened?.Invoke();

    public void RaiseFullScreenClosed() => FullScreenContentClosed?.Invoke();
}

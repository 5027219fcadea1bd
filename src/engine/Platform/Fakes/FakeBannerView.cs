namespace Korvane.Engine.Platform.Fakes;

/// <summary>A banner that loads at once (or fails with the service's <see cref="FakeAdsService.FailLoadsWith"/>) and records what was done to it.</summary>
public sealed class FakeBannerView(FakeAdsService service, string adUnitId, AdPosition position) : IBannerView
{
    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;

    public string AdUnitId { get; } = adUnitId;

    public AdPosition Position { get; } = position;

    public string ResponseInfo => $"fake banner {AdUnitId}";

    public int LoadCount { get; private set; }

    public bool IsHidden { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void Load()
    {
        LoadCount++;
        if (service.FailLoadsWith is { } error)
        {
            LoadFailed?.Invoke(error);
            return;
        }
        Loaded?.Invoke();
    }

    public void Show() => IsHidden = false;

    public void Hide() => IsHidden = true;

    public void Destroy() => IsDestroyed = true;

    public void RaisePaid(AdValue value) => Paid?.Invoke(value);

    public void RaiseImpression() => ImpressionRecorded?.Invoke();

    public void RaiseClicked() => Clicked?.Invoke();

    public void RaiseFullScreenOpened() => FullScreenContentOpened?.Invoke();

    public void RaiseFullScreenClosed() => FullScreenContentClosed?.Invoke();
}

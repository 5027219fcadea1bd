namespace Korvane.Engine.Platform.Fakes;

/// <summary>A banner that loads at once (or fails with the service's <see cref="FakeAdsService.FailLoadsWith"/>) and records what was done to it.</summary>
public sealed class FakeBannerView(FakeAdsService service, string adUnitId, AdPosition position) : FakeAd(adUnitId), IBannerView
{
    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;

    public AdPosition Position { get; } = position;

    public string ResponseInfo => $"fake banner {AdUnitId}";

    public int LoadCount { get; private set; }

    public bool IsHidden { get; private set; }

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
}

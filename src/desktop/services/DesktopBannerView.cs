using Korvane.Engine.Platform;

namespace Korvane.Desktop.Services;

/// <summary>A banner that loads on the next frame (or fails as its service says) and is never drawn.</summary>
internal sealed class DesktopBannerView(DesktopAdsService service, string adUnitId) : IBannerView
{
    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;

    // Never drawn, so never paid, seen, clicked or opened.
    public event Action<AdValue>? Paid { add { } remove { } }
    public event Action? ImpressionRecorded { add { } remove { } }
    public event Action? Clicked { add { } remove { } }
    public event Action? FullScreenContentOpened { add { } remove { } }
    public event Action? FullScreenContentClosed { add { } remove { } }

    public string AdUnitId { get; } = adUnitId;

    public string ResponseInfo => $"desktop banner {AdUnitId}";

    public bool IsDestroyed { get; private set; }

    public void Load()
        => DesktopAdsService.NextFrame(() =>
        {
            if (IsDestroyed)
            {
                return;
            }
            if (service.FailLoadsWith is { } error)
            {
                LoadFailed?.Invoke(error);
                return;
            }
            Loaded?.Invoke();
        });

    public void Show()
    {
        // The desktop shows no ads.
    }

    public void Hide()
    {
        // Nothing is on screen to hide.
    }

    public void Destroy() => IsDestroyed = true;
}

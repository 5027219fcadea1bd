using Korvane.Engine.Platform;

namespace Korvane.Desktop.Services;

/// <summary>
/// A loaded interstitial or rewarded ad of the desktop stand-in. Showing it draws nothing: the
/// content opens and closes at once. Like a real ad it shows once; a second show fails to open.
/// </summary>
internal abstract class DesktopFullScreenAd(string adUnitId) : IFullScreenAd
{
    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;
    public event Action<AdError>? FullScreenContentFailed;

    // Nothing is drawn, so nothing is paid, seen or clicked.
    public event Action<AdValue>? Paid { add { } remove { } }
    public event Action? ImpressionRecorded { add { } remove { } }
    public event Action? Clicked { add { } remove { } }

    public string AdUnitId { get; } = adUnitId;

    public string ResponseInfo => $"desktop ad {AdUnitId}";

    public bool IsDestroyed { get; private set; }

    public bool IsShown { get; private set; }

    public bool CanShow() => !IsDestroyed && !IsShown;

    public void Destroy() => IsDestroyed = true;

    /// <summary>Opens and closes at once, running <paramref name="whileOpen"/> in between.</summary>
    protected void Present(Action? whileOpen)
    {
        if (!CanShow())
        {
            FullScreenContentFailed?.Invoke(new AdError(1, "the ad was already shown or destroyed"));
            return;
        }
        IsShown = true;
        FullScreenContentOpened?.Invoke();
        whileOpen?.Invoke();
        FullScreenContentClosed?.Invoke();
    }
}

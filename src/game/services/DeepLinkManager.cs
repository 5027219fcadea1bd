using Korvane.Engine;
using Zel;

namespace Korvane.Services;

/// <summary>Records the address through which the app was launched or last activated; nothing reads it yet.</summary>
public sealed class DeepLinkManager : ZelSingleton<DeepLinkManager>
{
    /// <summary>The last address the app was opened through; empty when it was started without one.</summary>
    public string deeplinkURL = string.Empty;

    protected override void Awake()
    {
        base.Awake();
        Application.DeepLinkActivated += OnDeepLinkActivated;
        if (string.IsNullOrEmpty(Application.AbsoluteUrl))
        {
            deeplinkURL = string.Empty;
        }
        else
        {
            OnDeepLinkActivated(Application.AbsoluteUrl);
        }
    }

    protected override void OnDestroy() => Application.DeepLinkActivated -= OnDeepLinkActivated;

    private void OnDeepLinkActivated(string url) => deeplinkURL = url;
}

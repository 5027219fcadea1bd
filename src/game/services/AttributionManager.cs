using Zel;

namespace Korvane.Services;

/// <summary>The place where an install-attribution service would be started; the game sends it nothing.</summary>
public sealed class AttributionManager : ZelSingleton<AttributionManager>
{
    private string _androidSdkKey = string.Empty;
    private string _iosSdkKey = string.Empty;

    /// <summary>The service's app key for Android, set on the component; nothing reads it.</summary>
    public string AndroidSdkKey { get => _androidSdkKey; set => _androidSdkKey = value; }

    /// <summary>The service's app key for iOS, set on the component; nothing reads it.</summary>
    public string IosSdkKey { get => _iosSdkKey; set => _iosSdkKey = value; }
}

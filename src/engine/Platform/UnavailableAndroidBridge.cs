namespace Korvane.Engine.Platform;

/// <summary>The bridge where there is no Android: answers "not available".</summary>
public sealed class UnavailableAndroidBridge : IAndroidBridge
{
    public bool IsAvailable => false;

    public string PlayerClassName => "";

    public string CurrentActivityField => "";

    public IAndroidObject FindClass(string className)
        => throw new PlatformNotSupportedException($"The Android bridge is not available on this platform (class '{className}').");
}

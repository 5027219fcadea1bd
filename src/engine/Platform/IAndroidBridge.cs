namespace Korvane.Engine.Platform;

/// <summary>The bridge to Android objects. Off Android <see cref="IsAvailable"/> is false and every call throws.</summary>
public interface IAndroidBridge
{
    bool IsAvailable { get; }

    /// <summary>The player class whose static field <see cref="CurrentActivityField"/> holds the current activity.</summary>
    string PlayerClassName { get; }

    string CurrentActivityField { get; }

    /// <summary>An Android class by its full name.</summary>
    IAndroidObject FindClass(string className);
}

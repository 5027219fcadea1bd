namespace Korvane.Engine.Platform.Fakes;

/// <summary>A scripted Android: define classes and objects, then read <see cref="Journal"/> for every get, call and release.</summary>
public sealed class FakeAndroidBridge : IAndroidBridge
{
    private readonly Dictionary<string, FakeAndroidObject> _classes = [];

    public bool IsAvailable { get; set; } = true;

    public string PlayerClassName { get; set; } = "com.korvane.player.Player";

    public string CurrentActivityField { get; set; } = "currentActivity";

    /// <summary>"find C", "get C.f", "call C.m(args)", "release C", in order.</summary>
    public List<string> Journal { get; } = [];

    /// <summary>Makes (or returns) the class of that name.</summary>
    public FakeAndroidObject DefineClass(string className)
    {
        if (!_classes.TryGetValue(className, out var found))
        {
            found = new FakeAndroidObject(this, className);
            _classes[className] = found;
        }
        return found;
    }

    /// <summary>Makes an object to hand out from a field or a method.</summary>
    public FakeAndroidObject DefineObject(string name) => new(this, name);

    public IAndroidObject FindClass(string className)
    {
        Journal.Add($"find {className}");
        if (!IsAvailable)
        {
            throw new PlatformNotSupportedException("The Android bridge is not available on this platform.");
        }
        return _classes.TryGetValue(className, out var found)
            ? found
            : throw new InvalidOperationException($"No Android class '{className}'.");
    }
}

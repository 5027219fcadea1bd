/*
 * Answers static and instance reads and calls from dictionaries that a test fills in. Read and
 * Invoke do the work: each journals the access on the bridge, looks up the name and casts the
 * result to the requested type. Objects made by one bridge share its journal, which keeps their
 * accesses in a single order.
 */
namespace Korvane.Engine.Platform.Fakes;

/// <summary>A scripted Android class or object: fields hold values, methods are functions of their arguments.</summary>
public sealed class FakeAndroidObject(FakeAndroidBridge bridge, string name) : IAndroidObject
{
    public string Name { get; } = name;

    public Dictionary<string, object?> Fields { get; } = [];

    public Dictionary<string, object?> StaticFields { get; } = [];

    public Dictionary<string, Func<object?[], object?>> Methods { get; } = [];

    public Dictionary<string, Func<object?[], object?>> StaticMethods { get; } = [];

    public int ReleaseCount { get; private set; }

    public T GetStatic<T>(string field) => Read<T>(StaticFields, field, "static field");

    public T CallStatic<T>(string method, params object?[] args) => Invoke<T>(StaticMethods, method, args);

    public T Get<T>(string field) => Read<T>(Fields, field, "field");

    public T Call<T>(string method, params object?[] args) => Invoke<T>(Methods, method, args);

    public void Call(string method, params object?[] args) => Invoke<object?>(Methods, method, args);

    /// <summary>
    /// Only counts and journals; the object still answers reads and calls afterwards.
    /// </summary>
    public void Dispose()
    {
        ReleaseCount++;
        bridge.Journal.Add($"release {Name}");
    }

    private T Read<T>(Dictionary<string, object?> fields, string field, string kind)
    {
        // Journalled before the lookup, so a read that throws still leaves its entry.
        bridge.Journal.Add($"get {Name}.{field}");
        if (!fields.TryGetValue(field, out var value))
        {
            throw new InvalidOperationException($"No {kind} '{field}' on '{Name}'.");
        }
        // Unboxing needs the exact type: a stored int read as long throws, and null passes only
        // for types that allow it.
        return (T)value!;
    }

    private T Invoke<T>(Dictionary<string, Func<object?[], object?>> methods, string method, object?[] args)
    {
        // A null argument joins as empty text, so arguments 1 and null appear as "(1, )".
        bridge.Journal.Add($"call {Name}.{method}({string.Join(", ", args)})");
        if (!methods.TryGetValue(method, out var body))
        {
            throw new InvalidOperationException($"No method '{method}' on '{Name}'.");
        }
        return (T)body(args)!;
    }
}

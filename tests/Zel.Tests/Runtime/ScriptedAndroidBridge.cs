/*
 * Answers bridge queries from settable properties instead of a real device. Code under test starts
 * at FindClass and walks from object to object; each AndroidThing carries a name, and a switch on
 * that name and the requested member picks the reply. The objects share the device that made them,
 * so a reply reflects the settings at the moment of the call, and their accesses and releases land
 * in the one Calls list. A member the switch has no arm for is recorded first and then fails with
 * InvalidOperationException.
 */
using Korvane.Engine.Platform;

namespace Zel.Tests.Runtime;

/// <summary>An Android device in a few settings, recording every bridge call and release in order.</summary>
internal sealed class ScriptedAndroidBridge : IAndroidBridge
{
    public const string Player = "com.korvane.player.GamePlayer";
    public const string PackageName = "com.zel.korvane";

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Boxed as an int when read, so SDK_INT has to be requested as GetStatic&lt;int&gt;; asking
    /// for long would fail the cast.
    /// </summary>
    public int ApiLevel { get; set; } = 30;

    public int TargetSdkVersion { get; set; } = 33;

    /// <summary>
    /// Null makes getFilesDir answer null instead of a file object, so there is nothing to ask for
    /// a path or to release.
    /// </summary>
    public string? FilesDir { get; set; } = "/data/user/0/com.zel.korvane/files";

    public string? CacheDir { get; set; } = "/data/user/0/com.zel.korvane/cache";

    public string StorageState { get; set; } = "mounted";

    public bool WriteGranted { get; set; }

    /// <summary>
    /// False makes the currentActivity field read as null, while finding the player class still
    /// works.
    /// </summary>
    public bool HasActivity { get; set; } = true;

    /// <summary>
    /// When set, getFilesDir throws this very instance, whatever FilesDir holds; the call is
    /// recorded before the throw.
    /// </summary>
    public Exception? FilesDirFailure { get; set; }

    public bool IsAvailable => true;

    public string PlayerClassName => Player;

    public string CurrentActivityField => "currentActivity";

    public IAndroidObject FindClass(string className)
    {
        // Accepts any class name: an unknown one fails only when a member is read from it.
        Calls.Add("find " + className);
        return new AndroidThing(this, className);
    }

    /// <summary>
    /// The name decides which replies apply: a class name, a role such as "activity", or "file:"
    /// followed by the path that getAbsolutePath hands back.
    /// </summary>
    private sealed class AndroidThing(ScriptedAndroidBridge device, string name) : IAndroidObject
    {
        public T GetStatic<T>(string field)
        {
            device.Calls.Add($"{name}.{field}");
            return (name, field) switch
            {
                ("android.os.Build$VERSION", "SDK_INT") => (T)(object)device.ApiLevel,
                (Player, "currentActivity") => device.HasActivity ? (T)(object)new AndroidThing(device, "activity") : default!,
                _ => throw new InvalidOperationException($"No field {field} on {name}."),
            };
        }

        public T CallStatic<T>(string method, params object?[] args)
        {
            device.Calls.Add($"{name}.{method}()");
            return (name, method) switch
            {
                ("android.os.Environment", "getExternalStorageState") => (T)(object)device.StorageState,
                _ => throw new InvalidOperationException($"No static method {method} on {name}."),
            };
        }

        public T Get<T>(string field)
        {
            device.Calls.Add($"{name}.{field}");
            return (name, field) switch
            {
                ("applicationInfo", "targetSdkVersion") => (T)(object)device.TargetSdkVersion,
                _ => throw new InvalidOperationException($"No field {field} on {name}."),
            };
        }

        public T Call<T>(string method, params object?[] args)
        {
            // Arguments become part of the entry, joined by a comma and a space, so tests can
            // match the exact permission and package that were passed.
            device.Calls.Add($"{name}.{method}({string.Join(", ", args)})");
            // The failure arm must stay above the plain getFilesDir arm, because the first match
            // wins.
            object? answer = (name, method) switch
            {
                ("activity", "getFilesDir") when device.FilesDirFailure is { } failure => throw failure,
                ("activity", "getFilesDir") => device.FilesDir is { } path ? new AndroidThing(device, "file:" + path) : null,
                ("activity", "getCacheDir") => device.CacheDir is { } path ? new AndroidThing(device, "file:" + path) : null,
                ("activity", "getApplicationInfo") => new AndroidThing(device, "applicationInfo"),
                ("activity", "getPackageManager") => new AndroidThing(device, "packageManager"),
                ("activity", "getPackageName") => PackageName,
                ("activity", "checkSelfPermission") => Answer(args[0]),
                ("packageManager", "checkPermission") when Equals(args[1], PackageName) => Answer(args[0]),
                (_, "getAbsolutePath") when name.StartsWith("file:", StringComparison.Ordinal) => name["file:".Length..],
                _ => throw new InvalidOperationException($"No method {method} on {name}."),
            };
            // A null answer passes this cast only when T is a reference or nullable type.
            return (T)answer!;
        }

        public void Call(string method, params object?[] args) => Call<object?>(method, args);

        /// <summary>
        /// Only records: a second Dispose would add a second entry, so the exact lists in the tests
        /// also catch double releases.
        /// </summary>
        public void Dispose() => device.Calls.Add("release " + name);

        // Android answers 0 for granted and -1 for denied.
        private int Answer(object? permission)
            => Equals(permission, "android.permission.WRITE_EXTERNAL_STORAGE") && device.WriteGranted ? 0 : -1;
    }
}

using Korvane.Engine;
using Korvane.Engine.Platform;
using AndroidPlatform = Korvane.Engine.Platform.Platform;

namespace Zel;

/// <summary>
/// The app's private directories, the API level and the storage permissions, asked of the
/// Android activity through the engine's bridge. Every bridge object is released after use;
/// bridge failures reach the caller. Where the bridge is not available, the private directories
/// are folders of the data folder that only the owner may open.
/// </summary>
public static class ZelAndroidFilePathUtility
{
    public const int VERSION_CODE_K = 19;
    public const int VERSION_CODE_M = 23;
    public const int PERMISSION_GRANTED = 0;

    private const string FilesFolderName = "files";
    private const string CacheFolderName = "cache";

    private static string? _internalFilesPath;
    private static string? _internalCachePath;
    private static int _apiLevel;
    private static int _targetSdkVersion;

    /// <summary>The absolute path of the app's private files directory, read once per process;
    /// none (and asked again next time) when the activity gives none.</summary>
    public static string? internalFilesPath
        => _internalFilesPath ??= ReadDirectory("getFilesDir", FilesFolderName);

    /// <summary>The absolute path of the app's private cache directory, read like
    /// <see cref="internalFilesPath"/>.</summary>
    public static string? internalCachePath
        => _internalCachePath ??= ReadDirectory("getCacheDir", CacheFolderName);

    /// <summary>The device's API level.</summary>
    public static int apiLevel
    {
        get
        {
            if (_apiLevel == 0)
            {
                using var version = AndroidPlatform.Android.FindClass("android.os.Build$VERSION");
                _apiLevel = version.GetStatic<int>("SDK_INT");
            }

            return _apiLevel;
        }
    }

    /// <summary>The app's target SDK version.</summary>
    public static int targetSdkVersion
    {
        get
        {
            if (_targetSdkVersion == 0)
            {
                var value = 0;
                ProcessActivity(activity =>
                {
                    using var info = activity.Call<IAndroidObject>("getApplicationInfo");
                    value = info.Get<int>("targetSdkVersion");
                });
                _targetSdkVersion = value;
            }

            return _targetSdkVersion;
        }
    }

    /// <summary>From Android 4.4 on, true; before it, when storage is mounted writable and the
    /// write permission is granted.</summary>
    public static bool writeableExternalStorage
        => apiLevel >= VERSION_CODE_K
            || (getExternalStorageState() == "mounted"
                && checkSelfPermission(AndroidFileStoragePermission.WRITE_EXTERNAL_STORAGE));

    /// <summary>From Android 4.4 on, true; before it, when storage is mounted (also read-only)
    /// and the write permission is granted.</summary>
    public static bool readableExternalStorage
        => apiLevel >= VERSION_CODE_K
            || (getExternalStorageState() is "mounted" or "mounted_ro"
                && checkSelfPermission(AndroidFileStoragePermission.WRITE_EXTERNAL_STORAGE));

    /// <summary>The state of external storage as Android names it ("mounted", "mounted_ro", …).</summary>
    public static string getExternalStorageState()
    {
        using var environment = AndroidPlatform.Android.FindClass("android.os.Environment");
        return environment.CallStatic<string>("getExternalStorageState");
    }

    public static bool checkSelfPermission(AndroidFileStoragePermission permission)
        => checkSelfPermission("android.permission." + permission);

    /// <summary>Whether the permission is granted: asked of the package manager before Android
    /// 6.0, of the activity from it on.</summary>
    public static bool checkSelfPermission(string permission)
    {
        var askActivity = apiLevel >= VERSION_CODE_M;
        var answer = -1;
        ProcessActivity(activity =>
        {
            if (askActivity)
            {
                answer = activity.Call<int>("checkSelfPermission", permission);
                return;
            }

            var packageName = activity.Call<string>("getPackageName");
            using var packageManager = activity.Call<IAndroidObject>("getPackageManager");
            answer = packageManager.Call<int>("checkPermission", permission, packageName);
        });
        return answer == PERMISSION_GRANTED;
    }

    // Each test run is a fresh start of the program.
    internal static void ResetForTests()
    {
        _internalFilesPath = null;
        _internalCachePath = null;
        _apiLevel = 0;
        _targetSdkVersion = 0;
    }

    private static string? ReadDirectory(string activityMethod, string folderName)
        => AndroidPlatform.Android.IsAvailable
            ? GetPath(activity => activity.Call<IAndroidObject?>(activityMethod))
            : OwnerOnlyFolder(folderName);

    private static void ProcessActivity(Action<IAndroidObject> action)
    {
        var bridge = AndroidPlatform.Android;
        var player = bridge.FindClass(bridge.PlayerClassName);
        IAndroidObject? activity = null;
        try
        {
            activity = player.GetStatic<IAndroidObject?>(bridge.CurrentActivityField)
                ?? throw new InvalidOperationException("The Android bridge has no current activity.");
            action(activity);
        }
        finally
        {
            activity?.Dispose();
            player.Dispose();
        }
    }

    private static string? GetPath(Func<IAndroidObject, IAndroidObject?> getFile)
    {
        string? path = null;
        ProcessActivity(activity =>
        {
            using var file = getFile(activity);
            path = file?.Call<string>("getAbsolutePath");
        });
        return path;
    }

    // The save file lives here, so nobody but the player's own account may list or open it.
    private static string OwnerOnlyFolder(string folderName)
    {
        var path = Path.Combine(Application.PersistentDataPath, folderName);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return path;
    }
}

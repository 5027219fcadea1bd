/*
 * Checks how ZelAndroidFilePathUtility talks to Android: which objects it asks, which answers it
 * keeps, and that it releases what it obtained. A typical test sets up a ScriptedAndroidBridge,
 * passes it to an EngineLoop as the Android service, reads the utility and then inspects the
 * device's Calls. The loop has to exist before the first read, because its constructor installs
 * the services and resets what the utility remembers from earlier tests. The last two tests use no
 * scripted device and cover the behaviour off Android.
 */
using Korvane.Engine;
using Korvane.Engine.Platform.Fakes;

namespace Zel.Tests.Runtime;

public sealed class ZelAndroidFilePathUtilityTests
{
    private const string Player = ScriptedAndroidBridge.Player;

    [Fact]
    public void The_files_directory_is_read_once_and_every_object_released_in_order()
    {
        var device = new ScriptedAndroidBridge();
        using var loop = new EngineLoop(new EngineServices { Android = device });

        var first = ZelAndroidFilePathUtility.internalFilesPath;
        // Goes through the other utility on purpose: it must give the same path without adding a
        // single bridge call.
        var second = ZelFilePathUtility.internalFilesPath;

        Assert.Equal("/data/user/0/com.zel.korvane/files", first);
        Assert.Equal(first, second);
        // Objects are released in reverse order of being obtained: the file object, then the
        // activity, then the player class. The list holds one such pass, although the path was
        // read twice.
        Assert.Equal(
            [
                "find " + Player,
                Player + ".currentActivity",
                "activity.getFilesDir()",
                "file:/data/user/0/com.zel.korvane/files.getAbsolutePath()",
                "release file:/data/user/0/com.zel.korvane/files",
                "release activity",
                "release " + Player,
            ],
            device.Calls);
    }

    [Fact]
    public void A_missing_directory_is_none_and_asked_again()
    {
        var device = new ScriptedAndroidBridge { CacheDir = null };
        using var loop = new EngineLoop(new EngineServices { Android = device });

        Assert.Null(ZelAndroidFilePathUtility.internalCachePath);
        Assert.Null(ZelAndroidFilePathUtility.internalCachePath);
        // The directory appears only after two empty reads, so the next read succeeds only if the
        // earlier null was not kept.
        device.CacheDir = "/cache";

        Assert.Equal("/cache", ZelAndroidFilePathUtility.internalCachePath);
        // Three reads make three queries, and each query obtains and releases its own activity.
        Assert.Equal(3, device.Calls.Count(c => c == "activity.getCacheDir()"));
        Assert.Equal(3, device.Calls.Count(c => c == "release activity"));
    }

    [Fact]
    public void A_bridge_failure_reaches_the_caller_after_the_objects_are_released()
    {
        var device = new ScriptedAndroidBridge { FilesDirFailure = new InvalidOperationException("no files") };
        using var loop = new EngineLoop(new EngineServices { Android = device });

        var failure = Assert.Throws<InvalidOperationException>(() => ZelAndroidFilePathUtility.internalFilesPath);

        Assert.Equal("no files", failure.Message);
        // getFilesDir threw before handing out a file object, so the activity and the class are
        // what remains to release, in that order.
        Assert.Equal(["release activity", "release " + Player], device.Calls.TakeLast(2));
    }

    [Fact]
    public void Without_an_activity_the_call_fails_and_the_class_is_released()
    {
        var device = new ScriptedAndroidBridge { HasActivity = false };
        using var loop = new EngineLoop(new EngineServices { Android = device });

        // The player class is found but its activity field is null, so the read cannot get as far
        // as the application info.
        Assert.Throws<InvalidOperationException>(() => ZelAndroidFilePathUtility.targetSdkVersion);

        // With no activity obtained, the class is the last thing to let go, and it must be
        // released despite the exception.
        Assert.Equal("release " + Player, device.Calls[^1]);
    }

    [Fact]
    public void The_api_level_and_target_sdk_are_read_once()
    {
        var device = new ScriptedAndroidBridge { ApiLevel = 28, TargetSdkVersion = 34 };
        using var loop = new EngineLoop(new EngineServices { Android = device });

        Assert.Equal(28, ZelAndroidFilePathUtility.apiLevel);
        Assert.Equal(34, ZelAndroidFilePathUtility.targetSdkVersion);
        // Changing the device after the first reads shows whether the values are kept: the reads
        // below must still give 28 and 34.
        device.ApiLevel = 29;
        device.TargetSdkVersion = 35;

        Assert.Equal(28, ZelAndroidFilePathUtility.apiLevel);
        Assert.Equal(34, ZelAndroidFilePathUtility.targetSdkVersion);
        // One pass for each value, with nothing added by the repeated reads. The API level needs
        // only the version class, while the target SDK is reached through the activity and its
        // application info.
        Assert.Equal(
            [
                "find android.os.Build$VERSION",
                "android.os.Build$VERSION.SDK_INT",
                "release android.os.Build$VERSION",
                "find " + Player,
                Player + ".currentActivity",
                "activity.getApplicationInfo()",
                "applicationInfo.targetSdkVersion",
                "release applicationInfo",
                "release activity",
                "release " + Player,
            ],
            device.Calls);
    }

    /// <summary>
    /// The rows pin the boundary between 18 and 19. At 19 a "removed" storage without permission
    /// still counts as usable; at 18 both state and permission matter, so "mounted_ro" with the
    /// permission is readable but not writeable, and "mounted" without it is neither.
    /// </summary>
    [Theory]
    [InlineData(30, "removed", false, true, true)] // from Android 4.4 on, nothing is checked
    [InlineData(19, "removed", false, true, true)]
    [InlineData(18, "mounted", true, true, true)]
    [InlineData(18, "mounted", false, false, false)]
    [InlineData(18, "mounted_ro", true, false, true)] // reading also needs the write permission
    [InlineData(18, "mounted_ro", false, false, false)]
    [InlineData(18, "removed", true, false, false)]
    public void External_storage_depends_on_the_api_level_state_and_write_permission(
        int apiLevel, string state, bool writeGranted, bool writeable, bool readable)
    {
        var device = new ScriptedAndroidBridge { ApiLevel = apiLevel, StorageState = state, WriteGranted = writeGranted };
        using var loop = new EngineLoop(new EngineServices { Android = device });

        Assert.Equal(writeable, ZelAndroidFilePathUtility.writeableExternalStorage);
        Assert.Equal(readable, ZelAndroidFilePathUtility.readableExternalStorage);
        if (apiLevel >= ZelAndroidFilePathUtility.VERSION_CODE_K)
        {
            // Leaving off the first letter lets one check match both "checkSelfPermission" and
            // "android.permission"; "Storage" likewise covers the state query.
            Assert.DoesNotContain(device.Calls, c => c.Contains("ermission", StringComparison.Ordinal) || c.Contains("Storage", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Before_android_6_permissions_are_asked_of_the_package_manager_with_the_package()
    {
        // 22 is the last level below Android 6, so it tests the older path right at its edge.
        var device = new ScriptedAndroidBridge { ApiLevel = 22, WriteGranted = true };
        using var loop = new EngineLoop(new EngineServices { Android = device });

        Assert.True(ZelAndroidFilePathUtility.checkSelfPermission(AndroidFileStoragePermission.WRITE_EXTERNAL_STORAGE));
        // The scripted device grants only the write permission, so asking for the read one is
        // denied even with WriteGranted set.
        Assert.False(ZelAndroidFilePathUtility.checkSelfPermission(AndroidFileStoragePermission.READ_EXTERNAL_STORAGE));

        // The package name matters: the scripted package manager throws for checkPermission with
        // any other second argument.
        Assert.Contains("packageManager.checkPermission(android.permission.WRITE_EXTERNAL_STORAGE, com.zel.korvane)", device.Calls);
        // Two checks, two releases: the package manager is obtained anew for each check and not
        // held in between.
        Assert.Equal(2, device.Calls.Count(c => c == "release packageManager"));
        Assert.DoesNotContain(device.Calls, c => c.StartsWith("activity.checkSelfPermission", StringComparison.Ordinal));
    }

    [Fact]
    public void From_android_6_permissions_are_asked_of_the_activity()
    {
        // 23 is Android 6, the first level at which the activity itself is asked.
        var device = new ScriptedAndroidBridge { ApiLevel = 23, WriteGranted = true };
        using var loop = new EngineLoop(new EngineServices { Android = device });

        Assert.True(ZelAndroidFilePathUtility.checkSelfPermission("android.permission.WRITE_EXTERNAL_STORAGE"));

        Assert.Contains("activity.checkSelfPermission(android.permission.WRITE_EXTERNAL_STORAGE)", device.Calls);
        Assert.DoesNotContain(device.Calls, c => c.StartsWith("packageManager", StringComparison.Ordinal));
    }

    [Fact]
    public void Off_android_the_files_folder_is_the_data_folders_own_and_stable_across_runs()
    {
        // A fresh random folder keeps runs from seeing each other's files.
        var root = Path.Combine(Path.GetTempPath(), "zel-tests", Guid.NewGuid().ToString("N"));
        try
        {
            string? firstRun;
            // The first loop is disposed before the second is created, and the second resets the
            // utility, so the later path is worked out again from the same root rather than
            // remembered.
            using (new EngineLoop(new EngineServices { Paths = new FakeAppPaths(root) }))
            {
                firstRun = ZelFilePathUtility.internalFilesPath;
                Assert.Equal(firstRun, ZelFilePathUtility.internalFilesPath);
            }

            using var secondRun = new EngineLoop(new EngineServices { Paths = new FakeAppPaths(root) });

            Assert.Equal(Path.Combine(root, "files"), firstRun);
            Assert.Equal(firstRun, ZelFilePathUtility.internalFilesPath);
            Assert.True(Directory.Exists(firstRun));
            if (!OperatingSystem.IsWindows())
            {
                // Only the owner may read, write or enter the folder (mode 700). Unix file modes
                // are not supported on Windows, hence the guard.
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(firstRun));
            }
        }
        finally
        {
            // The second loop was declared inside the try block, so it is already disposed when
            // the folder is deleted.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Off_android_the_device_queries_report_the_bridge_as_unavailable()
    {
        // Default services, with no scripted device passed in, stand for running off Android.
        using var loop = new EngineLoop();

        Assert.Throws<PlatformNotSupportedException>(() => ZelAndroidFilePathUtility.apiLevel);
    }
}

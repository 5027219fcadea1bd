/*
 * Runs the desktop program as a separate process through DesktopProcess.Run and judges it by its
 * exit code, its output and the files it leaves. In these tests 3 means no usable display, 2 a
 * refused script, save key or data folder, and 1 a scripted run that failed or was cut short.
 * Several tests take the display away on purpose, so a run that passes the earlier checks ends at
 * the display check with 3. Tests that need a window call TestWindow.RequireDisplay first, and
 * those that need files work in a temporary folder that a finally block deletes.
 */
using System.Diagnostics;

namespace Korvane.Desktop.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void Without_a_display_the_program_exits_3_with_the_message()
    {
        var (exitCode, _, errors) = DesktopProcess.Run(["--camera", "none"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, TimeSpan.FromSeconds(60));

        Assert.Equal(3, exitCode);
        // Equality, not Contains: any other text on the error stream fails the test.
        Assert.Equal(DisplayProbe.NoDisplayMessage, errors.Trim());
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var (exitCode, output, _) = DesktopProcess.Run(["--help"], new Dictionary<string, string?>(), TimeSpan.FromSeconds(60));

        Assert.Equal(0, exitCode);
        foreach (var option in new[] { "--data-dir", "--window", "--camera", "--offline", "--time-service", "--script", "--help" })
        {
            Assert.Contains(option, output);
        }
    }

    [Fact]
    public void A_display_that_cannot_be_opened_counts_as_none()
    {
        var (exitCode, _, errors) = DesktopProcess.Run([], new Dictionary<string, string?> { ["DISPLAY"] = ":987" }, TimeSpan.FromSeconds(60));

        Assert.Equal(3, exitCode);
        Assert.Equal("no display: :987 cannot be opened", errors.Trim());
    }

    // Each of these once ended in a segmentation fault inside raylib's own set-up.
    [SkippableTheory]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "cannot give an OpenGL 3.3 core context")]   // an old driver
    [InlineData("LIBGL_ALWAYS_INDIRECT", "1", "cannot give an OpenGL 3.3 core context")]      // GL only through the server, which offers no 3.3
    public void A_display_without_a_usable_OpenGL_exits_3_with_one_line_naming_it(string variable, string value, string expected)
    {
        TestWindow.RequireDisplay();
        var display = Environment.GetEnvironmentVariable("DISPLAY")!;

        var (exitCode, _, errors) = DesktopProcess.Run(["--camera", "none"], new Dictionary<string, string?> { [variable] = value }, TimeSpan.FromSeconds(60));

        Assert.Equal(3, exitCode);
        // A second line, such as a driver's or raylib's own complaint, would fail here.
        var line = Assert.Single(errors.Trim().Split('\n'));
        // The space after the name matters: with DISPLAY at :1, a line about :10 would otherwise
        // pass.
        Assert.StartsWith($"no display: {display} ", line);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void A_broken_settings_file_is_named_and_the_program_goes_on_with_the_defaults()
    {
        var config = Directory.CreateTempSubdirectory("korvane-config-").FullName;
        try
        {
            var file = Path.Combine(config, "korvane", "settings.json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // The JSON stops right after the colon, so the file exists and can be read but cannot
            // be parsed.
            File.WriteAllText(file, "{ \"window\": ");

            var (exitCode, _, errors) = DesktopProcess.Run([], new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config, ["DISPLAY"] = null }, TimeSpan.FromSeconds(60));

            Assert.Equal(3, exitCode);   // it got as far as the display check
            Assert.Contains(file, errors);
            Assert.Contains("defaults", errors);
        }
        finally
        {
            Directory.Delete(config, recursive: true);
        }
    }

    /// <summary>
    /// Chooses what is put at the script's path; the InlineData rows pair each kind with the reason
    /// the program must give.
    /// </summary>
    public enum EBadScript
    {
        Pipe,
        LinkToAnEndlessDevice,
        Folder,
        OverTheCap,
        Binary,
    }

    [Theory]
    [InlineData(EBadScript.Pipe, "it is not a regular file")]
    [InlineData(EBadScript.LinkToAnEndlessDevice, "it is not a regular file")]
    [InlineData(EBadScript.Folder, "it is a folder")]
    [InlineData(EBadScript.OverTheCap, "it is larger than 1 MB")]
    [InlineData(EBadScript.Binary, "unknown step")]
    public void A_script_that_is_no_script_stops_the_start_with_one_clean_line(EBadScript kind, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("korvane-script-").FullName;
        try
        {
            var script = Path.Combine(folder, "steps.txt");
            switch (kind)
            {
                case EBadScript.Pipe:
                    // Opening a pipe for reading blocks while nobody writes to it, and /dev/zero
                    // below never reaches an end. The program has to look at the kind of file
                    // before it reads, or the run would hang.
                    Fixtures.MakePipe(script);
                    break;
                case EBadScript.LinkToAnEndlessDevice:
                    File.CreateSymbolicLink(script, "/dev/zero");
                    break;
                case EBadScript.Folder:
                    Directory.CreateDirectory(script);
                    break;
                case EBadScript.OverTheCap:
                    // The first line is 7 bytes and the filler adds MaxBytes more, one byte per
                    // character, so the file is 7 bytes over the cap.
                    File.WriteAllText(script, "wait 1\n" + new string('#', ScriptFile.MaxBytes));
                    break;
                case EBadScript.Binary:
                    // Control bytes with an x before the line feed, then 0xFF, which is not valid
                    // UTF-8. The file is regular and small, so only reading its steps can reject
                    // it.
                    File.WriteAllBytes(script, [0x07, 0x1B, (byte)'[', (byte)'2', (byte)'J', 0x00, 0x0D, (byte)'x', 0x0A, 0xFF]);
                    break;
            }

            var (exitCode, _, errors) = DesktopProcess.Run(
                ["--camera", "none", "--data-dir", Path.Combine(folder, "data"), "--script", script],
                new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, TimeSpan.FromSeconds(10));

            // With no display to find, 2 instead of 3 shows that the script was refused before the
            // display check.
            Assert.Equal(2, exitCode);
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(script, line);
            Assert.Contains(reason, line);
            // The message may quote the bad step, but no raw control character may reach the
            // terminal. A carriage return left over from splitting at line feeds would be caught
            // here too.
            Assert.False(line.Any(char.IsControl), line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void A_scripted_run_exits_1_naming_the_step_that_did_not_hold()
    {
        TestWindow.RequireDisplay();
        var folder = Directory.CreateTempSubdirectory("korvane-script-").FullName;
        try
        {
            var script = Path.Combine(folder, "steps.txt");
            File.WriteAllText(script, "wait 5\nexpect 1,234 G\nexpect ボーナス受け取り\n");

            var (exitCode, output, _) = DesktopProcess.Run(
                ["--test-scene", "--camera", "none", "--data-dir", Path.Combine(folder, "data"), "--script", script],
                new Dictionary<string, string?>(),
                TimeSpan.FromSeconds(120));

            Assert.Equal(1, exitCode);
            Assert.Contains("line 3: expect ボーナス受け取り", output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void Without_the_test_scene_the_program_starts_the_game_at_Awake_and_reaches_Home()
    {
        TestWindow.RequireDisplay();
        var folder = Directory.CreateTempSubdirectory("korvane-start-").FullName;
        try
        {
            var script = Path.Combine(folder, "steps.txt");
            // The waits add up: the first text is looked for after 0.8 s, the version after 3.3 s,
            // and the close comes after 6.3 s. A slower start-up would need longer waits here.
            File.WriteAllText(script, "wait 0.8s\nexpect ヨミコミ　カンリョウ！\nwait 2.5s\nexpect Ver1.0.0\nwait 3s\nclose\n");

            var (exitCode, output, _) = DesktopProcess.Run(
                ["--camera", "none", "--data-dir", Path.Combine(folder, "data"), "--script", script],
                new Dictionary<string, string?>(),
                TimeSpan.FromSeconds(120));

            // Passes the output as the failure message, so a failed run shows which step or log
            // line went wrong.
            Assert.True(exitCode == 0, output);
            Assert.Contains("Progress => 0.90", output);
            Assert.Contains("[GameSystem]True", output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Says where the malformed key is planted, and so which name the error has to give.
    /// </summary>
    public enum EKeySource
    {
        Environment,
        SettingsFile,
    }

    [Theory]
    [InlineData(EKeySource.Environment)]
    [InlineData(EKeySource.SettingsFile)]
    public void A_malformed_save_key_stops_the_start_with_exit_2_naming_its_source_and_leaves_the_save_alone(EKeySource source)
    {
        // 22 characters long, so it fails on length alone.
        const string badKey = "not-a-32-character-key";
        var folder = Directory.CreateTempSubdirectory("korvane-key-").FullName;
        try
        {
            var data = Path.Combine(folder, "data");
            var save = Path.Combine(data, "files", "svf.sv");
            Directory.CreateDirectory(Path.GetDirectoryName(save)!);
            // The content only has to come back unchanged; the test never needs it to load as a
            // save.
            byte[] saved = [16, 0, 0, 0, 1, 2, 3];
            File.WriteAllBytes(save, saved);
            // The same folder is passed as XDG_CONFIG_HOME, which is why the settings go in its
            // korvane subfolder.
            var settings = Path.Combine(folder, "korvane", "settings.json");
            Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
            File.WriteAllText(settings, source == EKeySource.SettingsFile ? $"{{ \"saveKey\": \"{badKey}\" }}" : "{}");
            // Only one source carries the bad key in each case: the settings file holds an empty
            // object when the variable is set, and the variable is null when the file has the key.
            var environment = new Dictionary<string, string?>
            {
                ["XDG_CONFIG_HOME"] = folder,
                ["DISPLAY"] = null,
                ["KORVANE_SAVE_KEY"] = source == EKeySource.Environment ? badKey : null,
            };

            var (exitCode, _, errors) = DesktopProcess.Run(["--data-dir", data], environment, TimeSpan.FromSeconds(60));

            Assert.Equal(2, exitCode);   // before the display check, which would give 3
            Assert.Contains(source == EKeySource.Environment ? "KORVANE_SAVE_KEY" : settings, errors);
            // The key is a secret even when malformed, so the message may name its source but not
            // repeat it.
            Assert.DoesNotContain(badKey, errors);
            Assert.Equal(saved, File.ReadAllBytes(save));
            // No second file may appear beside the save either, such as a backup or a fresh save
            // written before the key was refused.
            Assert.Equal(["svf.sv"], Directory.GetFiles(Path.GetDirectoryName(save)!).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The first three kinds pass the folder as an option, the last through the settings file, so
    /// the message can be checked for both sources.
    /// </summary>
    public enum EBadFolder
    {
        OptionIsAFile,
        OptionUnderAFile,
        OptionCannotBeMade,
        SettingIsAFile,
    }

    [Theory]
    [InlineData(EBadFolder.OptionIsAFile, "--data-dir", "it is a file")]
    [InlineData(EBadFolder.OptionUnderAFile, "--data-dir", "is a file")]
    [InlineData(EBadFolder.OptionCannotBeMade, "--data-dir", "cannot be created")]
    [InlineData(EBadFolder.SettingIsAFile, "\"dataDir\"", "it is a file")]
    public void An_unusable_data_folder_is_named_with_the_setting_that_chose_it_and_why_and_exits_2(EBadFolder kind, string namedBy, string why)
    {
        var folder = Directory.CreateTempSubdirectory("korvane-folder-").FullName;
        try
        {
            var file = Path.Combine(folder, "plain-file");
            File.WriteAllText(file, "not a folder");
            // A path below a plain file cannot become a folder, and /proc refuses new folders even
            // to root, so that case also holds in a container running as root. The other two kinds
            // fall through to the plain file itself.
            var dataDir = kind switch
            {
                EBadFolder.OptionUnderAFile => Path.Combine(file, "data"),
                EBadFolder.OptionCannotBeMade => "/proc/korvane",
                _ => file,
            };
            var settings = Path.Combine(folder, "korvane", "settings.json");
            Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
            File.WriteAllText(settings, kind == EBadFolder.SettingIsAFile ? $"{{ \"dataDir\": \"{file}\" }}" : "{}");
            // Without the option, the settings file is the only place the test names a data
            // folder.
            string[] args = kind == EBadFolder.SettingIsAFile ? [] : ["--data-dir", dataDir];

            var (exitCode, _, errors) = DesktopProcess.Run(args, new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = folder, ["DISPLAY"] = null }, TimeSpan.FromSeconds(60));

            Assert.Equal(2, exitCode);
            var line = Assert.Single(errors.Trim().Split('\n'));
            // The prefix ends after the source and leaves out the closing bracket, so further
            // detail may follow it.
            Assert.StartsWith($"korvane: the data folder {dataDir} (from {namedBy}", line);
            Assert.Contains(why, line);
            // The file standing in the folder's way must not be replaced or written to.
            Assert.Equal("not a folder", File.ReadAllText(file));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void Without_a_sound_device_the_game_runs_silent_after_one_warning()
    {
        TestWindow.RequireDisplay();
        Fixtures.SkipIf(File.Exists("/usr/bin/pulseaudio") || File.Exists("/usr/bin/pipewire"), "a sound server here would still give a device");
        var folder = Directory.CreateTempSubdirectory("korvane-silent-").FullName;
        try
        {
            var script = Path.Combine(folder, "steps.txt");
            // The expect after the wait shows that the scene still came up and ran without sound;
            // a failed step would not exit with 0.
            File.WriteAllText(script, "wait 30\nexpect 1,234 G\n");

            // An unreadable sound configuration leaves no playback device to open.
            var (exitCode, output, _) = DesktopProcess.Run(
                ["--test-scene", "--camera", "none", "--data-dir", Path.Combine(folder, "data"), "--script", script],
                new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = Path.Combine(folder, "no-such-file") },
                TimeSpan.FromSeconds(120));

            Assert.Equal(0, exitCode);
            // Exactly one line may match: none means the warning is missing, two that it is
            // repeated.
            Assert.Single(output.Split('\n'), line => line.Contains(RaylibAudioBackend.NoDeviceWarning));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void The_windows_close_button_runs_the_pause_and_ends_the_run()
    {
        TestWindow.RequireDisplay();
        Fixtures.SkipIf(!FakeXInput.IsAvailable, "the X test extension (libXtst) is not here");
        var folder = Directory.CreateTempSubdirectory("korvane-close-").FullName;
        try
        {
            // A scripted run ignores focus, so its only pause can come from the close. The
            // screenshot says the scene is up; only then is the close button pressed.
            var script = Path.Combine(folder, "steps.txt");
            var up = Path.Combine(folder, "up.png");
            // The screenshot file is the signal to the callback below, and the 60 s wait keeps the
            // program alive long enough for the close to arrive.
            File.WriteAllText(script, $"wait 1\nscreenshot {up}\nwait 60s\n");
            // Set inside the callback and checked after the run, since the callback has no result
            // of its own to hand back.
            var requested = false;
            var waited = Stopwatch.StartNew();

            var (exitCode, output, errors) = DesktopProcess.Run(
                ["--test-scene", "--camera", "none", "--data-dir", Path.Combine(folder, "data"), "--script", script],
                new Dictionary<string, string?>(),
                TimeSpan.FromSeconds(180),
                processId =>
                {
                    // Ends on the screenshot, on the program's exit or after 150 s, which leaves
                    // 30 s of the run's 180 s limit for the close itself.
                    while (!File.Exists(up) && IsRunning(processId) && waited.Elapsed < TimeSpan.FromSeconds(150))
                    {
                        Thread.Sleep(100);
                    }
                    // The file is checked again because the loop may have ended for one of the
                    // other two reasons; then no close is requested.
                    requested = File.Exists(up) && FakeXInput.RequestCloseOfWindow(processId);
                });

            // Comes before the exit code, so a close that was never sent is reported as such and
            // not as a wrong code.
            Assert.True(requested, $"no window with its scene up to close after {waited.Elapsed.TotalSeconds:0} s; the program exited {exitCode}:\n{output}{errors}");
            Assert.Equal(1, exitCode);                                 // the script's wait was cut short
            Assert.Contains("the window was closed", output);
            Assert.Contains(TestScene.PausedLog, output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// GetProcessById throws ArgumentException when no process has the id, which here simply means
    /// the program is gone. HasExited covers a process that has ended but can still be looked up.
    /// </summary>
    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}

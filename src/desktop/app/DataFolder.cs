namespace Korvane.Desktop;

/// <summary>Makes the data folder and its files/ folder and proves both can be written, before the window opens.</summary>
public static class DataFolder
{
    /// <summary>Why the folder cannot be used, or null once it and files/ exist and take a file.</summary>
    public static string? Prepare(DesktopOptions options)
    {
        var folder = options.DataDirectory;
        if (FileInTheWay(folder) is { } file)
        {
            return file == folder ? "it is a file" : $"{file} is a file";
        }
        try
        {
            Directory.CreateDirectory(folder);
            CreateOwnerOnly(options.FilesDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it cannot be created: " + e.Message;
        }
        foreach (var place in new[] { folder, options.FilesDirectory })
        {
            try
            {
                var probe = Path.Combine(place, $".korvane-write-test-{Environment.ProcessId}");
                using (File.Create(probe, 1, FileOptions.DeleteOnClose))
                {
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"{place} cannot be written: {e.Message}";
            }
        }
        return null;
    }

    // The save file lives in files/; nobody else on the machine needs to read it.
    public static void CreateOwnerOnly(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    // The folder itself or the nearest of its parents that exists, when that is a file.
    private static string? FileInTheWay(string folder)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
            {
                return null;
            }
            if (File.Exists(path))
            {
                return path;
            }
        }
        return null;
    }
}

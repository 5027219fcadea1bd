namespace Korvane.Desktop;

/// <summary>
/// Keeps one game per data folder: an exclusive lock on a file in the folder, held for the life
/// of the process. The base library takes it as it opens the file unshared (flock on Linux, the
/// share mode on Windows), and the system drops it when the process ends however it ends, so a
/// crash never leaves a stale lock behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "korvane.lock";

    private const int WouldBlock = 11;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>The lock on <paramref name="folder"/>, or none with the reason when it cannot be taken.</summary>
    public static DataFolderLock? TryTake(string folder, out string problem)
    {
        problem = string.Empty;
        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or WindowsSharingViolation)
        {
            problem = $"the data folder {folder} is used by another Korvane";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {folder} cannot be locked: {e.Message}";
        }
        return null;
    }

    public void Dispose() => _stream.Dispose();
}

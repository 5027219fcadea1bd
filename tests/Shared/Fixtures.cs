namespace Korvane.Testing;

/// <summary>The shared test material that lives beside the repository, never copied into it.</summary>
internal static partial class Fixtures
{
    private const string SolutionFile = "Korvane.slnx";

    /// <summary>
    /// The barcode photographs (each NAME.png with its text in NAME.txt) in ../shared/fixtures/barcodes
    /// from the repository holding this build, or null when they are absent.
    /// </summary>
    public static string? BarcodeFolder
    {
        get
        {
            var repository = RepositoryRoot();
            if (repository is null)
            {
                return null;
            }

            var folder = Path.GetFullPath(Path.Combine(repository, "..", "shared", "fixtures", "barcodes"));
            return Directory.Exists(folder) ? folder : null;
        }
    }

    // Found from the build's output upwards, so every checkout and worktree finds its own neighbour.
    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}

namespace Korvane.Desktop.Tests;

internal static class Fixtures
{
    /// <summary>The shared barcode photographs, found from the test's folder upwards.</summary>
    public static string? BarcodeFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                foreach (var candidate in new[] { Path.Combine(dir.FullName, "shared", "fixtures", "barcodes"), Path.Combine(dir.FullName, "..", "shared", "fixtures", "barcodes") })
                {
                    if (Directory.Exists(candidate))
                    {
                        return Path.GetFullPath(candidate);
                    }
                }
            }
            return null;
        }
    }

    public static string RequireBarcodeFolder()
    {
        var folder = BarcodeFolder;
        Skip.If(folder is null, "the barcode photographs (shared/fixtures/barcodes) are not here");
        return folder!;
    }
}

namespace Korvane.Testing;

internal static partial class Fixtures
{
    /// <summary>The barcode photographs' folder; the test is skipped, saying where they belong, when it is absent.</summary>
    public static string RequireBarcodeFolder()
    {
        var folder = BarcodeFolder;
        Skip.If(folder is null, "the barcode photographs (../shared/fixtures/barcodes beside the repository) are absent");
        return folder!;
    }
}

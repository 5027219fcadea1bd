using System.Globalization;
using System.Reflection;
using CsvHelper;
using Korvane.Engine;

namespace Korvane.Data;

internal static class MasterTableCsv
{
    // Comma-separated and invariant whatever the device's language, so "1.5" never reads as 15.
    private static readonly CsvReaderOptions t_options = new()
    {
        Separator = ',',
        FormatProvider = CultureInfo.InvariantCulture,
        TrackLineNumbers = true,
        FieldCountMismatch = CsvFieldCountHandling.Throw,
        MalformedData = CsvMalformedDataHandling.Throw,
    };

    /// <summary>The embedded text of a shipped table, or null when the assembly holds none.</summary>
    public static string? ReadEmbedded(string tableName)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Korvane.Tables.{tableName}.csv");
        if (stream is null)
        {
            return null;
        }
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The rows of a CSV text; a missing or broken text is logged with the table and line and gives no rows.</summary>
    public static List<T> Parse<T>(string tableName, string? csv)
    {
        if (csv is null)
        {
            Log.Error($"{tableName}: CSV text is missing");
            return [];
        }
        try
        {
            using var reader = CsvReader.FromText(csv, t_options);
            return [.. reader.GetRecords<T>()];
        }
        catch (CsvFormatException e)
        {
            Log.Error($"{tableName}: line {e.LineNumber}: {e.Message}");
        }
        catch (KeyNotFoundException e)
        {
            // A field the rows need is absent from the header.
            Log.Error($"{tableName}: line 1: {e.Message}");
        }
        return [];
    }
}

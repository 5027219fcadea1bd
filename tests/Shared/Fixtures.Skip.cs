using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Korvane.Testing;

internal static partial class Fixtures
{
    private static readonly ConcurrentDictionary<string, bool> t_skipReasonsTold = new();

    /// <summary>Where a skip's reason is told; set by <see cref="ReasonTellingTestFramework"/>.</summary>
    internal static IMessageSink? SkipReasons { get; set; }

    /// <summary>The barcode photographs' folder; the test is skipped, saying where they belong, when it is absent.</summary>
    public static string RequireBarcodeFolder()
    {
        var folder = BarcodeFolder;
        SkipIf(folder is null, "the barcode photographs (../shared/fixtures/barcodes beside the repository) are absent");
        return folder!;
    }

    /// <summary>
    /// Skips the test when <paramref name="condition"/> holds. The runner shows a skip's reason only
    /// when asked for more detail, so each reason is also told once as a diagnostic line, which it
    /// shows at any verbosity.
    /// </summary>
    public static void SkipIf([DoesNotReturnIf(true)] bool condition, string? reason)
    {
        if (condition && reason is not null && t_skipReasonsTold.TryAdd(reason, true))
        {
            SkipReasons?.OnMessage(new DiagnosticMessage("skipped: " + reason));
        }
        Skip.If(condition, reason);
    }
}

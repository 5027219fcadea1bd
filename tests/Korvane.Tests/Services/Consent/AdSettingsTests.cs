/*
 * Checks that setting the advertiser tracking flag leaves exactly one Info log entry, with the
 * bool written in .NET's capitalised form, True or False.
 */
using Korvane.Engine;
using Korvane.Services;

namespace Korvane.Tests.Services.Consent;

public sealed class AdSettingsTests
{
    [Theory]
    [InlineData(false, "SetAdvertiserTrackingEnabled:False")]
    [InlineData(true, "SetAdvertiserTrackingEnabled:True")]
    public void The_tracking_flag_is_only_logged(bool enabled, string line)
    {
        using var capture = Log.Capture();

        AdSettings.SetAdvertiserTrackingEnabled(enabled);

        Assert.Equal([new LogEntry(LogLevel.Info, line)], capture.Entries);
    }
}

using System.ComponentModel;
using System.Diagnostics;
using Korvane.Data;
using Korvane.Desktop.Services;
using Korvane.Engine;

namespace Korvane.Desktop.Tests.Services;

public sealed class DesktopUrlOpenerTests : IDisposable
{
    private readonly List<ProcessStartInfo> _started = [];
    private readonly LogCapture _log = Log.Capture();

    public void Dispose() => _log.Dispose();

    public static TheoryData<string> GamePages => new() { NetworkDef.AppURL, NetworkDef.PrivacyPolicyURL, NetworkDef.TwitterURL };

    [Theory]
    [MemberData(nameof(GamePages))]
    public void The_games_own_pages_go_to_xdg_open_as_one_argument_without_a_shell(string url)
    {
        var opener = new DesktopUrlOpener(Record);

        opener.Open(url);

        var info = Assert.Single(_started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("https://elsewhere.example.com/")]
    [InlineData("https://korvane.example.com/Korvane/app.html; rm -rf ~")]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    [InlineData("")]
    public void Any_other_address_is_refused_with_a_warning(string url)
    {
        var opener = new DesktopUrlOpener(Record);

        opener.Open(url);

        Assert.Empty(_started);
        Assert.Single(_log.Warnings);
    }

    [Fact]
    public void A_missing_xdg_open_is_an_error_in_the_log()
    {
        var opener = new DesktopUrlOpener(_ => throw new Win32Exception(2, "No such file or directory"));

        opener.Open(NetworkDef.AppURL);

        Assert.Contains(_log.Errors, e => e.Message.Contains("xdg-open", StringComparison.Ordinal));
    }

    private Process? Record(ProcessStartInfo info)
    {
        _started.Add(info);
        return null;
    }
}

/*
 * Checks which addresses UrlPolicy allows and what BrowserLauncher does with them. A refused
 * address ends in a warning, an allowed one in the start of a program with the address as its
 * argument. One test replaces the start with a delegate that records it; another runs real
 * commands in place of xdg-open and waits for the failure callback.
 */
using System.Diagnostics;

namespace Korvane.Desktop.Tests;

public sealed class UrlPolicyTests
{
    /// <summary>
    /// The second entry is no address: the policy must still be built and honour the first.
    /// </summary>
    private static readonly UrlPolicy t_policy = new(["https://games.example/Korvane/app.html", "not an address"]);

    /// <summary>
    /// The host matches in any letter case, the path only in its own: GAMES.example passes,
    /// APP.html does not.
    /// </summary>
    [Theory]
    [InlineData("https://games.example/Korvane/app.html", true)]
    [InlineData("https://GAMES.example/Korvane/app.html", true)]
    [InlineData("https://games.example/Korvane/privacyPolicy.html", false)]  // the game's host, but not one of its pages
    [InlineData("https://games.example/", false)]
    [InlineData("https://games.example/korvane/APP.html", false)]
    [InlineData("http://games.example/Korvane/app.html", false)]        // plain http
    [InlineData("https://evil.example/", false)]
    [InlineData("https://games.example.evil.example/", false)]
    [InlineData("https://user@games.example/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]                                        // would be an option to xdg-open
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void Only_the_games_own_https_pages_are_allowed(string? address, bool allowed)
        => Assert.Equal(allowed, t_policy.TryAllow(address, out _));

    [Fact]
    public void An_allowed_page_goes_to_xdg_open_as_one_argument()
    {
        var started = new List<ProcessStartInfo>();
        var warnings = new List<string>();
        var failed = new List<string>();
        // The delegate records the start and reports success, so no browser opens during the test.
        var launcher = new BrowserLauncher(t_policy, warnings.Add, failed.Add, info => { started.Add(info); return true; });

        Assert.True(launcher.Open("https://games.example/Korvane/app.html?a=1;rm -rf ~"));
        Assert.False(launcher.Open("https://evil.example/"));

        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The query does not stop the match, and the spaces arrive escaped as %20. With no shell
        // in between, the part after the semicolon is plain text within the one argument.
        Assert.Equal(["https://games.example/Korvane/app.html?a=1;rm%20-rf%20~"], info.ArgumentList);
        Assert.Contains("evil.example", Assert.Single(warnings));
        Assert.Empty(failed);
    }

    /// <summary>
    /// "true" and "false" are the Unix commands that do nothing but exit with 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("true", false)]
    [InlineData("false", true)]                              // xdg-open ends with a failure when no browser opens
    [InlineData("/nonexistent/xdg-open-missing", true)]      // xdg-open is not installed
    public void A_browser_that_does_not_open_is_told_with_the_address(string program, bool fails)
    {
        var warnings = new List<string>();
        using var told = new SemaphoreSlim(0);
        var failed = new List<string>();
        var launcher = new BrowserLauncher(t_policy, warnings.Add, address =>
        {
            // The callback may come on another thread than the test's, so both sides lock the
            // list.
            lock (failed)
            {
                failed.Add(address);
            }
            // Released after the add, so the waiting test finds the address already in the list.
            told.Release();
        }, program: program);

        launcher.Open("https://games.example/Korvane/app.html");

        // An expected failure ends the wait as soon as it is told, within 10 s. Success gives no
        // signal, so that case waits out a full second of silence.
        Assert.Equal(fails, told.Wait(TimeSpan.FromSeconds(fails ? 10 : 1)));
        lock (failed)
        {
            Assert.Equal(fails ? ["https://games.example/Korvane/app.html"] : [], failed);
        }
        Assert.Equal(fails, warnings.Count > 0);
    }
}

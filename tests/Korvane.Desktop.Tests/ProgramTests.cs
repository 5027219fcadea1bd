namespace Korvane.Desktop.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void Without_a_display_the_program_exits_3_with_the_message()
    {
        var (exitCode, _, errors) = DesktopProcess.Run(["--camera", "none"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, TimeSpan.FromSeconds(60));

        Assert.Equal(3, exitCode);
        Assert.Equal(DisplayProbe.NoDisplayMessage, errors.Trim());
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var (exitCode, output, _) = DesktopProcess.Run(["--help"], new Dictionary<string, string?>(), TimeSpan.FromSeconds(60));

        Assert.Equal(0, exitCode);
        foreach (var option in new[] { "--data-dir", "--window", "--camera", "--offline", "--time-service", "--script", "--help" })
        {
            Assert.Contains(option, output);
        }
    }

    [Fact]
    public void A_display_that_cannot_be_opened_counts_as_none()
    {
        var (exitCode, _, errors) = DesktopProcess.Run([], new Dictionary<string, string?> { ["DISPLAY"] = ":987" }, TimeSpan.FromSeconds(60));

        Assert.Equal(3, exitCode);
        Assert.Contains("no display", errors);
    }
}

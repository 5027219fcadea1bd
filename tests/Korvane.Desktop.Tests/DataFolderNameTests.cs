using System.Diagnostics;
using System.Text;

namespace Korvane.Desktop.Tests;

public sealed class DataFolderNameTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-name-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The runtime hands over U+FFFD for a byte that is not UTF-8 and for a real U+FFFD alike;
    // the command line's bytes tell them apart.
    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/a\uFFFDb" }, "--data-dir\0/tmp/a\u00FFb\0", "the value of --data-dir is not valid UTF-8 text")]
    [InlineData(new[] { "--offline", "--script", "\uFFFD.txt" }, "--offline\0--script\0\u00C3.txt\0", "the value of --script is not valid UTF-8 text")]
    [InlineData(new[] { "\uFFFD" }, "\u00FF\0", "argument 1 is not valid UTF-8 text")]
    [InlineData(new[] { "--data-dir", "/tmp/a\uFFFDb" }, "--data-dir\0/tmp/a\u00EF\u00BF\u00BDb\0", null)]      // a real U+FFFD
    [InlineData(new[] { "--data-dir", "/tmp/a\uFFFDb" }, "", "the value of --data-dir is not valid UTF-8 text")]   // no command line to read: refused to be safe
    [InlineData(new[] { "--data-dir", "/tmp/plain" }, "", null)]
    public void An_argument_that_was_not_utf8_is_refused_by_the_option_it_belongs_to(string[] args, string commandLineBytes, string? expected)
    {
        // Each char of the string is one byte of the command line, as the process got it.
        var commandLine = Encoding.Latin1.GetBytes("dotnet\0Korvane.Desktop.dll\0" + commandLineBytes);
        if (commandLineBytes.Length == 0)
        {
            commandLine = [];
        }

        var problem = RawArguments.Problem(args, commandLine);

        if (expected is null)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.StartsWith(expected, problem);
        }
    }

    [Fact]
    public async Task The_program_given_a_data_folder_that_is_not_utf8_exits_2_with_one_line_and_makes_no_folder()
    {
        // Only a shell can hand over such bytes: the process API takes .NET strings.
        var info = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-c", "exec dotnet \"$0\" --data-dir \"$(printf \"$1/bad\\377name\")\" --camera none", Path.Combine(AppContext.BaseDirectory, "Korvane.Desktop.dll"), _folder })
        {
            info.ArgumentList.Add(arg);
        }
        info.Environment.Remove("DISPLAY");
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = await process.StandardError.ReadToEndAsync();
        await output;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(patience.Token);

        Assert.Equal(2, process.ExitCode);
        Assert.Equal("korvane: the value of --data-dir is not valid UTF-8 text, so the file or folder it names cannot be found; nothing was started", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }

    [Theory]
    [InlineData(new byte[] { 0xFF }, "is not valid UTF-8 text")]
    [InlineData(new byte[] { (byte)'\\', (byte)'u', (byte)'d', (byte)'c', (byte)'8', (byte)'0' }, "is not valid text (it holds half of a surrogate pair)")]   // a lone surrogate as an escape
    public void A_data_folder_setting_that_is_not_text_stops_the_start(byte[] inName, string reason)
    {
        var path = WriteSettings([.. "{ \"dataDir\": \"/tmp/a"u8, .. inName, .. "b\" }"u8]);

        var result = SettingsFile.Load(path);

        Assert.Null(result.Settings.DataDir);
        Assert.Equal($"settings file {path}: \"dataDir\" {reason}", Assert.Single(result.Errors).Split(',')[0]);
    }

    [Theory]
    [InlineData("{ \"dataDir\": \"/tmp/a\uFFFDb\" }", "/tmp/a\uFFFDb")]                   // a real U+FFFD in a UTF-8 file
    [InlineData("{ \"dataDir\": \"/tmp/ok\", \"x\": \"\\udc80\" }", "/tmp/ok")]          // a bad text elsewhere is no matter
    public void A_data_folder_setting_that_is_text_is_taken(string json, string expected)
    {
        var result = SettingsFile.Load(WriteSettings(Encoding.UTF8.GetBytes(json)));

        Assert.Empty(result.Errors);
        Assert.Equal(expected, result.Settings.DataDir);
    }

    private string WriteSettings(byte[] bytes)
    {
        var path = Path.Combine(_folder, "settings.json");
        File.WriteAllBytes(path, bytes);
        return path;
    }
}

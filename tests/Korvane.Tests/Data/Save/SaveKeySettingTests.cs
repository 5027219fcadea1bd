/*
 * Checks which key the game takes for its saves: the one in the environment variable if it is
 * usable, otherwise the build's own. The variable belongs to the whole process, so each test sets
 * it first and Dispose puts back what was there before.
 */
using Korvane.Data;
using Korvane.Engine;

namespace Korvane.Tests.Data.Save;

public sealed class SaveKeySettingTests : IDisposable
{
    /// <summary>
    /// Read when the instance is created, before the test body changes the variable. If it is null,
    /// the restoring call removes the variable again.
    /// </summary>
    private readonly string? _previous = Environment.GetEnvironmentVariable(SaveKeySetting.EnvironmentVariable);

    public void Dispose() => Environment.SetEnvironmentVariable(SaveKeySetting.EnvironmentVariable, _previous);

    [Fact]
    public void The_builds_key_is_32_lower_case_letters_and_digits()
    {
        // Setting null deletes the variable, so a value from the developer's own shell cannot
        // decide the result.
        Environment.SetEnvironmentVariable(SaveKeySetting.EnvironmentVariable, null);

        var key = SaveKeySetting.FromEnvironment();

        Assert.Equal(SaveKeySetting.BuildDefault, key);
        Assert.Matches("^[a-z0-9]{32}$", key);
    }

    [Fact]
    public void A_key_in_the_environment_is_used()
    {
        Environment.SetEnvironmentVariable(SaveKeySetting.EnvironmentVariable, "envkey00envkey11envkey22envkey33");

        Assert.Equal("envkey00envkey11envkey22envkey33", SaveKeySetting.FromEnvironment());
    }

    [Fact]
    public void An_unusable_key_in_the_environment_gives_the_builds_key_without_showing_the_value()
    {
        // 20 characters, so it fails the length of 32.
        Environment.SetEnvironmentVariable(SaveKeySetting.EnvironmentVariable, "secret-but-too-short");
        using var capture = Log.Capture();

        Assert.Equal(SaveKeySetting.BuildDefault, SaveKeySetting.FromEnvironment());
        var warning = Assert.Single(capture.Warnings);
        // The warning may say that the key was refused but must not repeat any of it, since logs
        // get passed around.
        Assert.DoesNotContain("secret", warning.Message, StringComparison.Ordinal);
    }
}

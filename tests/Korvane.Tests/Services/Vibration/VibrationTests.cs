/*
 * Checks that haptic presets reach the device only while the static vibration switch is on, and
 * that a save's setting is copied into that switch. The fake haptics, installed through the
 * GameLoop's services, record the preset numbers played. The alias is needed because inside this
 * namespace the plain name Vibration means the namespace, not the class.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform.Fakes;
using VibrationPlayer = Korvane.Services.Vibration;

namespace Korvane.Tests.Services.Vibration;

public sealed class VibrationTests : IDisposable
{
    private readonly FakeHaptics _haptics = new();
    private readonly GameLoop _loop;
    /// <summary>
    /// The switch is static and outlives the test. Its value is saved before the constructor body
    /// runs and put back in Dispose, so other tests are not affected.
    /// </summary>
    private readonly bool _previousSwitch = VibrationPlayer.IsEnableVibration;

    public VibrationTests() => _loop = new GameLoop(new EngineServices { Haptics = _haptics });

    public void Dispose()
    {
        VibrationPlayer.IsEnableVibration = _previousSwitch;
        _loop.Dispose();
    }

    /// <summary>
    /// The enum value itself is what the device receives, so renumbering a member would play a
    /// different effect.
    /// </summary>
    [Theory]
    [InlineData(VibrationPlayer.PresetType.Selection, 0)]
    [InlineData(VibrationPlayer.PresetType.HeavyImpact, 6)]
    [InlineData(VibrationPlayer.PresetType.SoftImpact, 8)]
    public void A_preset_plays_under_the_same_number_while_the_switch_is_on(VibrationPlayer.PresetType type, int preset)
    {
        VibrationPlayer.IsEnableVibration = true;

        VibrationPlayer.Play(type);

        Assert.Equal([preset], _haptics.Played);
    }

    [Fact]
    public void Nothing_plays_while_the_switch_is_off()
    {
        VibrationPlayer.IsEnableVibration = false;

        foreach (var type in Enum.GetValues<VibrationPlayer.PresetType>())
        {
            VibrationPlayer.Play(type);
        }

        Assert.Empty(_haptics.Played);
    }

    [Fact]
    public void None_plays_nothing()
    {
        VibrationPlayer.IsEnableVibration = true;

        VibrationPlayer.Play(VibrationPlayer.PresetType.None);

        Assert.Empty(_haptics.Played);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_saves_switch_is_copied_at_start_up(bool isVibration)
    {
        // Starting from the opposite value makes sure the assertion can pass only if
        // SetupVibrationSetting really writes the switch.
        VibrationPlayer.IsEnableVibration = !isVibration;

        new SaveData { IsVibration = isVibration }.SetupVibrationSetting();

        Assert.Equal(isVibration, VibrationPlayer.IsEnableVibration);
    }
}

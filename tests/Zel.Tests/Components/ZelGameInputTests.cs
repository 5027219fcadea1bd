/*
 * Checks the button phases that ZelGameInput keeps per button. UpdateButtonState takes the raw
 * pressed flag and moves the stored phase on by one, SetButtonState stores a phase directly, and
 * the getters read it back. The tests cover single transitions, a whole press from start to
 * release, and buttons outside the table.
 */
using Korvane.Engine;
using Zel.Tests.Runtime;
using static Zel.ZelGameInput;

namespace Zel.Tests.Components;

public sealed class ZelGameInputTests
{
    /// <summary>
    /// Pairs the stored phase with the new flag. While pressed, None and Up go to Down, and Down
    /// goes to On and stays there; on release, Down and On go to Up, and Up to None.
    /// </summary>
    [Theory]
    [InlineData(eButtonState.None, true, eButtonState.Down)]
    [InlineData(eButtonState.None, false, eButtonState.None)]
    [InlineData(eButtonState.Down, true, eButtonState.On)]
    [InlineData(eButtonState.Down, false, eButtonState.Up)]
    [InlineData(eButtonState.On, true, eButtonState.On)]
    [InlineData(eButtonState.On, false, eButtonState.Up)]
    [InlineData(eButtonState.Up, true, eButtonState.Down)]
    [InlineData(eButtonState.Up, false, eButtonState.None)]
    [InlineData(eButtonState.Max, true, eButtonState.Max)] // a value outside the phases stays put
    [InlineData(eButtonState.Max, false, eButtonState.Max)]
    public void UpdateButtonState_advances_one_phase(eButtonState stored, bool isOn, eButtonState expected)
    {
        using var loop = new EngineLoop();
        var input = new GameObject("Pad").AddComponent<ZelGameInput>();
        // Stores the starting phase directly, so a row needs no earlier updates to reach it.
        input.SetButtonState(eButton.Button3, stored);

        input.UpdateButtonState(eButton.Button3, isOn);

        Assert.Equal(expected, input.GetButtonState(eButton.Button3));
    }

    [Fact]
    public void A_three_step_press_reads_down_on_on_then_up_and_none()
    {
        using var loop = new EngineLoop();
        var input = new GameObject("Pad").AddComponent<ZelGameInput>();
        var seen = new List<(bool Down, bool Held, bool On, bool Up)>();

        foreach (var isOn in new[] { true, true, true, false, false })
        {
            input.UpdateButtonState(eButton.Left, isOn);
            // Down and Up hold for a single update. GetButton is true in both Down and On, while
            // GetButtonOn leaves out the first update of the press.
            seen.Add((input.GetButtonDown(eButton.Left), input.GetButton(eButton.Left), input.GetButtonOn(eButton.Left), input.GetButtonUp(eButton.Left)));
        }

        Assert.Equal(
            [(true, true, false, false), (false, true, true, false), (false, true, true, false), (false, false, false, true), (false, false, false, false)],
            seen);
        // Updating Left must not touch the phase of another button.
        Assert.Equal(eButtonState.None, input.GetButtonState(eButton.Right));
    }

    /// <summary>
    /// Max lies just past the table's end and -1 just before its start; neither the writes nor the
    /// reads may throw.
    /// </summary>
    [Theory]
    [InlineData(eButton.Max)]
    [InlineData((eButton)(-1))]
    public void A_button_outside_the_table_reads_none_and_is_ignored(eButton button)
    {
        using var loop = new EngineLoop();
        var input = new GameObject("Pad").AddComponent<ZelGameInput>();

        input.UpdateButtonState(button, true);
        input.SetButtonState(button, eButtonState.On);

        Assert.Equal(eButtonState.None, input.GetButtonState(button));
        Assert.False(input.GetButton(button));
    }
}

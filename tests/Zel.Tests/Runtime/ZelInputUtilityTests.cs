/*
 * Checks how ZelInputUtility turns an axis value into a direction, with the value given directly,
 * read from a named axis, or read from the default axes when there is no argument. The last two
 * need an EngineLoop that has run a frame with the keys held.
 */
using Korvane.Engine;

namespace Zel.Tests.Runtime;

public sealed class ZelInputUtilityTests
{
    /// <summary>
    /// There is no dead zone: 0.01 already counts as a direction, and only exactly 0 gives neither.
    /// </summary>
    [Theory]
    [InlineData(1f, true, false)]
    [InlineData(0.01f, true, false)]
    [InlineData(0f, false, false)] // 0 points nowhere
    [InlineData(-1f, false, true)]
    public void Values_give_their_direction(float axis, bool positive, bool negative)
    {
        // Up and right share the positive sign, down and left the negative one.
        Assert.Equal(positive, ZelInputUtility.GetUpInputFromAxis(axis));
        Assert.Equal(negative, ZelInputUtility.GetDownInputFromAxis(axis));
        Assert.Equal(positive, ZelInputUtility.GetRightInputFromAxis(axis));
        Assert.Equal(negative, ZelInputUtility.GetLeftInputFromAxis(axis));
    }

    [Fact]
    public void Without_an_argument_the_vertical_and_horizontal_axes_are_read()
    {
        using var loop = new EngineLoop();
        loop.Input.KeysHeld.Add(Key.Up);
        loop.Input.KeysHeld.Add(Key.Left);
        // Held keys reach the axes only when a frame is run.
        loop.Frames();

        Assert.True(ZelInputUtility.GetUpInputFromAxis());
        Assert.False(ZelInputUtility.GetDownInputFromAxis());
        Assert.True(ZelInputUtility.GetLeftInputFromAxis());
        Assert.False(ZelInputUtility.GetRightInputFromAxis());
    }

    [Fact]
    public void Named_axes_are_read_from_the_engine()
    {
        using var loop = new EngineLoop();
        loop.Input.KeysHeld.Add(Key.S);
        loop.Input.KeysHeld.Add(Key.D);
        loop.Frames();

        Assert.True(ZelInputUtility.GetDownInputFromAxis("Vertical"));
        Assert.True(ZelInputUtility.GetRightInputFromAxis("Horizontal"));
        // S makes the vertical axis negative, so "right" is false for it; an unknown axis name
        // gives false instead of an exception.
        Assert.False(ZelInputUtility.GetRightInputFromAxis("Vertical"));
        Assert.False(ZelInputUtility.GetUpInputFromAxis("Nothing"));
    }
}

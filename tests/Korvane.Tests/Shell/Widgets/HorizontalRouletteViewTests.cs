/*
 * Checks the roulette widget built by RouletteLayout.Build: which field's value the pin selects,
 * how the labels read, and how the pin swings after StartRoulette. Each test makes its own ShellUi
 * and steps the game by hand, so the sweep advances only by the frames a test asks for. The pin's
 * local x is 0 at the middle of the row, and the two helpers at the end read and write that x
 * directly.
 */
using System.Numerics;
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Tests.Shell.Widgets;

public sealed class HorizontalRouletteViewTests
{
    /// <summary>
    /// 400 wide in all and centred on 0, so the fields span -200 to -100, -100 to 100 and 100 to
    /// 200.
    /// </summary>
    private static readonly (float Width, float Value)[] t_fields = [(100f, 1f), (200f, 2f), (100f, 3f)];

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(-100f, 1f)]  // on the border the left field counts
    [InlineData(-200f, 1f)]
    [InlineData(-250f, 1f)]  // left of the row: the first field
    [InlineData(150f, 3f)]
    [InlineData(200f, 3f)]
    [InlineData(250f, 0f)]   // right of the row: nothing
    public void The_value_is_that_of_the_field_under_the_pin(float pinX, float expected)
    {
        using var ui = new ShellUi();
        var view = RouletteLayout.Build(ui.Root, "Roulette", Placement.Centered(600f, 300f), t_fields);
        SetPin(view, pinX);

        // One frame lets the view take in the pin moved by hand, so that CurrentValue can be held
        // against GetResult.
        ui.Game.Step();

        Assert.Equal(expected, view.GetResult());
        Assert.Equal(expected, view.CurrentValue.Value);
    }

    [Fact]
    public void Whole_multipliers_are_labelled_without_a_decimal()
    {
        using var ui = new ShellUi();
        RouletteLayout.Build(ui.Root, "Roulette", Placement.Centered(600f, 300f), [(100f, 1f), (200f, 1.5f), (100f, 3f)]);
        ui.Game.Step();

        // Filtering on the sign leaves out other texts on the screen; the labels must come in
        // field order.
        Assert.Equal(["×1", "×1.5", "×3"], ui.Game.Texts.Where(text => text.StartsWith('×')));
    }

    [Fact]
    public void The_pin_rest_position_is_the_middle_of_the_row()
    {
        using var ui = new ShellUi();
        var view = RouletteLayout.Build(ui.Root, "Roulette", Placement.Centered(600f, 300f), t_fields);
        ui.Game.Step();

        var row = ((RectTransform)view.Transform.Find("Row/Fields")!).WorldRect;
        var pin = view.Pin!.RectTransform!.WorldRect;

        // World rectangles put row and pin in the same coordinates; three decimals allow for float
        // rounding.
        Assert.Equal(row.Center.X, pin.Center.X, 3);
    }

    [Fact]
    public void The_sweep_swings_500_each_way_every_two_seconds_and_stops_where_it_is()
    {
        using var ui = new ShellUi(1f / 50f);
        var view = RouletteLayout.Build(ui.Root, "Roulette", Placement.Centered(1040f, 300f));
        ui.Game.Step();

        view.StartRoulette();
        // StartRoulette already moves the pin by one frame of 0.02 s, so 24 more make 0.5 s: 500 *
        // sin(π * 0.5) = 500. Another 50 frames reach 1.5 s, where the sine is -1.
        ui.Game.Step(24);
        var atHalfSecond = PinX(view);
        ui.Game.Step(50);
        var atOneAndAHalf = PinX(view);
        view.StopRoulette();
        // A second stop must leave the pin and its value alone.
        view.StopRoulette();
        var value = view.CurrentValue.Value;
        ui.Game.Step(30);

        Assert.Equal(500f, atHalfSecond, 1);
        Assert.Equal(-500f, atOneAndAHalf, 1);
        Assert.Equal(atOneAndAHalf, PinX(view));
        Assert.Equal(value, view.CurrentValue.Value);
        Assert.False(view.IsSweeping);
    }

    [Fact]
    public void Every_frame_shows_the_value_of_the_field_under_the_pin_as_drawn()
    {
        using var ui = new ShellUi();
        // Ten narrow fields, so the sweep crosses a border every few frames.
        var fields = Enumerable.Range(1, 10).Select(value => (100f, (float)value)).ToArray();
        // 1000 wide in all, so the row reaches from -500 to 500, the two ends of the sweep.
        var view = RouletteLayout.Build(ui.Root, "Roulette", Placement.Centered(1040f, 300f), fields);
        ui.Game.Step();
        view.StartRoulette();

        // Guards the comparison in the loop: if the pin stood still, both values would agree on
        // every frame and prove nothing.
        var crossings = 0;
        var last = view.CurrentValue.Value;
        for (var frame = 0; frame < 120; frame++)
        {
            ui.Game.Step();
            Assert.Equal(view.GetResult(), view.CurrentValue.Value);
            crossings += view.CurrentValue.Value != last ? 1 : 0;
            last = view.CurrentValue.Value;
        }

        Assert.True(crossings > 10, $"the pin crossed only {crossings} borders");
    }

    [Fact]
    public void Starting_again_restarts_from_the_middle()
    {
        using var ui = new ShellUi(1f / 50f);
        var view = RouletteLayout.Build(ui.Root, "Roulette", Placement.Centered(1040f, 300f));
        ui.Game.Step();
        view.StartRoulette();
        ui.Game.Step(20);

        view.StartRoulette();

        // One frame into a new sweep, about 31.4. A sweep carried on from its 21 frames would
        // stand above 484.
        Assert.Equal(500f * MathF.Sin(MathF.PI * 0.02f), PinX(view), 2);
    }

    [Fact]
    public void The_default_fields_cover_the_whole_sweep()
    {
        using var ui = new ShellUi();
        var view = RouletteLayout.Build(ui.Root, "Roulette", Placement.Centered(1040f, 300f));
        ui.Game.Step();

        for (var x = -view.PinMoveLength; x <= view.PinMoveLength; x += 5f)
        {
            SetPin(view, x);
            // GetResult is 0 to the right of the row, so at least 1 means a field was hit. It
            // reads the pin's place when called, so the loop needs no frames.
            Assert.True(view.GetResult() >= 1f, $"no field under the pin at {x}");
        }
    }

    private static float PinX(HorizontalRouletteView view) => view.Pin!.Transform.LocalPosition.X;

    /// <summary>
    /// Writes the whole vector back with only x replaced, so y and z keep their layout values. Use
    /// it while no sweep runs, as a sweep sets x anew on each frame.
    /// </summary>
    private static void SetPin(HorizontalRouletteView view, float x)
    {
        var transform = view.Pin!.Transform;
        transform.LocalPosition = transform.LocalPosition with { X = x };
    }
}

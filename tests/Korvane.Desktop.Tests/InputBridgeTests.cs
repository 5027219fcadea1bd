/*
 * Checks how long injected input lives in InputBridge: keys, text and wheel turns are gone at the
 * second Poll, while the pointer keeps its place. Polling with readDevices false keeps the real
 * mouse and keyboard out of the result.
 */
using System.Numerics;
using Korvane.Engine;

namespace Korvane.Desktop.Tests;

public sealed class InputBridgeTests
{
    private static readonly CanvasViewport t_viewport = CanvasViewport.Fit(540, 960);

    [Fact]
    public void Injected_keys_and_text_last_one_frame_and_the_pointer_stays_where_it_was_put()
    {
        var bridge = new InputBridge();

        bridge.InjectPointer(new Vector2(540f, 900f), held: true);
        bridge.InjectKey(Key.Escape);
        bridge.InjectText("コル");
        var first = bridge.Poll(t_viewport, readDevices: false);
        // Copied into plain values before the next Poll, so the check holds even if the bridge
        // reuses its input object.
        var firstState = (first.PointerPosition, first.PointerHeld, string.Join(",", first.KeysHeld), first.TypedText);
        bridge.InjectPointer(new Vector2(540f, 900f), held: false);
        var second = bridge.Poll(t_viewport, readDevices: false);
        // Nothing is injected before this third poll, so it shows the position persisting by
        // itself.
        var third = bridge.Poll(t_viewport, readDevices: false);

        Assert.Equal((new Vector2(540f, 900f), true, "Escape", "コル"), firstState);
        Assert.Equal((new Vector2(540f, 900f), false), (second.PointerPosition, second.PointerHeld));
        Assert.Empty(second.KeysHeld);
        Assert.Equal("", second.TypedText);
        Assert.Equal(new Vector2(540f, 900f), third.PointerPosition);
    }

    [Fact]
    public void An_injected_wheel_turn_lasts_one_frame_with_the_pointer_over_its_point()
    {
        var bridge = new InputBridge();

        bridge.InjectScroll(new Vector2(300f, 700f), -3f);
        var first = bridge.Poll(t_viewport, readDevices: false);
        // The wheel turn moves the pointer to its point without pressing it.
        var firstState = (first.PointerPosition, first.PointerHeld, first.ScrollDelta);
        var second = bridge.Poll(t_viewport, readDevices: false);

        Assert.Equal((new Vector2(300f, 700f), false, -3f), firstState);
        Assert.Equal(0f, second.ScrollDelta);
    }
}

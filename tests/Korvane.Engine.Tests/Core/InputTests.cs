/*
 * Checks how the static Input class turns the host's per-frame snapshots into presses, releases
 * and axes. A snapshot says only what is held, so presses and releases come from comparing it with
 * the frame before. Each test sets loop.Input, runs a frame and then queries Input.
 */
namespace Korvane.Engine.Tests.Core;

public sealed class InputTests
{
    [Fact]
    public void Presses_and_releases_are_seen_for_one_frame_each()
    {
        using var loop = new TestLoop();
        var held = new InputSnapshot { PointerHeld = true };
        held.KeysHeld.Add(Key.Escape);
        var seen = new List<string>();

        foreach (var snapshot in new[] { held, held, new InputSnapshot() })
        {
            loop.Input = snapshot;
            loop.Frames(1);
            // Each entry lists down, held and up for the pointer and then for Escape, which also
            // acts as the back key.
            seen.Add($"{Input.GetPointerDown()}{Input.GetPointer()}{Input.GetPointerUp()} {Input.BackKeyDown}{Input.GetKey(Key.Escape)}{Input.GetKeyUp(Key.Escape)}");
        }

        Assert.Equal(["TrueTrueFalse TrueTrueFalse", "FalseTrueFalse FalseTrueFalse", "FalseFalseTrue FalseFalseTrue"], seen);
    }

    [Fact]
    public void A_host_may_refill_one_snapshot_object_every_frame()
    {
        using var loop = new TestLoop();
        var snapshot = new InputSnapshot();
        loop.Input = snapshot;
        loop.Frames(1);

        // The same object is changed in place. If the engine kept only a reference to it as the
        // previous state, Enter would seem to have been held already and the press would be lost.
        snapshot.KeysHeld.Add(Key.Enter);
        loop.Frames(1);

        Assert.True(Input.GetKeyDown(Key.Enter));
    }

    /// <summary>
    /// An axis adds +1 and -1 for its held keys, so Left with D gives 0 even though the keys come
    /// from different sets.
    /// </summary>
    [Theory]
    [InlineData("Horizontal", new[] { Key.Right }, 1f)]
    [InlineData("Horizontal", new[] { Key.A }, -1f)]
    [InlineData("Horizontal", new[] { Key.Left, Key.D }, 0f)]  // opposite keys cancel
    [InlineData("Vertical", new[] { Key.W }, 1f)]
    [InlineData("Vertical", new[] { Key.Down }, -1f)]
    [InlineData("Jump", new[] { Key.Space }, 0f)]               // unknown axes read 0
    public void Axes_follow_arrows_and_wasd(string axis, Key[] keys, float expected)
    {
        using var loop = new TestLoop();
        var snapshot = new InputSnapshot();
        snapshot.KeysHeld.UnionWith(keys);
        loop.Input = snapshot;

        loop.Frames(1);

        Assert.Equal(expected, Input.GetAxis(axis));
    }
}

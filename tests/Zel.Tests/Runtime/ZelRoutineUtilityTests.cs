/*
 * Checks the two movement routines of ZelRoutineUtility, one measuring progress from the starting
 * position and one from wherever the object stands. StartRoutine already runs the first step, so a
 * test can look at the position or the callback before stepping a frame. Objects sets up a 10-unit
 * path along X, which makes the expected positions plain fractions of the duration.
 */
using System.Numerics;
using Korvane.Engine;

namespace Zel.Tests.Runtime;

public sealed class ZelRoutineUtilityTests
{
    private const float Step = EngineLoop.Step;

    /// <summary>
    /// Zero is tried on both routines and a negative duration on the one that measures from the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    [InlineData(0f, false)]
    public void A_duration_of_zero_or_less_completes_in_the_first_step_without_moving(float duration, bool fromStart)
    {
        using var loop = new EngineLoop();
        var (host, mover, target) = Objects();
        var completed = 0;

        host.StartRoutine(Routine(fromStart, mover.Transform, target.Transform, duration, () => completed++));

        Assert.Equal(1, completed);
        // The target is at 10, so staying at zero shows that the routine finishes without jumping
        // to it.
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_object_completes_at_once(bool fromStart)
    {
        using var loop = new EngineLoop();
        var (host, mover, _) = Objects();
        var completed = 0;

        host.StartRoutine(Routine(fromStart, mover.Transform, null, 1f, () => completed++));

        Assert.Equal(1, completed);
    }

    [Fact]
    public void Start_to_target_moves_linearly_and_follows_a_moving_target()
    {
        using var loop = new EngineLoop();
        var (host, mover, target) = Objects();
        // One frame is run first, so the step taken inside StartRoutine has a frame time of 1/60 s
        // to work with.
        loop.Frames();
        var completed = 0;

        host.StartRoutine(ZelRoutineUtility.StartToTargetLerpMoveRoutine(mover.Transform, target.Transform, 1f, () => completed++));
        Assert.Equal(10f * Step, mover.Transform.Position.X, 4);
        // With the step taken at the start this makes 30 of 60, half of the 10 units.
        loop.Frames(29);
        Assert.Equal(5f, mover.Transform.Position.X, 3);

        target.Transform.Position = new Vector3(20f, 0f, 0f);
        loop.Frames();
        // Progress goes on from 30 to 31 of 60 but is applied to the whole new distance: 20 ×
        // 31/60 ≈ 10.33, a jump from 5 in one frame.
        Assert.Equal(20f * 31 * Step, mover.Transform.Position.X, 3);

        // 71 steps in total, more than the 60 needed, so a repeated callback would be counted.
        loop.Frames(40);
        Assert.Equal(1, completed);
        // It never passes the target and stops at most one step short of it.
        Assert.InRange(mover.Transform.Position.X, 20f * (1f - Step) - 1e-3f, 20f + 1e-3f);
    }

    [Fact]
    public void Current_to_target_moves_from_where_the_object_stands_each_step()
    {
        using var loop = new EngineLoop();
        var (host, mover, target) = Objects();
        loop.Frames();

        host.StartRoutine(ZelRoutineUtility.CurrentToTargetLerpMoveRoutine(mover.Transform, target.Transform, 1f));
        var first = 10f * Step;
        Assert.Equal(first, mover.Transform.Position.X, 4);
        loop.Frames();

        // The second step covers 2/60 of what is left: 0.1667 + 9.8333 × 0.0333 ≈ 0.494, where
        // movement measured from the start would be at 0.333.
        Assert.Equal(first + ((10f - first) * 2f * Step), mover.Transform.Position.X, 4);
    }

    /// <summary>
    /// Lets one theory run the same case on either routine.
    /// </summary>
    private static System.Collections.IEnumerator Routine(bool fromStart, Transform? mover, Transform? target, float duration, Action onComplete)
        => fromStart
            ? ZelRoutineUtility.StartToTargetLerpMoveRoutine(mover, target, duration, onComplete)
            : ZelRoutineUtility.CurrentToTargetLerpMoveRoutine(mover, target, duration, onComplete);

    /// <summary>
    /// The mover stays at the origin, so its X divided by 10 is the progress made.
    /// </summary>
    private static (RoutineHost Host, GameObject Mover, GameObject Target) Objects()
    {
        var host = new GameObject("Host").AddComponent<RoutineHost>();
        var mover = new GameObject("Mover");
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        return (host, mover, target);
    }
}

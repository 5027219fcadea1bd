/*
 * Checks how ZelTransformer applies its position, rotation and scale steps in a frame. The tests
 * set the rates on a component inside an EngineLoop, run a number of frames, and compare the
 * resulting transform with values worked out by hand. UseDeltaTime is on unless switched off and
 * makes the rates per second; without it they are added whole once a frame.
 */
using System.Numerics;
using Korvane.Engine;
using Zel.Tests.Runtime;

namespace Zel.Tests.Components;

public sealed class ZelTransformerTests
{
    [Fact]
    public void Per_frame_steps_ignore_the_frame_time()
    {
        using var loop = new EngineLoop();
        var transformer = new GameObject("Mover").AddComponent<ZelTransformer>();
        transformer.UseDeltaTime = false;
        transformer.AddPosition = new Vector3(1f, 2f, 0f);
        transformer.AddScale = new Vector3(0.5f, 0f, 0f);

        loop.Frames(3);

        // Three steps of (1, 2, 0) from the origin give (3, 6, 0), and the scale grows from 1 by 3
        // * 0.5 to 2.5.
        Assert.Equal(new Vector3(3f, 6f, 0f), transformer.Transform.Position);
        Assert.Equal(new Vector3(2.5f, 1f, 1f), transformer.Transform.LocalScale);
    }

    [Fact]
    public void Per_second_steps_follow_game_time()
    {
        using var loop = new EngineLoop();
        // At half speed the 60 frames, one second of real time, are half a second of game time: 10
        // * 0.5 = 5 units.
        Time.TimeScale = 0.5f;
        var transformer = new GameObject("Mover").AddComponent<ZelTransformer>();
        transformer.AddPosition = new Vector3(0f, 10f, 0f);

        loop.Frames(60);

        Assert.Equal(5f, transformer.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_position_step_is_in_world_space_under_a_moved_parent()
    {
        using var loop = new EngineLoop();
        var parent = new GameObject("Parent");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var transformer = new GameObject("Mover", parent.Transform).AddComponent<ZelTransformer>();
        transformer.UseDeltaTime = false;
        transformer.AddPosition = Vector3.UnitX;

        loop.Frames();

        Assert.Equal(1f, transformer.Transform.Position.X, 5);
        // One world unit under a parent scaled by 2 is half a local unit; a step in local space
        // would have moved the object 2 world units.
        Assert.Equal(0.5f, transformer.Transform.LocalPosition.X, 5);
    }

    [Fact]
    public void Turns_are_about_the_objects_own_axes()
    {
        using var loop = new EngineLoop();
        var transformer = new GameObject("Spinner").AddComponent<ZelTransformer>();
        transformer.UseDeltaTime = false;
        transformer.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        // A turn about the world X axis would leave the forward direction at +X, so the asserts on
        // X and Y tell the two kinds of turn apart.
        transformer.AddRotation = new Vector3(90f, 0f, 0f);

        loop.Frames();

        // Pitching about its own X after facing +X leaves its forward pointing down the world Y axis.
        var forward = Vector3.Transform(Vector3.UnitZ, transformer.Transform.Rotation);
        Assert.Equal(0f, forward.X, 4);
        Assert.Equal(-1f, forward.Y, 4);
    }

    [Fact]
    public void A_rate_below_the_zero_threshold_does_nothing()
    {
        using var loop = new EngineLoop();
        var transformer = new GameObject("Still").AddComponent<ZelTransformer>();
        transformer.UseDeltaTime = false;
        // Adding 1e-6 to 1 gives a different float, so the exact comparison below would notice if
        // this step were applied. The position rate of 1e-4 lies above the threshold and must take
        // effect.
        transformer.AddScale = new Vector3(1e-6f, 0f, 0f);
        transformer.AddPosition = new Vector3(0f, 1e-4f, 0f);

        loop.Frames();

        Assert.Equal(Vector3.One, transformer.Transform.LocalScale);
        Assert.Equal(1e-4f, transformer.Transform.Position.Y);
    }
}

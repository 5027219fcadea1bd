/*
 * Checks what ZelFollowObject copies from its target and when. The tests set up a leader and a
 * follower in an EngineLoop, run one or two frames, and compare the follower's transform with the
 * expected values. The flags for position, rotation and local scale are exercised in both states,
 * and a destroyed target must leave the follower where it was.
 */
using System.Numerics;
using Korvane.Engine;
using Zel.Tests.Runtime;

namespace Zel.Tests.Components;

public sealed class ZelFollowObjectTests
{
    [Fact]
    public void By_default_only_the_world_position_is_copied_after_the_frames_updates()
    {
        using var loop = new EngineLoop();
        // Created first, the follower updates before the leader moves: only a copy made after
        // every update sees the leader's new position.
        var follower = new GameObject("Follower").AddComponent<ZelFollowObject>();
        var leader = new GameObject("Leader").AddComponent<ZelTransformer>();
        leader.UseDeltaTime = false;
        leader.AddPosition = new Vector3(1f, 0f, 0f);
        // Scale and rotation differ from the defaults, so that copying either by mistake would
        // show in the asserts below.
        leader.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        leader.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        follower.Target = leader.Transform;

        // Two frames at one unit each put the leader at x = 2; a copy made before the leader's
        // update would leave the follower at 1.
        loop.Frames(2);

        Assert.Equal(new Vector3(2f, 0f, 0f), follower.Transform.Position);
        Assert.Equal(Quaternion.Identity, follower.Transform.Rotation);
        Assert.Equal(Vector3.One, follower.Transform.LocalScale);
    }

    [Fact]
    public void Rotation_and_local_scale_are_copied_when_asked()
    {
        using var loop = new EngineLoop();
        var leader = new GameObject("Leader", new GameObject("Parent").Transform);
        // The parent's scale of 2 makes the leader's world scale 6, so the expected 3 proves that
        // the local value is copied.
        leader.Transform.Parent!.LocalScale = new Vector3(2f, 2f, 2f);
        leader.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        leader.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var follower = new GameObject("Follower").AddComponent<ZelFollowObject>();
        follower.Target = leader.Transform;
        follower.FollowPosition = false;
        follower.FollowRotation = true;
        follower.FollowLocalScale = true;
        // A place away from the leader's, which must survive because FollowPosition is off.
        follower.Transform.Position = new Vector3(7f, 0f, 0f);

        loop.Frames();

        Assert.Equal(new Vector3(7f, 0f, 0f), follower.Transform.Position);
        Assert.Equal(45f, follower.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(3f, 3f, 3f), follower.Transform.LocalScale);
    }

    [Fact]
    public void Without_a_live_target_nothing_moves()
    {
        using var loop = new EngineLoop();
        var leader = new GameObject("Leader");
        leader.Transform.Position = new Vector3(5f, 5f, 5f);
        var follower = new GameObject("Follower").AddComponent<ZelFollowObject>();
        follower.Target = leader.Transform;
        // Target still refers to the destroyed object, so a plain null reference is not what is
        // tested here.
        EngineObject.Destroy(leader);

        loop.Frames();

        Assert.Equal(Vector3.Zero, follower.Transform.Position);
    }
}

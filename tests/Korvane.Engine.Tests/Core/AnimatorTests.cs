/*
 * Checks the Animator against a simulated frame loop: how far a state's normalised time runs,
 * which pose its clips write to transforms, and how states change. Tests create a loop, build an
 * animator with clips, start a state by name, run frames and read back GetCurrentStateInfo and the
 * driven object. TestLoop frames last 1/60 s, so frame counts convert directly to clip time. The
 * clips run from simple values over one second, which makes the expected pose easy to work out
 * from the time.
 */
using System.Numerics;

namespace Korvane.Engine.Tests.Core;

public sealed class AnimatorTests
{
    private static Animator MakeAnimator(out GameObject go)
    {
        go = new GameObject("panel", isUi: true);
        var animator = go.AddComponent<Animator>();
        // Scale runs from 0 to 1 over one second, so the scale equals the normalised time: 0.25 s
        // gives 0.25.
        animator.AddClip(new AnimationClip("Open", 1f, loop: false)
            .Track("", AnimatedProperty.Scale, new Keyframe(0f, 0f), new Keyframe(1f, 1f)));
        // Position runs 100 units per loop, so the pose shows only the fraction of the current
        // pass, while the state's time shows all passes.
        animator.AddClip(new AnimationClip("Idle", 1f, loop: true)
            .Track("", AnimatedProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(1f, 100f)));
        return animator;
    }

    [Fact]
    public void A_non_looping_state_reaches_normalised_time_1_after_its_length()
    {
        using var loop = new TestLoop();
        var animator = MakeAnimator(out var go);
        animator.Play("Open");

        loop.Frames(30);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        Assert.Equal(0.5f, go.Transform.LocalScale.X, 3);
        // 30 + 40 frames are 70/60 s, past the end of the clip. The scale must then hold the last
        // key exactly, hence no tolerance below.
        loop.Frames(40);

        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.NormalizedTime >= 1f);
        Assert.True(info.IsName("Open"));
        Assert.Equal(1f, go.Transform.LocalScale.X);
    }

    /// <summary>
    /// Adding 1f / n to itself n times in floats need not give exactly 1, so a plain sum could end
    /// just short of it. Callers that wait for normalised time 1 must still see it on the frame
    /// where the second is up, at each of these rates.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(50)]
    [InlineData(30)]
    public void A_one_second_state_reports_normalised_time_1_after_exactly_one_second_of_frames(int framesPerSecond)
    {
        using var loop = new GameLoop(new EngineServices());
        var animator = MakeAnimator(out _);
        animator.Play("Open");

        for (var i = 0; i < framesPerSecond; i++)
        {
            loop.Tick(1f / framesPerSecond, new InputSnapshot());
        }

        // The R format prints enough digits to show a value that misses 1 only by rounding.
        Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime >= 1f, $"{animator.GetCurrentStateInfo(0).NormalizedTime:R}");
    }

    [Fact]
    public void A_looping_state_keeps_counting_past_1_while_its_pose_wraps()
    {
        using var loop = new TestLoop();
        var animator = MakeAnimator(out var go);
        animator.Play("Idle");

        loop.Frames(150);

        // 150 frames are 2.5 s of a one-second clip: the time reads 2.5, while the pose is taken
        // at 0.5 of the third pass, giving 0.5 * 100 = 50.
        Assert.Equal(2.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        Assert.Equal(50f, go.RectTransform!.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void An_unknown_state_is_reported_as_not_playing_and_warned_about()
    {
        using var capture = Log.Capture();
        using var loop = new TestLoop();
        var animator = MakeAnimator(out _);

        animator.Play("Missing");
        loop.Frames(1);

        // An unknown name leaves no valid state, so the info doesn't match even the name that was
        // asked for. The warning comes once, although a frame also runs after the Play call.
        var info = animator.GetCurrentStateInfo(0);
        Assert.False(info.IsValid);
        Assert.False(info.IsName("Missing"));
        Assert.False(animator.HasState("Missing"));
        Assert.Single(capture.Warnings);
    }

    [Fact]
    public void Play_from_a_normalised_time_with_evaluate_applies_the_pose_at_once()
    {
        using var loop = new TestLoop();
        var animator = MakeAnimator(out var go);

        animator.Play("Open", 0, 0.25f);
        // No frame runs in this test, so Evaluate alone has to write the pose at 0.25 of the clip.
        animator.Evaluate();

        Assert.Equal(0.25f, go.Transform.LocalScale.X, 3);
        // A state answers to its name with the layer prefix as well as to the bare name used
        // elsewhere.
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Base Layer.Open"));
    }

    [Fact]
    public void Bool_transitions_move_between_states()
    {
        using var loop = new TestLoop();
        var animator = MakeAnimator(out _);
        animator.DefaultState = "Idle";
        animator.AddTransition("*", "Open", "IsShow", true);
        animator.AddTransition("Open", "Idle", "IsShow", false);
        // DefaultState was set when the object was already active. Turning it off and on makes the
        // animator enter that state, without a frame in between.
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));

        animator.SetBool("IsShow", true);
        loop.Frames(10);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Open"));
        // The "*" transition still has its condition met while Open plays. A time of 10/60 shows
        // that it doesn't restart Open each frame, and that the frame of the change already
        // counts.
        Assert.Equal(10f / 60f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        animator.SetBool("IsShow", false);
        loop.Frames(1);

        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.False(animator.GetBool("Unset"));
    }

    [Fact]
    public void Cross_fade_blends_from_the_old_pose_into_the_new_state()
    {
        using var loop = new TestLoop();
        var go = new GameObject("a");
        var animator = go.AddComponent<Animator>();
        // Single-key tracks hold one value throughout, so anything between 1 and 3 can come only
        // from the blend.
        animator.AddClip(new AnimationClip("Small", 1f, false).Track("", AnimatedProperty.Scale, new Keyframe(0f, 1f)));
        animator.AddClip(new AnimationClip("Big", 1f, false).Track("", AnimatedProperty.Scale, new Keyframe(0f, 3f)));
        animator.Play("Small");
        loop.Frames(1);

        animator.CrossFade("Big", 0.5f);
        loop.Frames(15);
        // 15 frames are 0.25 s, half of the 0.5 s fade, so the scale is halfway from 1 to 3. After
        // 35 frames the fade is over and the scale must be exactly 3.
        Assert.Equal(2f, go.Transform.LocalScale.X, 2);
        loop.Frames(20);

        Assert.Equal(3f, go.Transform.LocalScale.X);
    }

    [Fact]
    public void Tracks_drive_children_by_path_and_the_active_flag()
    {
        using var loop = new TestLoop();
        var go = new GameObject("root");
        var badge = new GameObject("badge", new GameObject("icon", go.Transform).Transform);
        var animator = go.AddComponent<Animator>();
        // The active flag is keyed as a number, 1 for on and 0 for off. The track path is relative
        // to the animator's object and leaves out the name "root".
        animator.AddClip(new AnimationClip("Blink", 1f, true)
            .Track("icon/badge", AnimatedProperty.Active, new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(0.51f, 0f))
            .Track("icon/badge", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(1f, 90f)));
        animator.Play("Blink");

        // 12 frames are 0.2 s: the badge is on and turned by 0.2 * 90 = 18 degrees. 30 more reach
        // 0.7 s, past the key at 0.51 that turns it off.
        loop.Frames(12);
        Assert.True(badge.ActiveSelf);
        Assert.Equal(18f, badge.Transform.LocalEulerAngles.Z, 1);
        loop.Frames(30);

        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void A_cloned_animator_keeps_its_states_and_transitions()
    {
        using var loop = new TestLoop();
        var animator = MakeAnimator(out var go);
        animator.AddTransition("*", "Open", "IsShow", true);

        var clone = EngineObject.Instantiate(animator);
        clone.SetBool("IsShow", true);
        // Idle was never the target of a transition, so ending in Open one frame later proves that
        // the "*" transition was cloned along with the clips.
        clone.Play("Idle");
        loop.Frames(1);

        Assert.True(clone.HasState("Idle"));
        Assert.True(clone.GetCurrentStateInfo(0).IsName("Open"));
        Assert.NotEqual(Vector3.Zero, clone.Transform.LocalScale);
    }
}

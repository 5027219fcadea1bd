/*
 * Checks when ZelAnimatorUtility reports the end of an animation. Each test that needs an animator
 * gets one from Animated, together with a component on the same object that runs the waiting
 * routine. Time moves only when the EngineLoop is stepped, so a test can tell a callback made
 * during the call from one made in a given later frame. The cases cover a normal finish, an
 * unknown state, a missing animator, an animator that goes away and a state that is left early.
 */
using Korvane.Engine;

namespace Zel.Tests.Runtime;

public sealed class ZelAnimatorUtilityTests
{
    private const float Step = EngineLoop.Step;

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)] // a looping state counts as done after one pass
    [InlineData(false, 0.25f)]
    public void Play_calls_back_in_the_first_frame_the_state_has_run_through(bool loop, float crossFade)
    {
        using var engine = new EngineLoop();
        var (host, animator) = Animated(loop);
        animator.Play("Idle");
        // Stores the animator's normalized time at each callback, so one list proves both how
        // often and how far into the state it came.
        var calls = new List<float>();

        ZelAnimatorUtility.Play(host, animator, "Open", crossFade, onComplete: () => calls.Add(animator.GetCurrentStateInfo(0).NormalizedTime));
        Assert.True(ZelAnimatorUtility.IsState(animator, "Open"));
        // 90 frames, well past the one-second clip, so a callback that repeated in later frames
        // would show up too.
        engine.Seconds(1.5);

        var time = Assert.Single(calls);
        // At least 1, and below 1 one frame earlier.
        Assert.InRange(time, 1f, 1f + Step);
    }

    [Fact]
    public void An_unknown_state_calls_back_one_frame_after_the_call()
    {
        using var engine = new EngineLoop();
        var (host, animator) = Animated(loop: false);
        var calls = 0;

        ZelAnimatorUtility.Play(host, animator, "Missing", onComplete: () => calls++);
        Assert.Equal(0, calls);
        engine.Frames();

        Assert.Equal(1, calls);
        // Further frames show that the callback is made once and not again in each frame.
        engine.Frames(5);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// With no delay the callback comes inside Play itself, before any frame. A delay of 0.5 s is
    /// 30 frames of 1/60 s, so the count must still be 0 after 29 frames and 1 after the next.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 30)]
    public void Without_an_animator_the_callback_comes_after_the_delay(float delay, int framesToCallback)
    {
        using var engine = new EngineLoop();
        var host = new GameObject("Popup").AddComponent<RoutineHost>();
        var calls = 0;

        ZelAnimatorUtility.Play(host, null, "Open", delay: delay, onComplete: () => calls++);
        if (framesToCallback > 0)
        {
            engine.Frames(framesToCallback - 1);
            Assert.Equal(0, calls);
            engine.Frames();
        }

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_destroyed_or_hidden_animator_ends_the_wait()
    {
        using var engine = new EngineLoop();
        var (host, destroyed) = Animated(loop: false);
        // A child object with its own animator: hiding it leaves the parent active, and with it
        // the host that runs both waits.
        var (_, hidden) = Animated(loop: false, host.Transform);
        var calls = new List<string>();
        ZelAnimatorUtility.Play(host, destroyed, "Open", onComplete: () => calls.Add("destroyed"));
        ZelAnimatorUtility.Play(host, hidden, "Open", onComplete: () => calls.Add("hidden"));
        // Three of the clip's 60 frames, so both waits are under way and far from a natural end.
        engine.Frames(3);

        EngineObject.Destroy(destroyed);
        hidden.GameObject.SetActive(false);
        engine.Frames();

        // Both waits end in the same frame, in the order in which they were started.
        Assert.Equal(["destroyed", "hidden"], calls);
    }

    [Fact]
    public void Leaving_the_state_ends_the_wait()
    {
        using var engine = new EngineLoop();
        var (host, animator) = Animated(loop: true);
        var calls = 0;
        ZelAnimatorUtility.Play(host, animator, "Open", onComplete: () => calls++);
        engine.Frames(3);

        // Switches away after 3 of 60 frames, so the callback can only come from leaving the
        // state, not from finishing it.
        animator.Play("Idle");
        engine.Frames();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Waiting_on_a_state_already_run_through_calls_back_one_frame_later_and_plays_nothing()
    {
        using var engine = new EngineLoop();
        var (host, animator) = Animated(loop: false);
        // Starts Open at normalized time 1.5, which is already past its end.
        animator.Play("Open", 0, 1.5f);
        var calls = 0;

        ZelAnimatorUtility.WaitEndAnimationCallback(host, animator, "Open", () => calls++);
        Assert.Equal(0, calls);
        engine.Frames();

        Assert.Equal(1, calls);
        // Restarting the state would have put the time back near 0, so a value above 1.5 proves
        // that the wait only watched.
        Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime > 1.5f);
    }

    [Fact]
    public void IsState_accepts_the_name_or_the_full_path_and_is_false_without_an_animator()
    {
        using var engine = new EngineLoop();
        var (_, animator) = Animated(loop: false);
        animator.Play("Open");

        Assert.True(ZelAnimatorUtility.IsState(animator, "Open"));
        Assert.True(ZelAnimatorUtility.IsState(animator, "Base Layer.Open"));
        Assert.False(ZelAnimatorUtility.IsState(animator, "Idle"));
        Assert.False(ZelAnimatorUtility.IsState(null, "Open"));
    }

    /// <summary>
    /// Both clips last one second, so normalized time equals seconds played. Only Open takes the
    /// loop flag; Idle is the state to start from or switch to. The parent, when given, nests the
    /// new object under another.
    /// </summary>
    private static (RoutineHost Host, Animator Animator) Animated(bool loop, Transform? parent = null)
    {
        var go = new GameObject("Popup", parent);
        var host = go.AddComponent<RoutineHost>();
        var animator = go.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("Open", 1f, loop));
        animator.AddClip(new AnimationClip("Idle", 1f, loop: true));
        return (host, animator);
    }
}

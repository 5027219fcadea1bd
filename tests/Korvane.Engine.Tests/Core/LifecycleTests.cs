/*
 * Pins down the order and timing of the component callbacks, of destruction and of pause, as seen
 * through the engine's public calls. Each test opens a TestLoop, builds objects, steps whole
 * frames with loop.Frames and compares what was recorded with the exact expected list. Most
 * recording goes through Probe components that share one journal, so the order between objects
 * shows as well as the order within one. AddProbe attaches them, and the two endless routines at
 * the bottom count how often the engine resumes them. Destroyer and Thrower cause their event from
 * inside Update, where its timing within the frame matters.
 */
using System.Collections;
using R3;

namespace Korvane.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Hides the object while the probe is added, because showing an object runs Awake and OnEnable
    /// at once. Without this, those two entries could be written before Journal and Tag are set and
    /// land in the probe's own default list. The earlier state is put back at the end, so an object
    /// that was hidden stays hidden and its probe is not created yet.
    /// </summary>
    private static Probe AddProbe(GameObject go, List<string> journal, string tag = "")
    {
        var wasActive = go.ActiveSelf;
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Journal = journal;
        probe.Tag = tag;
        go.SetActive(wasActive);
        return probe;
    }

    [Fact]
    public void Callbacks_run_creation_enable_start_update_late_update_in_order()
    {
        using var loop = new TestLoop();
        var journal = new List<string>();
        AddProbe(new GameObject("a"), journal);
        // Both entries are there before any frame has run; Start waits for the first frame.
        Assert.Equal(["Awake", "OnEnable"], journal);

        loop.Frames(2);

        // Start comes once, right before the first Update, and the second frame adds only Update
        // and LateUpdate.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate"], journal);
    }

    [Fact]
    public void Component_under_a_hidden_parent_is_created_only_when_the_parent_is_shown()
    {
        using var loop = new TestLoop();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        AddProbe(child, journal);

        loop.Frames(3);
        Assert.Empty(journal);
        // The child's own flag stays true while the parent hides it; creation follows
        // ActiveInHierarchy, not ActiveSelf.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        loop.Frames(1);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], journal);
    }

    [Fact]
    public void Hiding_and_showing_again_disables_and_enables_without_a_second_creation()
    {
        using var loop = new TestLoop();
        var journal = new List<string>();
        var go = new GameObject("a");
        AddProbe(go, journal);
        loop.Frames(1);
        journal.Clear();

        go.SetActive(false);
        loop.Frames(1);
        go.SetActive(true);
        loop.Frames(1);

        // Start is missing as well as Awake: both run once in a component's life, while OnEnable
        // repeats each time the object is shown.
        Assert.Equal(["OnDisable", "OnEnable", "Update", "LateUpdate"], journal);
    }

    [Fact]
    public void Disabled_component_is_created_but_neither_enabled_nor_started_until_enabled()
    {
        using var loop = new TestLoop();
        var journal = new List<string>();
        var go = new GameObject("a");
        // Hidden first, so that Enabled can be turned off before creation; otherwise OnEnable
        // would already be in the journal.
        go.SetActive(false);
        var probe = AddProbe(go, journal);
        probe.Enabled = false;
        go.SetActive(true);
        loop.Frames(1);
        Assert.Equal(["Awake"], journal);

        probe.Enabled = true;
        loop.Frames(1);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], journal);
    }

    [Fact]
    public void Destroy_is_seen_at_once_and_its_callbacks_run_at_the_end_of_the_frame()
    {
        using var loop = new TestLoop();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        AddProbe(parent, journal, "p");
        AddProbe(child, journal, "c");
        loop.Frames(1);
        journal.Clear();

        EngineObject.Destroy(parent);

        // IsAlive turns false inside the Destroy call, for the child too, while the journal stays
        // empty until the next frame ends.
        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.Empty(journal);
        loop.Frames(1);
        // The callbacks go through the whole tree in two passes, parent first: every OnDisable
        // comes before the first OnDestroy.
        Assert.Equal(["p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy"], journal);
        Assert.DoesNotContain(parent, GameObject.RootObjects);
    }

    [Fact]
    public void Destroying_an_object_disposes_what_was_added_to_it_and_stops_its_routines_and_timers()
    {
        using var loop = new TestLoop();
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        var disposedWithComponent = false;
        var disposedWithObject = false;
        Disposable.Create(() => disposedWithComponent = true).AddTo(probe);
        Disposable.Create(() => disposedWithObject = true).AddTo(go);
        var routineSteps = 0;
        var routine = probe.StartRoutine(Forever(() => routineSteps++));
        var timerFired = false;
        // Due after about six frames of 1/60 second. The object is destroyed after one, so the 30
        // frames stepped later would show a timer that had survived.
        Observable.Timer(TimeSpan.FromSeconds(0.1)).Subscribe(_ => timerFired = true).AddTo(probe);
        loop.Frames(1);

        EngineObject.Destroy(go);
        loop.Frames(1);
        // Read after the frame that carries out the destruction, so the comparison below covers
        // only the 30 frames that follow.
        var stepsAtDestroy = routineSteps;
        loop.Frames(30);

        Assert.True(disposedWithComponent);
        Assert.True(disposedWithObject);
        Assert.False(routine.IsRunning);
        Assert.Equal(stepsAtDestroy, routineSteps);
        Assert.False(timerFired);
    }

    /// <summary>
    /// Destroyer acts during Update, so equal counts prove that the routine, the end-of-frame
    /// routine and the linked tween check for a dead owner later in that same frame, not just from
    /// the next one on.
    /// </summary>
    [Fact]
    public void An_object_destroyed_during_the_updates_gets_no_routine_step_or_linked_tween_step_in_that_frame()
    {
        using var loop = new TestLoop();
        var victim = new GameObject("victim").AddComponent<Probe>();
        var routineSteps = 0;
        victim.StartRoutine(Forever(() => routineSteps++));
        var endOfFrameSteps = 0;
        victim.StartRoutine(ForeverAtEndOfFrame(() => endOfFrameSteps++));
        var tweenSteps = 0;
        Tweens.Float(0f, 1f, 10f, _ => tweenSteps++).SetLink(victim.GameObject);
        // Target is null for the first two frames, so Destroy(null) runs in each of them and has
        // to do nothing.
        var destroyer = new GameObject("destroyer").AddComponent<Destroyer>();
        loop.Frames(2);
        var counts = (routineSteps, endOfFrameSteps, tweenSteps);

        destroyer.Target = victim.GameObject;
        // The second of these frames calls Destroy on a target that is already destroyed, which
        // must change nothing either.
        loop.Frames(2);

        Assert.Equal(counts, (routineSteps, endOfFrameSteps, tweenSteps));
    }

    [Fact]
    public void Destroying_one_component_leaves_its_object_and_the_other_components()
    {
        using var loop = new TestLoop();
        var journal = new List<string>();
        var go = new GameObject("a");
        var first = AddProbe(go, journal, "1");
        AddProbe(go, journal, "2");
        loop.Frames(1);
        journal.Clear();

        EngineObject.Destroy(first);
        loop.Frames(1);

        Assert.True(go.IsAlive());
        Assert.False(first.IsAlive());
        // The destroyed component gets no Update in this frame, and its closing callbacks come
        // after the other component's LateUpdate.
        Assert.Equal(["2.Update", "2.LateUpdate", "1.OnDisable", "1.OnDestroy"], journal);
        Assert.Single(go.Components);
    }

    [Fact]
    public void Calls_on_destroyed_things_are_harmless()
    {
        using var loop = new TestLoop();
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        EngineObject.Destroy(go);
        loop.Frames(1);

        go.SetActive(false);
        go.Transform.SetParent(null);
        probe.Enabled = false;
        EngineObject.Destroy(go);
        EngineObject.Destroy(null);
        // AddComponent on a destroyed object still returns an instance, but one that is already
        // dead, so callers need no null check.
        var late = go.AddComponent<Probe>();
        var disposed = false;
        // Adding to a destroyed owner disposes at once; otherwise the resource would wait for a
        // destruction that has already happened.
        Disposable.Create(() => disposed = true).AddTo(go);
        var routine = probe.StartRoutine(Forever(() => { }));

        Assert.False(late.IsAlive());
        Assert.Null(go.GetComponent<Probe>());
        Assert.True(disposed);
        Assert.False(routine.IsRunning);
        // Steps once more so that anything the calls above may have queued is also processed.
        loop.Frames(1);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var capture = Log.Capture();
        using var loop = new TestLoop();
        var journal = new List<string>();
        // Made before the probe, so the probe's Update shows that the loop went on past the
        // exception.
        new GameObject("thrower").AddComponent<Thrower>();
        AddProbe(new GameObject("after"), journal);

        loop.Frames(1);

        Assert.Contains(capture.Errors, e => e.Message.Contains("update failed"));
        Assert.Contains("Update", journal);
        Assert.Contains("LateUpdate", journal);
    }

    /// <summary>
    /// Pause goes to components whose Awake has run, whether or not they are shown now. "hidden"
    /// was created before it was hidden and is told; "never" was hidden before its probe was added,
    /// so it has had no Awake and is left out. Application.Paused fires last, when the components
    /// have already reacted.
    /// </summary>
    [Fact]
    public void Pause_and_resume_reach_every_created_component_hidden_ones_too_then_the_application_event()
    {
        using var loop = new TestLoop();
        var journal = new List<string>();
        AddProbe(new GameObject("a"), journal, "shown");
        var hiddenLater = new GameObject("b");
        AddProbe(hiddenLater, journal, "hidden");
        hiddenLater.SetActive(false);
        var neverShown = new GameObject("c");
        neverShown.SetActive(false);
        AddProbe(neverShown, journal, "never");
        Application.Paused += paused => journal.Add($"App({paused})");
        journal.Clear();

        loop.Loop.Pause(true);
        Assert.True(Application.IsPaused);
        loop.Loop.Pause(false);

        Assert.Equal(["shown.Pause(True)", "hidden.Pause(True)", "App(True)", "shown.Pause(False)", "hidden.Pause(False)", "App(False)"], journal);
    }

    /// <summary>
    /// Calls step before each yield, so a counter in step rises by one per resume. It never ends by
    /// itself; only the engine can stop it.
    /// </summary>
    private static IEnumerator Forever(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    /// <summary>
    /// Like Forever, but waits for the end-of-frame point, which is a separate place in the frame
    /// where a dead owner must be noticed.
    /// </summary>
    private static IEnumerator ForeverAtEndOfFrame(Action step)
    {
        while (true)
        {
            step();
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private sealed class Destroyer : Component
    {
        public GameObject? Target { get; set; }

        protected override void Update() => EngineObject.Destroy(Target);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("update failed");
    }
}

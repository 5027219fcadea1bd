/*
 * Pins down the order of work inside a frame and the clock that timers and routines follow. Within
 * a frame, component updates come first; UI events and routines come later, so what they send is
 * seen by the next frame's update. R3 timers, elapsed-time readings and WaitForSeconds all run on
 * game time, scaled by Time.TimeScale. The tests use small components that record the frame number
 * at which something reached them, with -1 for not yet.
 */
using System.Collections;
using Korvane.Engine.UI;
using R3;

namespace Korvane.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void An_event_sent_from_a_click_is_seen_by_the_next_frames_update()
    {
        using var loop = new TestLoop();
        var scene = new GameObject("scene").AddComponent<EventReader>();
        var ui = new ClickingUi(clickOnFrame: 3, scene);
        loop.Loop.Ui = ui;

        loop.Frames(5);

        Assert.Equal(3, ui.ClickedOnFrame);
        // The click comes in frame 3 after that frame's update has run, so the update of frame 4
        // is the first to see it.
        Assert.Equal(4, scene.SeenOnFrame);
    }

    [Fact]
    public void An_event_sent_from_a_routine_is_seen_by_the_next_frames_update()
    {
        using var loop = new TestLoop();
        var scene = new GameObject("scene").AddComponent<EventReader>();
        // The first step runs at once, before any frame. The two yields resume in frames 1 and 2,
        // and Pending is set in frame 2 after the update, which leaves it to frame 3.
        scene.StartRoutine(SendAfterFrames(scene, 2));

        loop.Frames(4);

        Assert.Equal(3, scene.SeenOnFrame);
    }

    /// <summary>
    /// Each frame adds 1/60 s times the scale, so one game second takes 60 / scale frames: 60, 30
    /// and 120.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]  // 0.5 s of real time is 1 s of game time
    [InlineData(0.5f, 120)]
    public void A_one_second_timer_and_routine_follow_game_time(float timeScale, int expectedFrame)
    {
        using var loop = new TestLoop();
        Time.TimeScale = timeScale;
        var owner = new GameObject("owner").AddComponent<EventReader>();
        var timerFrame = -1;
        var routineFrame = -1;
        // AddTo ties the subscription's life to the owner component.
        Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => timerFrame = Time.FrameCount).AddTo(owner);
        owner.StartRoutine(WaitThen(new WaitForSeconds(1f), () => routineFrame = Time.FrameCount));

        // The five extra frames let a late timer show its actual frame number instead of the
        // initial -1.
        loop.Frames(expectedFrame + 5);

        Assert.Equal(expectedFrame, timerFrame);
        Assert.Equal(expectedFrame, routineFrame);
    }

    /// <summary>
    /// Both start in the update of frame 10, and the time of that frame must not count towards the
    /// wait. One game second is 60 frames at scale 1, giving 70, and 30 frames at scale 2, giving
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(1f, 70)]
    [InlineData(2f, 40)]
    public void A_one_second_timer_and_routine_started_in_an_update_fire_on_the_same_frame(float timeScale, int expectedFrame)
    {
        using var loop = new TestLoop();
        Time.TimeScale = timeScale;
        var starter = new GameObject("starter").AddComponent<TimerStarter>();
        starter.StartOnFrame = 10;

        loop.Frames(expectedFrame + 5);

        Assert.Equal(expectedFrame, starter.RoutineFrame);
        Assert.Equal(expectedFrame, starter.TimerFrame);
    }

    /// <summary>
    /// The routine starts in the update of frame 10, before that frame's routines are run. A wait
    /// of zero is already over by then, yet it must hold until frame 11, on either clock.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_waiting_zero_seconds_resumes_in_the_next_frame_not_the_current_one(bool realtime)
    {
        using var loop = new TestLoop();
        var starter = new GameObject("starter").AddComponent<TimerStarter>();
        starter.StartOnFrame = 10;
        starter.Wait = realtime ? new WaitForSecondsRealtime(0f) : new WaitForSeconds(0f);

        loop.Frames(12);

        Assert.Equal(11, starter.RoutineFrame);
    }

    [Fact]
    public void Every_update_and_value_changes_follow_the_loops_frames()
    {
        using var loop = new TestLoop();
        var owner = new GameObject("owner").AddComponent<EventReader>();
        var frames = new List<long>();
        var seen = new List<int>();
        Observable.EveryUpdate().Subscribe(_ => frames.Add(Time.FrameCount)).AddTo(owner);
        Observable.EveryValueChanged(owner, o => o.Counter).Subscribe(seen.Add).AddTo(owner);

        loop.Frames(3);
        owner.Counter = 7;
        loop.Frames(2);

        // Only the last four entries are compared, which leaves open whether the first frame is
        // reported too.
        Assert.Equal([2L, 3L, 4L, 5L], frames.Skip(frames.Count - 4));
        // The current value 0 arrives first, then 7 once. Frames without a change add nothing.
        Assert.Equal([0, 7], seen);
    }

    [Fact]
    public void Elapsed_time_operators_measure_game_seconds()
    {
        using var loop = new TestLoop();
        var start = loop.Loop.TimeProvider.GetTimestamp();
        Time.TimeScale = 2f;

        loop.Frames(30);

        // 30 frames are 0.5 s of real time, doubled by the time scale to 1.0 game second.
        Assert.Equal(1.0, loop.Loop.TimeProvider.GetElapsedTime(start).TotalSeconds, 3);
    }

    [Fact]
    public void An_error_in_a_subscription_reaches_the_log()
    {
        using var capture = Log.Capture();
        using var loop = new TestLoop();
        var subject = new Subject<int>();
        subject.Subscribe(_ => throw new InvalidOperationException("subscriber failed"));

        // The subscriber's exception must not come out of this call; it goes to the log instead.
        subject.OnNext(1);

        Assert.True(capture.Contains("subscriber failed"));
    }

    [Fact]
    public void Routine_waits_for_a_frame_a_condition_a_nested_routine_and_the_end_of_the_frame()
    {
        using var loop = new TestLoop();
        var owner = new GameObject("owner").AddComponent<EventReader>();
        var steps = new List<string>();
        var gate = false;
        owner.StartRoutine(Steps(owner, steps, () => gate));
        // No frame has run yet: StartRoutine itself carries the routine to its first yield.
        Assert.Equal(["first"], steps);

        loop.Frames(1);
        Assert.Equal(["first", "after frame"], steps);
        // The gate is closed, so three frames in a row must bring no progress.
        loop.Frames(3);
        Assert.Equal(["first", "after frame"], steps);
        gate = true;
        loop.Frames(1);
        // Once the gate opens, the wait ends and the nested routine takes its first step within
        // the same frame.
        Assert.Equal(["first", "after frame", "after condition", "nested"], steps);
        // The nested routine needs one more frame to finish; only then does the outer one go on to
        // its end-of-frame wait.
        loop.Frames(2);

        Assert.Equal(["first", "after frame", "after condition", "nested", "after nested", "end of frame"], steps);
    }

    [Fact]
    public void Stopping_or_hiding_ends_a_routine()
    {
        using var loop = new TestLoop();
        var owner = new GameObject("owner").AddComponent<EventReader>();
        var stopped = 0;
        var hidden = 0;
        var byHandle = owner.StartRoutine(Count(() => stopped++));
        owner.StartRoutine(Count(() => hidden++));
        loop.Frames(2);

        owner.StopRoutine(byHandle);
        loop.Frames(2);
        owner.GameObject.SetActive(false);
        // Showing the object again must not revive the routine that hiding ended.
        owner.GameObject.SetActive(true);
        loop.Frames(2);

        // Each counter steps once at the start and once per frame. After two frames both are 3;
        // the stopped one stays there, and the other gains two more before it is hidden.
        Assert.Equal(3, stopped);
        Assert.Equal(5, hidden);
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_ends_only_that_routine()
    {
        using var capture = Log.Capture();
        using var loop = new TestLoop();
        var owner = new GameObject("owner").AddComponent<EventReader>();
        var other = 0;
        var failing = owner.StartRoutine(FailOnSecondStep());
        owner.StartRoutine(Count(() => other++));

        loop.Frames(3);

        // The failing routine throws in frame 1. The other one is unaffected and reaches 1 + 3 = 4
        // steps.
        Assert.False(failing.IsRunning);
        Assert.True(capture.Contains("routine failed"));
        Assert.Equal(4, other);
    }

    private static IEnumerator SendAfterFrames(EventReader target, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
        target.Pending = true;
    }

    private static IEnumerator WaitThen(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Endless by design: it steps at once and then once per frame until something outside ends it,
    /// so the count shows how long it lived.
    /// </summary>
    private static IEnumerator Count(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    private static IEnumerator FailOnSecondStep()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    /// <summary>
    /// Each label is added right after the wait it names, so the list shows how far the routine has
    /// got.
    /// </summary>
    private static IEnumerator Steps(Component owner, List<string> steps, Func<bool> gate)
    {
        steps.Add("first");
        yield return null;
        steps.Add("after frame");
        yield return new WaitUntil(gate);
        steps.Add("after condition");
        yield return owner.StartRoutine(Nested(steps));
        steps.Add("after nested");
        yield return WaitForEndOfFrame.Instance;
        steps.Add("end of frame");
    }

    private static IEnumerator Nested(List<string> steps)
    {
        steps.Add("nested");
        yield return null;
    }

    /// <summary>Stands for a scene: its update carries out an event sent to it since the last update.</summary>
    private sealed class EventReader : Component
    {
        public bool Pending { get; set; }

        public int SeenOnFrame { get; private set; } = -1;

        public int Counter { get; set; }

        protected override void Update()
        {
            // Pending stays set after it is seen; the check for a negative SeenOnFrame keeps the
            // first frame from being overwritten.
            if (Pending && SeenOnFrame < 0)
            {
                SeenOnFrame = Time.FrameCount;
            }
        }
    }

    /// <summary>Starts a 1 s R3 timer and a routine (waiting 1 s unless told) from its update on a given frame.</summary>
    private sealed class TimerStarter : Component
    {
        public int StartOnFrame { get; set; }

        public object Wait { get; set; } = new WaitForSeconds(1f);

        public int TimerFrame { get; private set; } = -1;

        public int RoutineFrame { get; private set; } = -1;

        protected override void Update()
        {
            // Frame numbers don't repeat within a run, so the comparison starts the timer and the
            // routine only once.
            if (Time.FrameCount != StartOnFrame)
            {
                return;
            }
            Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => TimerFrame = Time.FrameCount).AddTo(this);
            StartRoutine(WaitThen(Wait, () => RoutineFrame = Time.FrameCount));
        }
    }

    /// <summary>
    /// Plays the part of a UI whose click handler sends an event to the scene on one chosen frame.
    /// It draws nothing, as only the moment of ProcessEvents within the frame matters.
    /// </summary>
    private sealed class ClickingUi(int clickOnFrame, EventReader target) : IUiSystem
    {
        public int ClickedOnFrame { get; private set; } = -1;

        public void ProcessEvents(InputSnapshot input)
        {
            if (Time.FrameCount == clickOnFrame)
            {
                ClickedOnFrame = Time.FrameCount;
                target.Pending = true;
            }
        }

        public DrawList BuildDrawList() => DrawList.Empty;
    }
}

/*
 * Checks the timing of tweens, alone and in sequences, by counting frames of 1/60 second. Setters
 * store the values they receive, so a test can see how many steps ran and what the last one gave.
 * Durations are chosen to come out as whole frames, and the checks sit just before or at those
 * points. Starting a tween is enough to have the loop advance it; the tests only step frames.
 */
namespace Korvane.Engine.Tests.Core;

public sealed class TweenTests
{
    [Fact]
    public void A_float_tween_runs_on_game_time_and_completes_once_with_its_last_value()
    {
        using var loop = new TestLoop();
        Time.TimeScale = 2f;
        var values = new List<float>();
        var completions = 0;
        var tween = Tweens.Float(0f, 10f, 1f, values.Add).OnComplete(() => completions++);

        // At double speed each frame counts as 1/30 second, so the tween needs 30 frames and is
        // still playing after 29.
        loop.Frames(29);
        Assert.True(tween.IsPlaying);
        loop.Frames(5);

        // Four frames have run past the end without another value, so a finished tween no longer
        // calls its setter.
        Assert.Equal(30, values.Count);
        Assert.Equal(10f, values[^1]);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.All(values.Zip(values.Skip(1)), p => Assert.True(p.Second > p.First));
    }

    [Fact]
    public void Unscaled_tweens_ignore_the_time_scale()
    {
        using var loop = new TestLoop();
        Time.TimeScale = 0f;
        var last = 0f;
        var tween = Tweens.Float(0f, 1f, 0.5f, v => last = v);
        // With the time scale at 0 a tween on game time would stand still; on unscaled time 30
        // frames make up the full 0.5 seconds.
        tween.UseUnscaledTime = true;

        loop.Frames(30);

        Assert.Equal(1f, last);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(0, 5000, 1f, 30, 2500)]
    [InlineData(10, 0, 1f, 15, 8)]      // 7.5 rounds to the even neighbour
    [InlineData(3, 3, 0f, 1, 3)]        // no length: the end value at the first step
    public void An_int_tween_rounds_each_step(int from, int to, float duration, int frames, int expected)
    {
        using var loop = new TestLoop();
        // A start value that no row expects, so a setter that was never called fails the test.
        var last = int.MinValue;
        Tweens.Int(from, to, duration, v => last = v);

        loop.Frames(frames);

        Assert.Equal(expected, last);
    }

    [Fact]
    public void Kill_stops_without_completion_and_restart_plays_again_from_the_start()
    {
        using var loop = new TestLoop();
        var values = new List<float>();
        var completions = 0;
        var killed = Tweens.Float(0f, 1f, 1f, _ => { }).OnComplete(() => completions++);
        var restarted = Tweens.Float(0f, 1f, 0.1f, values.Add);
        loop.Frames(2);

        killed.Kill();
        loop.Frames(10);
        // Drops the values of the first play, which ended after 6 frames, so the list shows only
        // what the restart produces.
        values.Clear();
        restarted.Restart();
        loop.Frames(1);

        Assert.Equal(0, completions);
        Assert.False(killed.IsActive);
        Assert.Single(values);
        // One frame out of six gives about 0.167; going on from the old position would give 1.
        Assert.True(values[0] < 0.2f);
        Assert.True(restarted.IsPlaying);
    }

    [Fact]
    public void A_linked_tween_dies_with_its_object()
    {
        using var loop = new TestLoop();
        var go = new GameObject("a");
        var tween = Tweens.Float(0f, 1f, 1f, _ => { }).SetLink(go);
        loop.Frames(2);

        EngineObject.Destroy(go);
        loop.Frames(1);

        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_sequence_plays_appended_steps_in_turn_and_joined_ones_together()
    {
        using var loop = new TestLoop();
        var log = new List<string>();
        var a = 0f;
        var b = 0f;
        var joined = 0f;
        // At 60 frames a second the first tween ends at frame 30, the pause at 45 and the last
        // appended tween at 75. The joined tween starts together with that last one and ends at
        // 60.
        var sequence = Tweens.Sequence()
            .Append(Tweens.Float(0f, 1f, 0.5f, v => a = v).OnComplete(() => log.Add($"a@{Time.FrameCount}")))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"callback@{Time.FrameCount}"))
            .Append(Tweens.Float(0f, 1f, 0.5f, v => b = v))
            .Join(Tweens.Float(0f, 1f, 0.25f, v => joined = v));
        sequence.OnComplete(() => log.Add($"done@{Time.FrameCount}"));

        loop.Frames(45);
        Assert.Equal(1f, a);
        Assert.True(b < 0.01f);
        loop.Frames(15);
        Assert.Equal(1f, joined);
        // 15 of its 30 frames have run, so b is about half way while the shorter joined tween has
        // finished.
        Assert.True(b is > 0.4f and < 0.6f);
        loop.Frames(20);

        Assert.Equal(1f, b);
        // 0.5 + 0.25 + 0.5; the joined tween adds nothing because it runs inside the last step.
        Assert.Equal(1.25f, sequence.Duration);
        Assert.Equal(["a@30", "callback@45", "done@75"], log);
    }
}

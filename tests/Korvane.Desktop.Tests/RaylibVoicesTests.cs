/*
 * Checks RaylibVoices against raylib's audio: one test lets the device play a clip to its end, the
 * other drives the voices' clock by hand and checks positions exactly. Both run inside
 * TestWindow.RunWithoutWindow, open the audio device and skip if it is not ready. The voices are
 * declared inside the try block, so they are disposed before the finally block closes the device.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Korvane.Desktop.Tests;

public sealed class RaylibVoicesTests
{
    /// <summary>
    /// A quiet sine wave as samples: 0.1 s at 22050 Hz gives 2205 values between -0.2 and 0.2.
    /// </summary>
    private static float[] Tone(double seconds, int rate = 22050) =>
        Enumerable.Range(0, (int)(seconds * rate)).Select(i => MathF.Sin(i * 0.1f) * 0.2f).ToArray();

    // Generous: the sound device's thread may be slow to run on a loaded machine.
    private static bool WaitFor(Func<bool> condition, RaylibVoices voices)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            // Updates the voices before each check, as nothing else does so while the test waits.
            voices.Update();
            if (condition())
            {
                return true;
            }
            Thread.Sleep(10);
        }
        return false;
    }

    // A null sound device (as in CI) may consume a clip at once, so nothing here depends on how
    // long a clip takes in real time.
    [SkippableFact]
    public void A_voice_plays_to_its_end_and_a_looping_one_goes_on()
    {
        TestWindow.RunWithoutWindow(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitAudioDevice();
            try
            {
                Fixtures.SkipIf(!Raylib.IsAudioDeviceReady(), "no sound device here");
                using var voices = new RaylibVoices();
                var tone = Tone(0.1);
                var once = voices.Create(tone, 22050);
                var looped = voices.Create(tone, 22050);
                voices.SetLoop(looped, true);

                voices.Play(once);
                voices.Play(looped);

                Assert.True(WaitFor(() => !voices.IsPlaying(once), voices), "a 0.1 s clip never ended");
                // Both voices have the same clip and started together, so only the loop can keep
                // this one playing.
                Assert.True(voices.IsPlaying(looped));
                voices.Stop(looped);
                Assert.False(voices.IsPlaying(looped));

                voices.Destroy(once);
                Assert.False(voices.IsPlaying(once));
                voices.Play(once);                       // a destroyed voice is a harmless no-op
            }
            finally
            {
                Raylib.CloseAudioDevice();
            }
        });
    }

    [SkippableFact]
    public void Each_voice_keeps_its_own_clock_through_pause_pitch_and_loop()
    {
        TestWindow.RunWithoutWindow(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitAudioDevice();
            try
            {
                Fixtures.SkipIf(!Raylib.IsAudioDeviceReady(), "no sound device here");
                var now = 0.0;
                // The voices read this variable as their time, so the positions below do not
                // depend on the machine's speed.
                using var voices = new RaylibVoices(() => now);
                var voice = voices.Create(Tone(1.0), 22050);
                voices.SetLoop(voice, true);

                voices.Play(voice);
                now = 0.25;
                voices.Pause(voice);
                now = 5;                                   // paused time does not count
                Assert.Equal(0.25f, voices.GetTime(voice), 3);
                voices.Resume(voice);
                voices.SetPitch(voice, 2f);
                now = 5.25;                                // a quarter second at double speed

                // 0.25 s before the pause plus 0.25 s at double speed gives 0.75.
                Assert.Equal(0.75f, voices.GetTime(voice), 3);
                now = 5.5;
                // 0.25 + 0.5 × 2 = 1.25 s, which is 0.25 into the second round of the 1 s clip.
                Assert.Equal(0.25f, voices.GetTime(voice), 3);   // round the loop again
                voices.Stop(voice);
                Assert.Equal(0f, voices.GetTime(voice));
            }
            finally
            {
                Raylib.CloseAudioDevice();
            }
        });
    }
}

/*
 * Checks how pausing and resuming the app drives the bonus reminders. Until Initialize is called,
 * a pause or resume has no effect. Afterwards each pause schedules the whole list from
 * BonusReminderSchedule, and a resume clears what is pending and shown. The constructor adds the
 * manager to a freshly booted game and steps it, so every test starts with a running but
 * uninitialised manager.
 */
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.Platform.Fakes;
using Korvane.Services;

namespace Korvane.Tests.Services;

public sealed class LocalPushNotificationManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so neither the game nor its fake
    /// notifications carry over.
    /// </summary>
    private readonly HeadlessGame _game = TestClock.Boot();
    private readonly LocalPushNotificationManager _manager;

    public LocalPushNotificationManagerTests()
    {
        _manager = new GameObject("GameSystem").AddComponent<LocalPushNotificationManager>();
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private FakeLocalNotifications Notifications => _game.FakeNotifications;

    [Fact]
    public void A_pause_before_initialisation_schedules_nothing()
    {
        _game.Pause();
        _game.Resume();

        Assert.Empty(Notifications.Scheduled);
        Assert.Empty(Notifications.Channels);
        // Zero cancellations shows that the resume, too, was ignored, not just the pause.
        Assert.Equal(0, Notifications.CancelAllCount);
    }

    [Fact]
    public void Initialisation_registers_the_channel_and_clears_what_an_earlier_run_left()
    {
        // Sent straight to the fake service, past the manager, to stand for a reminder still
        // pending from an earlier run.
        Notifications.Send("old", "old", "icon_0", "icon_1", _game.FakeClock.Now.AddDays(1), "channelId");

        _manager.Initialize();

        Assert.Equal("channelId", Assert.Single(Notifications.Channels).Id);
        Assert.Empty(Notifications.Scheduled);
        Assert.Equal(1, Notifications.RemoveShownCount);
        Assert.True(_game.Log.Contains("[LocalPushNotificationManager]Initialize()"));
    }

    [Fact]
    public void One_pause_schedules_the_58_reminders_and_the_resume_clears_them()
    {
        _manager.Initialize();
        var pausedAt = _game.FakeClock.Now;

        _game.Pause();

        var scheduled = Notifications.Scheduled;
        Assert.Equal(58, scheduled.Count);
        // Built again from 5400 seconds and compared index by index, so order, texts and delays
        // must all match what the pause scheduled.
        var delays = BonusReminderSchedule.Build(5400);
        for (int i = 0; i < 58; i++)
        {
            Assert.Equal((delays[i].Title, delays[i].Body, "channelId"), (scheduled[i].Title, scheduled[i].Text, scheduled[i].ChannelId));
            Assert.Equal(pausedAt.AddSeconds(delays[i].AfterSec), scheduled[i].FireTime);
        }
        Assert.Equal(5400, delays[0].AfterSec);
        Assert.True(_game.Log.Contains("[LocalPushNotificationManager]Times=>[bonusTime:5400],[time2:3600],[time3:86400],[time4:604800]"));

        Notifications.Shown.Add(scheduled[0]);
        _game.Resume();

        Assert.Empty(Notifications.Scheduled);
        Assert.Empty(Notifications.Shown);
    }

    [Fact]
    public void Two_pauses_without_a_resume_schedule_the_reminders_twice()
    {
        _manager.Initialize();

        // HandlePause is called directly to get two pauses in a row. A pause does not clear what
        // is already pending, so the lists add up: 2 * 58 = 116.
        _manager.HandlePause(true);
        _manager.HandlePause(true);

        Assert.Equal(116, Notifications.Scheduled.Count);
    }
}

using System.Collections;
using System.Globalization;
using Korvane.Engine;
using Korvane.Home;
using Zel;

namespace Korvane.Services;

/// <summary>Once initialised, schedules the bonus reminders at every pause and clears them at every resume.</summary>
public sealed class LocalPushNotificationManager : ZelSingleton<LocalPushNotificationManager>
{
    private const int Time2Sec = 3600;

    private bool _initialized;

    public void Initialize()
    {
        Log.Info("[LocalPushNotificationManager]Initialize()");
        StartRoutine(RoutineInitialize(() =>
        {
            Log.Info("[LocalPushNotificationManager]RoutineInitialize() completed.");
            LocalNotificationWrapper.InitializeIfNeed();
            LocalNotificationWrapper.AllClear();
            _initialized = true;
        }));
    }

    protected override void OnApplicationPause(bool paused) => HandlePause(paused);

    // The engine passes on a pause only when the state changes; a platform that reports a second
    // pause without a resume schedules the reminders again.
    internal void HandlePause(bool paused)
    {
        if (!_initialized)
        {
            return;
        }
        if (!paused)
        {
            LocalNotificationWrapper.AllClear();
            return;
        }

        // The cap of the reward for time away, whatever has gathered so far.
        int bonusSec = (int)HomeScene.t_openRewordMaxTimeSec;
        Log.Info(string.Format(
            CultureInfo.InvariantCulture,
            "[LocalPushNotificationManager]Times=>[bonusTime:{0}],[time2:{1}],[time3:{2}],[time4:{3}]",
            bonusSec,
            Time2Sec,
            BonusReminderSchedule.DaySec,
            BonusReminderSchedule.WeekSec));
        foreach (var reminder in BonusReminderSchedule.Build(bonusSec))
        {
            LocalNotificationWrapper.ReserveNotification(reminder.Title, reminder.Body, reminder.AfterSec);
        }
    }

    private static IEnumerator RoutineInitialize(Action onComplete)
    {
        Log.Info("[LocalPushNotificationManager]RoutineInitialize()");
        onComplete();
        yield break;
    }
}

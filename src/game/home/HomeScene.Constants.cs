using System.Globalization;
using Korvane.Data;
using Korvane.Engine.Platform;

namespace Korvane.Home;

// The Home members that other scenes need before any Home scene exists.
public sealed partial class HomeScene
{
    /// <summary>The most time away, in seconds, that the reward for time away pays for.</summary>
    public static readonly float t_openRewordMaxTimeSec = 5400f;

    /// <summary>The quest chosen for the next battle; kept for the rest of the process.</summary>
    public static int t_targetQuestId;

    private const long MinPresentMoney = 450;

    private static readonly float t_presentInterval = 60f;

    /// <summary>Seconds between one collected bonus and the next.</summary>
    public static float PresentInterval => t_presentInterval;

    /// <summary>The money of <paramref name="min"/> minutes of idle income, at least 30 G a minute.</summary>
    public static long CalcRewordMoney(double min)
    {
        var floor = (long)(min * 30.0);
        var income = (long)(min * 60.0 * WorkManager.GetAllWorkMoneyPerSec());
        return income > floor ? income : floor;
    }

    /// <summary>The bonus: fifteen minutes of income, at least 450.</summary>
    public static long CalcPresentMoney()
    {
        var income = (long)(WorkManager.GetAllWorkMoneyPerSec() * 900.0);
        return income > MinPresentMoney ? income : MinPresentMoney;
    }

    /// <summary>Whole seconds until the bonus is due; 0 or less means due.</summary>
    public static int GetPresentWaitSec()
    {
        // A moment that no longer reads (the device's language changed) counts as long past,
        // so the bonus stays collectable and collecting it writes a readable moment again.
        var saveData = SaveDataManager.SaveData;
        var now = Platform.Clock.Now;
        var last = saveData is not null && SaveDataTime.TryParse(saveData.LastPresentTime, out var parsed)
            ? parsed
            : DateTime.MinValue;
        if (saveData is not null && last > now)
        {
            // A moment ahead of the clock (the clock was set back) counts as now, and is written
            // so, or the wait would last until the clock caught up: it is never longer than the interval.
            saveData.LastPresentTime = SaveDataTime.Format(now);
            last = now;
        }
        var elapsed = (now - last).TotalSeconds;
        var wait = t_presentInterval - elapsed;
        return (int)Math.Clamp(wait, int.MinValue, int.MaxValue);
    }

    /// <summary>The scene of a quest's battle: Battle_ and the quest's Id.</summary>
    public static string GetQuestSceneName(int questId)
        => $"{SceneDef.ESceneName.Battle}_{questId.ToString(CultureInfo.InvariantCulture)}";
}

namespace Korvane.Data;

/// <summary>The ten jobs: their levels in the save, their income and the price of their next level.</summary>
public static class WorkManager
{
    public static string GetWorkName(WorkDef.WorkType type) => WorkDef.GetName(type);

    /// <summary>The job's level; looking a job up for the first time records it at level 0.</summary>
    public static int GetWorkLv(WorkDef.WorkType type) => SaveDataManager.SaveData?.GetWorkData((int)type).Lv ?? 0;

    public static void AddWorkLV(WorkDef.WorkType type)
    {
        if (SaveDataManager.SaveData is { } saveData)
        {
            saveData.GetWorkData((int)type).Lv++;
        }
    }

    /// <summary>The job's own G per second.</summary>
    public static double GetMoneyPerSec(WorkDef.WorkType type)
    {
        // A value outside the ten jobs earns nothing and is not recorded in the save.
        if (type is < WorkDef.WorkType.Work1 or >= WorkDef.WorkType.Max)
        {
            return 0.0;
        }
        return GetMoneyHour(type, GetWorkLv(type)) / 3600.0;
    }

    /// <summary>The game's income per second: three times the sum of the ten jobs' rates.</summary>
    public static double GetAllWorkMoneyPerSec()
    {
        var sum = 0.0;
        for (var type = WorkDef.WorkType.Work1; type <= WorkDef.WorkType.Work10; type++)
        {
            sum += GetMoneyPerSec(type);
        }
        return sum * 3.0;
    }

    /// <summary>The price of the job's next level: its start price at level 0, else lv² × hourly base / 60 truncated.</summary>
    public static long GetLvupWorkMoney(WorkDef.WorkType type) => GetLvupWorkMoney(type, GetWorkLv(type));

    /// <summary>The price of the level after <paramref name="lv"/>.</summary>
    public static long GetLvupWorkMoney(WorkDef.WorkType type, int lv)
    {
        if (lv == 0)
        {
            return GetStartWorkMoney(type);
        }
        // Evaluated in this order on purpose: level 11 of the first job costs 3,629, not 3,630.
        return (long)(lv * 1.5 / 90.0 * GetMoneyHour(type, lv));
    }

    /// <summary>
    /// The highest level a job can reach: the first level whose next one costs more than the
    /// most money there can be. A job outside the ten has no levels.
    /// </summary>
    public static int GetMaxWorkLv(WorkDef.WorkType type)
    {
        var hourly = WorkDef.GetHourlyBase(type);
        if (hourly <= 0)
        {
            return 0;
        }
        // The price is about lv² × hourly / 60; the estimate is then walked to the exact level.
        var lv = (int)Math.Sqrt(MoneyManager.MaxMoney * 60.0 / hourly);
        while (lv > 1 && GetLvupWorkMoney(type, lv - 1) > MoneyManager.MaxMoney)
        {
            lv--;
        }
        while (GetLvupWorkMoney(type, lv) <= MoneyManager.MaxMoney)
        {
            lv++;
        }
        return lv;
    }

    public static long GetStartWorkMoney(WorkDef.WorkType type) => WorkDef.GetStartPrice(type);

    public static long GetMoneyHour(WorkDef.WorkType type, int lv) => lv * WorkDef.GetHourlyBase(type);
}

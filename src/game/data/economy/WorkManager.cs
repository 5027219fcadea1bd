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
    public static long GetLvupWorkMoney(WorkDef.WorkType type)
    {
        var lv = GetWorkLv(type);
        if (lv == 0)
        {
            return GetStartWorkMoney(type);
        }
        // Evaluated in this order on purpose: level 11 of the first job costs 3,629, not 3,630.
        return (long)(lv * 1.5 / 90.0 * GetMoneyHour(type, lv));
    }

    public static long GetStartWorkMoney(WorkDef.WorkType type) => WorkDef.GetStartPrice(type);

    public static long GetMoneyHour(WorkDef.WorkType type, int lv) => lv * WorkDef.GetHourlyBase(type);
}

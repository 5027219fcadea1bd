using System.Globalization;

namespace Korvane.Data;

/// <summary>
/// Merges entries that repeat a job, a skill or a quest. The game finds the first entry of each,
/// so a repeat is never read; the merged entry keeps the best of both (the highest level, the
/// fewest turns), so nothing the player earned is lost.
/// </summary>
internal static class SaveDataDuplicates
{
    public static void MergeWorks(SaveDataRepairLog log, List<SaveData.WorkParam> works)
        => Merge(log, nameof(SaveData.WorkParams), works, work => (int)work.WorkType,
            (kept, repeat) =>
            {
                var best = Math.Max(kept.Lv, repeat.Lv);
                var note = $"{nameof(SaveData.WorkParam.WorkType)} {(int)kept.WorkType}, {nameof(SaveData.WorkParam.Lv)} {Text(kept.Lv)} and {Text(repeat.Lv)}; {Text(best)} is kept";
                kept.Lv = best;
                return note;
            });

    public static void MergeSkills(SaveDataRepairLog log, List<SaveData.SkillParam> skills)
        => Merge(log, nameof(SaveData.SkillParams), skills, skill => skill.SkillType,
            (kept, _) => $"{nameof(SaveData.SkillParam.SkillType)} {Text(kept.SkillType)}");

    public static void MergeQuests(SaveDataRepairLog log, List<SaveData.QuestParam> quests)
        => Merge(log, nameof(SaveData.QuestParams), quests, quest => quest.QuestID,
            (kept, repeat) =>
            {
                var best = FewerTurns(kept.ClearTurn, repeat.ClearTurn);
                var note = $"{nameof(SaveData.QuestParam.QuestID)} {Text(kept.QuestID)}, {nameof(SaveData.QuestParam.ClearTurn)} {Text(kept.ClearTurn)} and {Text(repeat.ClearTurn)}; {Text(best)} is kept";
                kept.ClearTurn = best;
                return note;
            });

    // -1 is a clear without its turns, worse than any count of turns.
    private static int FewerTurns(int a, int b) => a < 0 ? b : b < 0 ? a : Math.Min(a, b);

    private static void Merge<T>(SaveDataRepairLog log, string name, List<T> list, Func<T, int> key, Func<T, T, string> mergeInto)
    {
        var first = new Dictionary<int, (T Entry, int At)>();
        var kept = new List<T>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (first.TryGetValue(key(entry), out var earlier))
            {
                log.Note($"{name}[{Text(i)}] repeats {name}[{Text(earlier.At)}] ({mergeInto(earlier.Entry, entry)}); the repeat is removed");
                continue;
            }
            first.Add(key(entry), (entry, i));
            kept.Add(entry);
        }
        if (kept.Count != list.Count)
        {
            list.Clear();
            list.AddRange(kept);
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}

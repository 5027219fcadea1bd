/*
 * Builds the list of quest scenes from two CSV texts. Parse reads the scene rows, then the enemy
 * rows, groups the enemies by quest and stage, and joins both by quest id. The field parsers
 * return null for a good value and a message for a bad one, and the messages go to one Problems
 * object shared by all steps. It logs each at once and remembers the quest, so a single bad row in
 * either table drops the whole quest. Load runs the same path on the embedded tables.
 */
using System.Globalization;
using System.Reflection;
using CsvHelper;
using Korvane.Battle;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Shell;

namespace Korvane.Content;

/// <summary>
/// The quests' battle content, authored as two CSV tables: one row per quest (its field music and
/// background and its roulette) and one row per enemy (quest, stage, kind, level, commands and
/// how it enters). A quest with a broken row is logged, naming the table, the line and the quest,
/// and left out; the others still load.
/// </summary>
public static partial class QuestSceneTable
{
    internal const string ScenesTable = "QuestScenes";
    internal const string EnemiesTable = "QuestEnemies";

    /// <summary>The quests as shipped in the game's assembly, in order of their <c>Id</c>.</summary>
    public static IReadOnlyList<QuestSceneData> Load() => Parse(ReadEmbedded(ScenesTable), ReadEmbedded(EnemiesTable));

    /// <summary>The quests of the two CSV texts, in order of their <c>Id</c>; the broken ones are logged and left out.</summary>
    internal static IReadOnlyList<QuestSceneData> Parse(string? scenesCsv, string? enemiesCsv)
    {
        // One instance must serve both readers and the join below, since a fault found in the
        // enemy table has to remove a quest whose scene row is good.
        var problems = new Problems();
        var scenes = ReadScenes(scenesCsv, problems);
        var enemies = ReadEnemies(enemiesCsv, problems);

        // The inner dictionary is sorted by stage number, which CollectStages relies on to find
        // gaps and to return the stages in order. Within a stage, enemies keep the order of their
        // rows.
        var stagesByQuest = new Dictionary<int, SortedDictionary<int, List<QuestEnemyData>>>();
        foreach (var (quest, stage, line, enemy) in enemies)
        {
            // Such a quest cannot be built, as music, background and roulette come from its scene
            // row. The report still marks the id, so it also appears in the closing log.
            if (!scenes.ContainsKey(quest))
            {
                problems.Report(EnemiesTable, line, quest, $"quest {quest} has no row in {ScenesTable}");
                continue;
            }

            if (!stagesByQuest.TryGetValue(quest, out var stages))
            {
                stagesByQuest[quest] = stages = [];
            }

            if (!stages.TryGetValue(stage, out var stageEnemies))
            {
                stages[stage] = stageEnemies = [];
            }

            stageEnemies.Add(enemy);
        }

        var quests = new List<QuestSceneData>();
        foreach (var (id, scene) in scenes.OrderBy(pair => pair.Key))
        {
            // Runs before the check for broken quests, so a missing stage is logged even when the
            // quest already has another problem. A quest without enemy rows passes null here.
            var stages = CollectStages(id, scene.Line, stagesByQuest.GetValueOrDefault(id), problems);
            if (stages is null || problems.IsBroken(id))
            {
                continue;
            }

            quests.Add(new QuestSceneData
            {
                QuestId = id,
                Stages = stages,
                Bgm = scene.Bgm,
                BackGround = scene.BackGround,
                RouletteFields = scene.RouletteFields,
            });
        }

        // Must come after the loop, because CollectStages can still mark quests as broken.
        problems.LogLeftOut();
        return quests;
    }

    /// <summary>
    /// Returns the stages in ascending order, or null after reporting why the quest has none to
    /// give. The line is that of the scene row, as a missing stage has no row of its own to point
    /// at.
    /// </summary>
    private static List<QuestStageData>? CollectStages(int id, int line, SortedDictionary<int, List<QuestEnemyData>>? stages, Problems problems)
    {
        if (stages is null)
        {
            problems.Report(ScenesTable, line, id, "the quest has no enemies");
            return null;
        }

        // Stages are counted from 1 in the table; a gap would leave a stage index without enemies.
        var expected = 1;
        foreach (var stage in stages.Keys)
        {
            // With stages 1 and 3, the second key meets expected 2 and stage 2 is reported. Only
            // the first gap is named.
            if (stage != expected)
            {
                problems.Report(ScenesTable, line, id, $"stage {expected.ToString(CultureInfo.InvariantCulture)} has no enemies");
                return null;
            }

            expected++;
        }

        return [.. stages.Values.Select(enemies => new QuestStageData { Enemies = enemies })];
    }

    private static Dictionary<int, SceneEntry> ReadScenes(string? csv, Problems problems)
    {
        var scenes = new Dictionary<int, SceneEntry>();
        foreach (var (row, line) in ReadRows<SceneRow>(ScenesTable, csv, nameof(SceneRow.Id), problems))
        {
            // The first row stays in the dictionary, but the report marks the quest as broken, so
            // neither row is used. If the first row failed its checks, a good second row is stored
            // here and the quest is still left out.
            if (scenes.ContainsKey(row.Id))
            {
                problems.Report(ScenesTable, line, row.Id, "the quest has a second row");
                continue;
            }

            // All the parsers run before anything is reported, so one load shows every bad column
            // of the row. Each sets its out value even on failure; those values are used only when
            // there are no errors.
            string?[] errors =
            [
                TryParseName<SoundDef.EBGMType>(row.BgmType, nameof(row.BgmType), out var bgm),
                TryParseName<BackGroundManager.EType>(row.BackGroundType, nameof(row.BackGroundType), out var backGround),
                TryParseRoulette(row.Roulette, out var fields),
            ];
            if (problems.ReportAll(ScenesTable, line, row.Id, errors))
            {
                continue;
            }

            scenes[row.Id] = new SceneEntry(line, bgm, backGround, fields);
        }

        return scenes;
    }

    private static List<(int Quest, int Stage, int Line, QuestEnemyData Enemy)> ReadEnemies(string? csv, Problems problems)
    {
        var enemies = new List<(int, int, int, QuestEnemyData)>();
        foreach (var (row, line) in ReadRows<EnemyRow>(EnemiesTable, csv, nameof(EnemyRow.Quest), problems))
        {
            // CheckEnemy covers the numeric columns and the parsers the text ones. An empty
            // PlayBgm or SetBackGround becomes None, while an empty SpawnSe becomes the SpawnEnemy
            // sound.
            string?[] errors =
            [
                CheckEnemy(row),
                TryParseCommands(row.Commands, out var commands),
                TryParseOptionalName(row.PlayBgm, nameof(row.PlayBgm), SoundDef.EBGMType.None, out var playBgm),
                TryParseOptionalName(row.SetBackGround, nameof(row.SetBackGround), BackGroundManager.EType.None, out var setBackGround),
                TryParseOptionalName(row.SpawnSe, nameof(row.SpawnSe), SoundDef.ESEType.SpawnEnemy, out var spawnSe),
            ];
            if (problems.ReportAll(EnemiesTable, line, row.Quest, errors))
            {
                continue;
            }

            enemies.Add((row.Quest, row.Stage, line, new QuestEnemyData
            {
                Type = row.EnemyType,
                Lv = row.Lv,
                Commands = commands,
                AppearDelayTime = row.AppearDelayTime,
                PlayBgm = playBgm,
                SetBackGround = setBackGround,
                SpawnSe = spawnSe,
            }));
        }

        return enemies;
    }

    /// <summary>
    /// Returns the first failed check only, so a row with a bad Stage and a bad Lv names just the
    /// Stage.
    /// </summary>
    private static string? CheckEnemy(EnemyRow row)
    {
        if (row.Stage < 1)
        {
            return $"Stage {Invariant(row.Stage)} is below 1";
        }

        if (row.EnemyType < 0)
        {
            return $"EnemyType {Invariant(row.EnemyType)} is negative";
        }

        if (row.Lv < 1)
        {
            return $"Lv {Invariant(row.Lv)} is below 1";
        }

        // The finite test is needed beside the comparison, because NaN < 0 is false and NaN would
        // pass as a delay.
        if (!float.IsFinite(row.AppearDelayTime) || row.AppearDelayTime < 0f)
        {
            return $"AppearDelayTime {Invariant(row.AppearDelayTime)} is not a delay";
        }

        return null;
    }

    // "NormalAttack:3 Rush:1": each command's name and its weight in the draw.
    private static string? TryParseCommands(string text, out List<EnemyActor.CommandParam> commands)
    {
        // Empty text gives an empty list and no error. On a bad token the list keeps the commands
        // read before it, but the caller then drops the row.
        commands = [];
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            // NumberStyles.None takes digits only, so "Rush:-1" and "Rush:" are refused, while a
            // weight of 0 is accepted. The name's own message is dropped in favour of one that
            // quotes the whole token.
            if (parts.Length != 2
                || TryParseName<EnemyActor.ECommand>(parts[0], "Commands", out var command) is not null
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var rate))
            {
                return $"Commands: '{token}' is not a command name and a weight such as NormalAttack:3";
            }

            commands.Add(new EnemyActor.CommandParam { Command = command, Rate = rate });
        }

        return null;
    }

    // "170:1 150:2 …": the fields from left to right, each a width and a multiplier. A pin that
    // could stand beyond the fields, or on a field below 1, would cut the reward instead of raising it.
    private static string? TryParseRoulette(string text, out List<(float Width, float Value)> fields)
    {
        fields = [];
        var total = 0f;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            // float.TryParse also accepts NaN and infinity, and comparisons with NaN are false, so
            // both numbers need the finite test as well as their lower bound.
            if (parts.Length != 2
                || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var width)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                || !float.IsFinite(width) || width <= 0f
                || !float.IsFinite(value) || value < 1f)
            {
                return $"Roulette: '{token}' is not a positive width and a multiplier of at least 1, such as 120:3";
            }

            fields.Add((width, value));
            total += width;
        }

        // The widths together must cover twice PinMoveLength; an exact fit passes. "170:1 150:2"
        // spans 320, so it is good only if the sweep is at most 320.
        var sweep = RouletteLayout.PinMoveLength * 2f;
        if (total < sweep)
        {
            return $"Roulette: the fields span {Invariant(total)}, less than the pin's sweep of {Invariant(sweep)}";
        }

        return null;
    }

    private static string? TryParseOptionalName<T>(string text, string column, T fallback, out T value)
        where T : struct, Enum
    {
        // Only truly empty text means the fallback. The word None written in the field goes on to
        // TryParseName and is refused.
        if (text.Length == 0)
        {
            value = fallback;
            return null;
        }

        return TryParseName(text, column, out value);
    }

    // Names only: a number would pass Enum.TryParse even when no value of the type has it, and
    // None is what an empty optional field already means.
    private static string? TryParseName<T>(string text, string column, out T value)
        where T : struct, Enum
    {
        value = default;
        // The match is exact in case. Without the list of names, text such as "3" would get
        // through Enum.Parse as a number.
        if (text == "None" || !Enum.GetNames<T>().Contains(text, StringComparer.Ordinal))
        {
            return $"{column}: '{text}' is not one of {string.Join(", ", Enum.GetNames<T>().Where(name => name != "None"))}";
        }

        // Cannot fail, since the text has just been found among the names of the type.
        value = Enum.Parse<T>(text);
        return null;
    }

    /// <summary>
    /// Returns the readable rows with their line numbers. A row that cannot be read costs only its
    /// own quest, but a fault in the header or in the reader itself logs an error and gives up the
    /// whole table, including rows already read.
    /// </summary>
    private static List<(T Row, int Line)> ReadRows<T>(string table, string? csv, string questColumn, Problems problems)
    {
        if (csv is null)
        {
            Log.Error($"{table}: CSV text is missing");
            return [];
        }

        var rows = new List<(T, int)>();
        // The callback in the options captures this variable, not its value, so it sees the index
        // once the header lookup below has set it. Until then it sees -1, and QuestField answers
        // "?".
        var questIndex = -1;
        var options = new CsvReaderOptions
        {
            Separator = ',',
            FormatProvider = CultureInfo.InvariantCulture,
            TrackLineNumbers = true,
            CommentPrefix = '#',
            FieldCountMismatch = CsvFieldCountHandling.Skip,
            MalformedData = CsvMalformedDataHandling.Skip,
            OnMalformedRecord = record => problems.Report(table, record.LineNumber, QuestField(record.RawRecord, questIndex), $"the row is malformed ({record.Reason})"),
        };
        try
        {
            using var reader = CsvReader.FromText(csv, options);
            reader.ReadHeader();
            // Looked up before any row is read, because both ways of reporting a bad row need this
            // column to name the quest.
            if (!reader.TryGetFieldIndex(questColumn, out questIndex))
            {
                Log.Error($"{table}: line 1: the header has no column {questColumn}");
                return [];
            }

            while (reader.Read())
            {
                // Kept with the row, as the content checks run after the reader is closed and must
                // still name the line.
                var line = (int)reader.LineNumber;
                try
                {
                    rows.Add((reader.GetRecord<T>(), line));
                }
                catch (CsvFormatException e)
                {
                    // The quest is passed as raw text, since the record with the parsed number
                    // does not exist. The loop then goes on with the next row.
                    problems.Report(table, line, reader.GetString(questIndex), e.Message);
                }
            }
        }
        catch (CsvFormatException e)
        {
            Log.Error($"{table}: line {e.LineNumber}: {e.Message}");
            return [];
        }
        catch (KeyNotFoundException e)
        {
            // A field the rows need is absent from the header.
            Log.Error($"{table}: line 1: {e.Message}");
            return [];
        }

        return rows;
    }

    /// <summary>
    /// Finds the quest in a record that could not be parsed, by splitting at every comma, quoted or
    /// not. With index 0, "7,1,x" gives "7"; a record too short for the index gives "?".
    /// </summary>
    private static string QuestField(string rawRecord, int index)
    {
        var fields = rawRecord.Split(',');
        return index >= 0 && index < fields.Length ? fields[index].Trim() : "?";
    }

    private static string? ReadEmbedded(string tableName)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Korvane.Quests.{tableName}.csv");
        // The null is passed on to ReadRows, which logs the table as missing and returns no rows.
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Keeps messages the same under every system culture: 0.5 is never written as "0,5".
    /// </summary>
    private static string Invariant(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// Line is kept so that CollectStages can point at the scene row after reading is over.
    /// </summary>
    private sealed record SceneEntry(int Line, SoundDef.EBGMType Bgm, BackGroundManager.EType BackGround, List<(float Width, float Value)> RouletteFields);

    [CsvRecord]
    internal sealed partial class SceneRow
    {
        /// <summary>
        /// The field's name is also the column name looked up in the header, so renaming it means
        /// renaming the column in the CSV.
        /// </summary>
        public int Id;
        /// <summary>
        /// The text columns stay strings here, so that the parsers can check them and report every
        /// bad one with its column name.
        /// </summary>
        public string BgmType = string.Empty;
        public string BackGroundType = string.Empty;
        public string Roulette = string.Empty;
    }

    [CsvRecord]
    internal sealed partial class EnemyRow
    {
        /// <summary>
        /// Need not be unique: the rows with the same Quest and Stage together form one stage.
        /// </summary>
        public int Quest;
        public int Stage;
        public int EnemyType;
        public int Lv;
        public string Commands = string.Empty;
        public float AppearDelayTime;
        public string PlayBgm = string.Empty;
        public string SetBackGround = string.Empty;
        public string SpawnSe = string.Empty;
    }

    // Every problem is logged where it is found; the quests it names are left out at the end.
    private sealed class Problems
    {
        /// <summary>
        /// A set, so a quest with several problems is listed once at the end, and sorted, so that
        /// list is in order of id.
        /// </summary>
        private readonly SortedSet<int> _broken = [];

        public bool IsBroken(int quest) => _broken.Contains(quest);

        // Whether any of the messages was a problem.
        public bool ReportAll(string table, long line, int quest, IEnumerable<string?> messages)
        {
            var any = false;
            // OfType passes over the nulls, which stand for fields without a problem.
            foreach (var message in messages.OfType<string>())
            {
                Report(table, line, quest, message);
                any = true;
            }

            return any;
        }

        public void Report(string table, long line, int quest, string message)
            => Report(table, line, quest.ToString(CultureInfo.InvariantCulture), message);

        /// <summary>
        /// Takes the quest as text because a bad row may not hold a number. The message is logged
        /// either way, but only text that parses as an integer marks a quest: "12" leaves out quest
        /// 12, "?" leaves out none.
        /// </summary>
        public void Report(string table, long line, string quest, string message)
        {
            Log.Error($"{table}: line {line.ToString(CultureInfo.InvariantCulture)}: quest {quest}: {message}");
            if (int.TryParse(quest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                _broken.Add(id);
            }
        }

        public void LogLeftOut()
        {
            foreach (var quest in _broken)
            {
                Log.Error($"quest {quest.ToString(CultureInfo.InvariantCulture)} is left out: its scene is not registered");
            }
        }
    }
}

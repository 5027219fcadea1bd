using Korvane.Engine;

namespace Korvane.Battle;

/// <summary>Registers each quest's battle scene with the engine under "Battle_" followed by the quest's <c>Id</c>.</summary>
public static class QuestScenes
{
    public const string ScenePrefix = "Battle_";

    public static string SceneName(int questId) => ScenePrefix + questId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Registers the scene of <paramref name="data"/>, replacing an earlier one of the same quest.</summary>
    public static void Register(QuestSceneData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Scenes.Register(SceneName(data.QuestId), context => BattleSceneLayout.Build(context, data));
    }

    public static void RegisterAll(IEnumerable<QuestSceneData> quests)
    {
        ArgumentNullException.ThrowIfNull(quests);
        foreach (var quest in quests)
        {
            Register(quest);
        }
    }
}

using Korvane.Battle;
using Korvane.Battle.UI;
using Korvane.Engine;

namespace Korvane.Tests.Battle.UI;

/// <summary>A quest scene of three stages of three enemies, opened with its presenters ready, and what the tests read from it.</summary>
internal static class BattleUiScene
{
    public static QuestSceneData Quest(int questId = 0) => new()
    {
        QuestId = questId,
        Stages = [BattleWorld.Stage(1, 0, 1, 2), BattleWorld.Stage(2, 0, 1, 2), BattleWorld.Stage(3, 3)],
    };

    public static BattleScene Open(BattleWorld world, QuestSceneData? data = null)
    {
        var scene = world.Load(data ?? Quest());
        world.Game.Step();
        return scene;
    }

    /// <summary>Steps until the first command phase asks for a command: the stage's enemies stand in the field.</summary>
    public static bool RunUntilCommand(BattleWorld world, BattleScene scene)
        => world.Game.RunUntil(() => scene.Ui().PlayerViewPresenter!.PlayerInfoView!.Root!.ActiveSelf, maxSeconds: 10);

    public static BattleUIManager Ui(this BattleScene scene) => scene.UiManager ?? throw new InvalidOperationException("no UI manager");

    public static PlayerActor Player(this BattleScene scene) => scene.PlayerManager?.MainPlayer ?? throw new InvalidOperationException("no player");

    public static PlayerView PlayerView(this BattleScene scene) => scene.Ui().PlayerViewPresenter!.PlayerView!;

    public static EffectViewPresenter Effects(this BattleScene scene) => scene.Ui().EffectViewPresenter!;

    /// <summary>Every game object of the battle scene, shown or hidden; the kept managers' objects (sound sources among them) are not counted.</summary>
    public static int CountObjects()
    {
        var count = 0;
        foreach (var root in GameObject.RootObjects)
        {
            if (root.SceneName.StartsWith(QuestScenes.ScenePrefix, StringComparison.Ordinal))
            {
                count += CountTree(root.Transform);
            }
        }

        return count;
    }

    private static int CountTree(Transform transform)
    {
        var count = transform.GameObject.IsAlive() ? 1 : 0;
        foreach (var child in transform.Children)
        {
            count += CountTree(child);
        }

        return count;
    }
}

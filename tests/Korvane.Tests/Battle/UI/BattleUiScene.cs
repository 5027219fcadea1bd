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
        if (scene.Ui().Scene is null)
        {
            scene.GameManager!.Initialize(scene);
            scene.PlayerManager!.Initialize(scene);
            scene.EnemyManager!.Initialize(scene);
            scene.Ui().Initialize(scene);
        }

        world.Game.Step();
        return scene;
    }

    public static BattleUIManager Ui(this BattleScene scene) => scene.UiManager ?? throw new InvalidOperationException("no UI manager");

    public static PlayerActor Player(this BattleScene scene) => scene.PlayerManager?.MainPlayer ?? throw new InvalidOperationException("no player");

    public static PlayerView PlayerView(this BattleScene scene) => scene.Ui().PlayerViewPresenter!.PlayerView!;

    public static EffectViewPresenter Effects(this BattleScene scene) => scene.Ui().EffectViewPresenter!;

    /// <summary>Every game object in the world, shown or hidden.</summary>
    public static int CountObjects()
    {
        var count = 0;
        foreach (var root in GameObject.RootObjects)
        {
            count += CountTree(root.Transform);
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

/*
 * Builds the fixture in a private constructor that the static factories call with the managers
 * they want: the start scene creates Root, adds the save manager and then the caller's managers,
 * and the save is initialized after the boot. Disposing it disposes the game.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Zel;

namespace Korvane.Tests.Data.Systems;

/// <summary>A headless game whose one scene holds the app-wide managers, with a new save loaded.</summary>
internal sealed class SystemObjects : IDisposable
{
    private SystemObjects(float frameTime, Action<GameObject> addManagers)
    {
        Game = TestClock.Boot(options =>
        {
            // The caller picks how much time one frame covers, a sixtieth of a second by default.
            options.FixedDeltaTime = frameTime;
            options.Scenes["System"] = _ =>
            {
                Root = new GameObject("System");
                Root.AddComponent<SaveDataManager>();
                addManagers(Root);
            };
            options.StartScene = "System";
        });
        SaveDataManager.Initialize();
    }

    public HeadlessGame Game { get; }

    /// <summary>
    /// Filled by the scene callback and not by the constructor's own body, hence the null-forgiving
    /// start value.
    /// </summary>
    public GameObject Root { get; private set; } = null!;

    public SaveData SaveData => SaveDataManager.SaveData ?? throw new InvalidOperationException("no save data");

    public static SystemObjects WithMoneyAndTables(float frameTime = 1f / 60f) => new(frameTime, root =>
    {
        root.AddComponent<MoneyManager>();
        root.AddComponent<ContextManager>();
    });

    public static SystemObjects With(Action<GameObject> addManagers, float frameTime = 1f / 60f) => new(frameTime, addManagers);

    /// <summary>
    /// Changes the level in memory only; nothing is written to disk.
    /// </summary>
    public void SetWorkLv(WorkDef.WorkType type, int lv) => SaveData.GetWorkData((int)type).Lv = lv;

    public void Dispose() => Game.Dispose();
}

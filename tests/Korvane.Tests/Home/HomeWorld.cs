using Korvane.Content;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Home;
using Korvane.Shell;
using Korvane.Tests.Data.Save;
using Zel;

namespace Korvane.Tests.Home;

/// <summary>
/// A headless game with the app-wide managers of a real start and the real Home scene, opened
/// as the first Home of a new process once the test has set the save up.
/// </summary>
internal sealed class HomeWorld : IDisposable
{
    public const double PopupSeconds = 0.4;

    private readonly CultureScope _culture = new("ja-JP");

    private HomeWorld(bool withAds, Action<HeadlessOptions>? configure)
    {
        HomeScene.t_isFirstAwake = true;
        HomeScene.t_targetQuestId = 0;
        Game = TestClock.Boot(options =>
        {
            options.Scenes["System"] = _ => AppManagers.Build(withAds);
            options.Scenes["Home"] = context => HomeSceneLayout.Build(context, ItemArt.Pictures);
            options.Scenes["Scan"] = _ => new GameObject("ScanStandIn");
            options.StartScene = "System";
            configure?.Invoke(options);
        });
        Game.Step();
    }

    public HeadlessGame Game { get; }

    public SaveData SaveData => SaveDataManager.SaveData ?? throw new InvalidOperationException("no save data");

    public HomeScene Scene => GameObject.FindFirstObjectOfType<HomeScene>() ?? throw new InvalidOperationException("no Home");

    public Korvane.Home.UIManager UIManager => Scene.UIManager ?? throw new InvalidOperationException("no UI manager");

    public string SavePath => SaveDataManager.SavePath;

    public static HomeWorld Boot(bool withAds = true, Action<HeadlessOptions>? configure = null) => new(withAds, configure);

    /// <summary>Opens Home and runs its first frame, in which the main state starts.</summary>
    public HomeScene OpenHome()
    {
        ZelSceneManager.LoadScene("Home", isForce: true);
        Game.Step(2);
        return Scene;
    }

    /// <summary>Sets the jobs so that the income is <paramref name="work1Lv"/> × 1.5 G a second.</summary>
    public void SetIncome(int work1Lv) => SaveData.GetWorkData((int)WorkDef.WorkType.Work1).Lv = work1Lv;

    public void ClosePopups()
    {
        while (PopupManager.Instance!.IsExistPopup())
        {
            Game.PressKey(Key.Escape);
            Game.Step(PopupSeconds);
        }
    }

    public bool HasPopup() => PopupManager.Instance!.IsExistPopup();

    public void Dispose()
    {
        Game.Dispose();
        _culture.Dispose();
        HomeScene.t_isFirstAwake = true;
    }
}

using Korvane.Content;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.Media;
using Korvane.Home;
using Korvane.Home.UI;
using Korvane.Shell;
using Korvane.Tests.Data.Save;

namespace Korvane.Tests.Home;

/// <summary>
/// A headless game with the app-wide managers of a real start and a canvas holding the Home lists
/// alone, built from a save prepared by the test and initialised in Home's order.
/// </summary>
internal sealed class HomeListsWorld : IDisposable
{
    private readonly Dictionary<HeadlessVoice, int> _buyPlays = new(ReferenceEqualityComparer.Instance);
    private readonly CultureScope _culture = new("ja-JP");

    private HomeListsWorld(Action<SaveData>? prepare)
    {
        Game = TestClock.Boot(options =>
        {
            options.Scenes["System"] = _ => AppManagers.Build();
            options.Scenes["Lists"] = _ => HomeListsScene.BuildLists();
            options.StartScene = "System";
        });
        Game.Step();
        prepare?.Invoke(SaveData);
        Game.LoadScene("Lists");
        Game.Step();
        UIManager = GameObject.FindFirstObjectOfType<UIManager>() ?? throw new InvalidOperationException("no UI manager");
    }

    public HeadlessGame Game { get; }

    public UIManager UIManager { get; }

    public SaveData SaveData => SaveDataManager.SaveData ?? throw new InvalidOperationException("no save data");

    public static HomeListsWorld Boot(Action<SaveData>? prepare = null) => new(prepare);

    /// <summary>The rows of a list in the order they stand on screen, hidden ones included.</summary>
    public static List<T> Rows<T>(Transform? root) where T : Component
        => root is null ? [] : [.. root.Children.Select(child => child.GameObject.GetComponent<T>()).OfType<T>()];

    /// <summary>How often the purchase sound has started in the clicks so far.</summary>
    public int BuySoundCount() => _buyPlays.Values.Sum();

    /// <summary>Opens a list and lets it slide in.</summary>
    public void Open<T>(SlideInListView<T> view) where T : Component
    {
        view.Show();
        Game.Step(seconds: 0.4);
    }

    /// <summary>Clicks a row's button as the player does, through the hit test.</summary>
    public void Click(Component button)
    {
        Game.Click(button.GameObject);
        // A sound's voice goes when its source is reused, so each is counted while it is there.
        var clip = ContextManager.SoundContext!.SEAudioClips[(int)SoundDef.ESEType.Buy];
        foreach (var voice in Game.Audio.Voices.Where(voice => voice.Clip == clip))
        {
            _buyPlays[voice] = voice.PlayCount;
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        _culture.Dispose();
    }

}

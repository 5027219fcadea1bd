/*
 * Boots a headless game and then builds one root canvas in it, so that a UI test can hang controls
 * under Root and drive them through Game. Disposing the scene takes the game down.
 */
using Korvane.Engine.Hosting;
using Korvane.Engine.UI;
using R3;

namespace Korvane.Engine.Tests.UI;

/// <summary>A booted headless game with one canvas, and helpers to record a control's events.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene()
    {
        Game = TestClock.Boot();
        Canvas = UiBuilder.Root();
    }

    public HeadlessGame Game { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    /// <summary>
    /// The returned list stays live: the subscriptions go on adding to it, so call this before
    /// sending the input to be recorded.
    /// </summary>
    public static List<string> Record(Button button)
    {
        var events = new List<string>();
        button.OnPointerDown.Subscribe(_ => events.Add("down"));
        button.OnPointerUp.Subscribe(_ => events.Add("up"));
        button.OnClick.Subscribe(_ => events.Add("click"));
        return events;
    }

    public Button Button(string name, float x, float y, float width = 200f, float height = 100f)
        => UiBuilder.TextButton(Root, name, name, Placement.At(x, y, width, height), Color.White);

    public void Dispose() => Game.Dispose();
}

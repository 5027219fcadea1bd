/*
 * Boots the small world the popup tests run in and sends pointer events to the middle of a widget.
 * The constructor boots the game before it creates the canvas and the sound manager, then steps
 * one frame so that they are ready. Disposing it ends the game.
 */
using System.Numerics;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.Media;
using Korvane.Engine.UI;
using Zel;

namespace Korvane.Tests.Shell;

/// <summary>A booted headless game with one canvas, a sound manager holding a click clip, and pointer helpers.</summary>
internal sealed class ShellUi : IDisposable
{
    public ShellUi(float fixedDeltaTime = 1f / 60f)
    {
        Game = TestClock.Boot(options => options.FixedDeltaTime = fixedDeltaTime);
        Canvas = UiBuilder.Root();
        Sound = new GameObject("Sound").AddComponent<ZelSoundManager>();
        // Holds 4410 silent samples under the name "click", so a button has a clip to play.
        ZelSoundManager.InitializeSE([new AudioClip("click", new float[4410], 44100)]);
        Game.Step();
    }

    public HeadlessGame Game { get; }

    public Canvas Canvas { get; }

    public ZelSoundManager Sound { get; }

    public Transform Root => Canvas.Transform;

    public static Vector2 CenterOf(Component component) => component.RectTransform!.WorldRect.Center;

    /// <summary>
    /// Press and Release are separate so that a test can step the game between them. Both take the
    /// centre at the time of the call.
    /// </summary>
    public void Press(Component component) => Game.PointerDown(CenterOf(component));

    public void Release(Component component) => Game.PointerUp(CenterOf(component));

    public void Dispose() => Game.Dispose();
}

using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Desktop;

/// <summary>
/// Shows the newest <see cref="ScreenNotice"/> for a few seconds in a band near the foot of the
/// screen, over every scene and popup, kept across scene loads. It takes no touches, so the game
/// behind it plays on.
/// </summary>
public sealed class ScreenNoticeView : Component
{
    public const string BandName = "ScreenNotice";

    /// <summary>Seconds of real time a notice stays; the battle's double speed does not shorten it.</summary>
    public const float ShowSeconds = 4f;

    /// <summary>Above the popup layer, so a notice from a popup's button is not hidden by it.</summary>
    public const int SortOrder = 1000;

    private const float BandHeight = 170f;
    private const float BandBottom = 300f;

    private ScreenNotice? _notice;
    private GameObject? _band;
    private Text? _text;
    private float _remaining;

    public static ScreenNoticeView Create(ScreenNotice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        var canvas = UiBuilder.Root(nameof(ScreenNoticeView), SortOrder);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var band = UiBuilder.Panel(canvas.Transform, BandName, Placement.BottomBand(BandHeight, BandBottom) with { SizeDelta = new(-2f * UiTheme.Margin, BandHeight) }, UiTheme.Window.WithAlpha(0.92f), UiTheme.Corner);
        band.RaycastTarget = false;
        var text = UiBuilder.Label(band.Transform, "Message", string.Empty, Placement.Inset(32f, 16f, 32f, 16f), UiTheme.SmallSize, UiTheme.Text);
        text.Wrap = false;
        // A data folder's path is long and has no place to wrap.
        text.ShrinkToFit = true;
        band.GameObject.SetActive(false);

        var view = canvas.GameObject.AddComponent<ScreenNoticeView>();
        view._notice = notice;
        view._band = band.GameObject;
        view._text = text;
        return view;
    }

    protected override void Update()
    {
        if (_notice is null || _band is null || _text is null)
        {
            return;
        }

        if (_notice.TryTakeNewest(out var message))
        {
            _text.Value = message;
            _band.SetActive(true);
            _remaining = ShowSeconds;
            return;
        }

        if (_remaining > 0f)
        {
            _remaining -= Time.UnscaledDeltaTime;
            if (_remaining <= 0f)
            {
                _band.SetActive(false);
            }
        }
    }
}

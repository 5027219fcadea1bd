using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Content;

/// <summary>The save-failure notice: a red band at the top of its own canvas, above the popups, kept across scene loads.</summary>
public static class SaveFailureNoticeLayout
{
    public const int LayerSortOrder = PopupLayout.LayerSortOrder + 10;

    private const float BandHeight = 110f;
    private const float BandTop = 24f;

    private static readonly Color t_band = Color.FromRgba(168, 40, 40, 230);

    /// <summary>Makes the notice once; an existing one is returned as it is.</summary>
    public static SaveFailureNotice Create()
    {
        if (GameObject.FindFirstObjectOfType<SaveFailureNotice>() is { } existing)
        {
            return existing;
        }

        var canvas = UiBuilder.Root(nameof(SaveFailureNotice), LayerSortOrder);
        var root = canvas.GameObject;
        EngineObject.DontDestroyOnLoad(root);
        var band = UiBuilder.Panel(root.Transform, "SaveFailureBand", Placement.TopBand(BandHeight, BandTop), t_band, cornerRadius: 16f);
        band.RaycastTarget = false;
        var text = UiBuilder.Label(band.Transform, "SaveFailureText", string.Empty, Placement.Inset(24f, 0f, 24f, 0f), 46f, UiTheme.Text);
        // A reason can be longer than the band is wide.
        text.Wrap = false;
        text.ShrinkToFit = true;
        var notice = root.AddComponent<SaveFailureNotice>();
        notice.Band = band.GameObject;
        notice.Text = text;
        band.GameObject.SetActive(false);
        return notice;
    }
}

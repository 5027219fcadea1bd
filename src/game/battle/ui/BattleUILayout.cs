using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;
using Zel;

namespace Korvane.Battle.UI;

/// <summary>
/// The battle screen at 1080 × 1920, over the field of enemies: the information bar on top, the
/// message box and the player's panel at the bottom, then the effects, the banners, the skill list
/// and the result views, each drawn over the ones before.
/// </summary>
public static class BattleUILayout
{
    /// <summary>
    /// Builds the battle UI under <paramref name="root"/> and wires its presenters into <paramref name="uiManager"/>,
    /// before the scene initialises its managers. <paramref name="rouletteFields"/> are the quest's result
    /// roulette fields (widths and multipliers, left to right); none gives the default row.
    /// </summary>
    public static void Build(Transform root, BattleUIManager uiManager, IReadOnlyList<(float Width, float Value)>? rouletteFields = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(uiManager);
        uiManager.BattleInfoViewPresenter = BattlePanelLayout.BuildInfoBar(root);
        uiManager.PlayerViewPresenter = BattlePanelLayout.BuildPlayer(root, ItemArt.Pictures);
        uiManager.EffectViewPresenter = BattleEffectLayout.Build(root);
        uiManager.StageViewPresenter = BattleBannerLayout.BuildStage(root);
        uiManager.ReadyViewPresenter = BattleBannerLayout.BuildReady(root);
        uiManager.SkillSelectViewPresenter = BattleSkillListLayout.Build(root);
        uiManager.ResultViewPresenter = BattleBannerLayout.BuildResults(root, rouletteFields);
    }

    /// <summary>A bold, outlined, one-line label of the battle screen.</summary>
    internal static Text Label(Transform parent, string name, Placement placement, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var label = UiBuilder.Label(parent, name, string.Empty, placement, size, color, align);
        label.Bold = true;
        label.Wrap = false;
        label.OutlineColor = UiTheme.Outline;
        label.OutlineWidth = 3f;
        return label;
    }

    /// <summary>A bar gauge: a track whose fill, inset by 4, grows from the left; neither takes the pointer.</summary>
    internal static ZelImageFillAmountGauge Gauge(Transform parent, string name, Placement placement, Color color, float corner)
    {
        var track = UiBuilder.Panel(parent, name, placement, UiTheme.Track, corner);
        track.RaycastTarget = false;
        var fill = UiBuilder.Panel(track.Transform, "Fill", Placement.Inset(4f, 4f, 4f, 4f), color, corner - 4f);
        fill.RaycastTarget = false;
        fill.Fill = FillMethod.Horizontal;
        var gauge = track.GameObject.AddComponent<ZelImageFillAmountGauge>();
        gauge.Image = fill;
        return gauge;
    }
}

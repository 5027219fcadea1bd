/*
 * Builds the object trees of the ready banner, the stage banner and the win and lose cards, and
 * hands their parts to the views and presenters that drive them. The three public build methods
 * each put a holder under the given root, add a presenter to it and fill in its views: the banners
 * through Banner, the result views through BuildWin and BuildLose, which share ResultCard. The
 * clips are static and reused by every build. Their tracks find objects by path from the object
 * that carries the animator, so "Band", "Band/Text" and "Card" must match the names given while
 * building.
 */
using System.Numerics;
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Battle.UI;

/// <summary>The ready and stage banners and the two result views.</summary>
internal static class BattleBannerLayout
{
    public const string HiddenState = "Hidden";

    private const float BannerTop = 520f;
    private const float CardWidth = 1048f;

    // The ready banner has no hide of its own: its one animation flies it in, holds it, then fades it and hides it.
    private static readonly AnimationClip t_readyIn = new AnimationClip(ReadyView.InState, 2.4f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(1.9f, 1f), new Keyframe(2.3f, 0f))
        .Track("Band", AnimatedProperty.ScaleY, new Keyframe(0f, 0.1f), new Keyframe(0.25f, 1f))
        .Track("Band/Text", AnimatedProperty.Scale, new Keyframe(0f, 1.6f), new Keyframe(0.3f, 0.95f), new Keyframe(0.4f, 1f))
        .Track("", AnimatedProperty.Active, new Keyframe(0f, 1f), new Keyframe(2.39f, 1f), new Keyframe(2.4f, 0f));

    /// <summary>
    /// The text flies in from 900 to the left, overshoots to 30 at 0.25 s and settles at 0. No
    /// track touches Active, so the banner stays up when the clip ends.
    /// </summary>
    private static readonly AnimationClip t_stageIn = new AnimationClip(StageView.InState, 0.35f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.2f, 1f))
        .Track("Band/Text", AnimatedProperty.PositionX, new Keyframe(0f, -900f), new Keyframe(0.25f, 30f), new Keyframe(0.35f, 0f));

    /// <summary>
    /// Starts at the values where the entrance ends, alpha 1 and text at 0, so the two clips join
    /// without a jump, then carries the text on to the right. It ends transparent but leaves the
    /// object active.
    /// </summary>
    private static readonly AnimationClip t_stageOut = new AnimationClip(StageView.OutState, 0.3f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.3f, 0f))
        .Track("Band/Text", AnimatedProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(0.3f, 900f));

    /// <summary>
    /// ResultCard adds this clip to both result cards, so the lose card's state also goes by the
    /// win view's InState. The card pops from 0.7 to 1.05 and settles at 1 while the whole root
    /// fades in.
    /// </summary>
    private static readonly AnimationClip t_resultIn = new AnimationClip(ResultViewWin.InState, 0.45f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.25f, 1f))
        .Track("Card", AnimatedProperty.Scale, new Keyframe(0f, 0.7f), new Keyframe(0.3f, 1.05f), new Keyframe(0.45f, 1f));

    public static ReadyViewPresenter BuildReady(Transform root)
    {
        var presenter = UiBuilder.Container(root, "Ready", Placement.Fill).GameObject.AddComponent<ReadyViewPresenter>();
        presenter.View = Banner<ReadyView>(presenter.Transform, 300f, 112f, t_readyIn);
        return presenter;
    }

    public static StageViewPresenter BuildStage(Transform root)
    {
        var presenter = UiBuilder.Container(root, "Stage", Placement.Fill).GameObject.AddComponent<StageViewPresenter>();
        // Takes a second clip because the entrance, unlike the ready banner's, does not end the
        // display by itself.
        presenter.View = Banner<StageView>(presenter.Transform, 200f, 110f, t_stageIn, t_stageOut);
        return presenter;
    }

    /// <summary>
    /// Both views hang below one holder and one presenter, each on a child holder of its own. The
    /// roulette fields pass through unchanged, null included, to RouletteLayout.Build.
    /// </summary>
    public static ResultViewPresenter BuildResults(Transform root, IReadOnlyList<(float Width, float Value)>? rouletteFields)
    {
        var holder = UiBuilder.Container(root, "Result", Placement.Fill);
        var presenter = holder.GameObject.AddComponent<ResultViewPresenter>();
        presenter.WinView = BuildWin(holder, rouletteFields);
        presenter.LoseView = BuildLose(holder);
        return presenter;
    }

    // The view on the holder; the band it shows and hides under a root of its own, named after the holder.
    private static TView Banner<TView>(Transform holder, float height, float textSize, params AnimationClip[] clips)
        where TView : BannerView, new()
    {
        var view = holder.GameObject.AddComponent<TView>();
        // The animator goes on this child rather than on the holder, so an empty track path means
        // "ReadyRoot" or "StageRoot", and the clip can switch that root off without touching the
        // view.
        var bannerRoot = UiBuilder.Container(holder, holder.GameObject.Name + "Root", Placement.Fill);
        // The root fills its whole parent, so it must let taps through to what lies beneath the
        // banner.
        bannerRoot.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var band = UiBuilder.Panel(bannerRoot, "Band", Placement.Pinned(new Vector2(0.5f, 0f), 1080f, height, 0f, BannerTop), UiTheme.Backdrop);
        band.RaycastTarget = false;
        UiBuilder.Panel(band.Transform, "TopEdge", Placement.TopBand(6f), UiTheme.WindowEdge).RaycastTarget = false;
        UiBuilder.Panel(band.Transform, "BottomEdge", Placement.BottomBand(6f), UiTheme.WindowEdge).RaycastTarget = false;
        var text = BattleUILayout.Label(band.Transform, "Text", Placement.Fill, textSize, UiTheme.Accent);
        text.OutlineWidth = 5f;
        var animator = bannerRoot.GameObject.AddComponent<Animator>();
        foreach (var clip in clips)
        {
            animator.AddClip(clip);
        }

        // Switched off once its parts are in place. The view sits on the holder, which stays
        // active, and BannerView.Show switches this root on again.
        bannerRoot.GameObject.SetActive(false);
        view.Root = bannerRoot.GameObject;
        view.Text = text;
        view.Animator = animator;
        return view;
    }

    private static ResultViewWin BuildWin(Transform parent, IReadOnlyList<(float Width, float Value)>? rouletteFields)
    {
        var holder = UiBuilder.Container(parent, nameof(ResultViewWin), Placement.Fill);
        var view = holder.GameObject.AddComponent<ResultViewWin>();
        var (resultRoot, card, animator) = ResultCard(holder, "WinRoot", 1400f);
        view.Root = resultRoot;
        view.Animator = animator;

        // The rows below stand at fixed offsets from the top: 50, 200, 310, 470, 540 and 840.
        // Nothing arranges them, so a row that grows runs into the next: the roulette's label, 70
        // high at 470, ends exactly where the roulette begins at 540.
        var title = BattleUILayout.Label(card, "QuestText", Placement.TopBand(120f, 50f), 84f, UiTheme.Accent);
        title.OutlineWidth = 5f;
        view.QuestText = title;
        // Caption and number are each 360 wide and centred 190 to either side of the middle, which
        // leaves a gap of 20. Aligning them right and left makes them read as one line.
        BattleUILayout.Label(card, "TurnLabel", Placement.Pinned(new Vector2(0.5f, 0f), 360f, 80f, -190f, 200f), UiTheme.BodySize, UiTheme.SubText, TextAlign.Right).Value = "クリアターン";
        view.TurnText = BattleUILayout.Label(card, "TurnText", Placement.Pinned(new Vector2(0.5f, 0f), 360f, 80f, 190f, 200f), 56f, UiTheme.Text, TextAlign.Left);
        var moneyBand = UiBuilder.Panel(card, "MoneyBand", Placement.Pinned(new Vector2(0.5f, 0f), 820f, 120f, 0f, 310f), UiTheme.TitleBand, UiTheme.ButtonCorner);
        moneyBand.RaycastTarget = false;
        view.MoneyText = BattleUILayout.Label(moneyBand.Transform, "MoneyText", Placement.Fill, 60f, UiTheme.Accent);

        BattleUILayout.Label(card, "RouletteLabel", Placement.TopBand(70f, 470f), UiTheme.SmallSize, UiTheme.SubText).Value = "止まった倍率で報酬アップ！";
        view.Roulette = RouletteLayout.Build(card, "Roulette", Placement.Pinned(new Vector2(0.5f, 0f), 1000f, 260f, 0f, 540f), rouletteFields);

        // Built with an empty label; its text object goes to the view as RewordButtonText, so the
        // view can set the wording.
        var reword = WidgetLayout.Button(card, "RewordButton", string.Empty, Placement.Pinned(new Vector2(0.5f, 0f), 820f, 190f, 0f, 840f), UiTheme.Positive, labelSize: 52f);
        view.RewordButton = reword;
        view.RewordButtonText = reword.Text;
        // This and the back button are 400 wide at 215 to either side of the middle, 30 apart.
        // They hang from the bottom edge, so they follow the card's height while the rows above do
        // not.
        view.ShareButton = WidgetLayout.Button(card, "ShareButton", "シェア", Placement.Pinned(new Vector2(0.5f, 1f), 400f, 130f, -215f, -50f), UiTheme.Neutral);
        view.BackButton = WidgetLayout.Button(card, "BackButton", "ホームへ", Placement.Pinned(new Vector2(0.5f, 1f), 400f, 130f, 215f, -50f), UiTheme.Negative);

        // Added to the root after the card so that it lies over the card's buttons while active.
        // It is transparent, and must start inactive or it would cover the buttons from the
        // beginning.
        var rayBlock = UiBuilder.Blocker(resultRoot.Transform, "RayBlock", Color.Clear).GameObject;
        rayBlock.SetActive(false);
        view.RayBlock = rayBlock;
        return view;
    }

    /// <summary>
    /// Title and comment are fixed texts set here, so the view receives just its root, animator and
    /// back button.
    /// </summary>
    private static ResultViewLose BuildLose(Transform parent)
    {
        var holder = UiBuilder.Container(parent, nameof(ResultViewLose), Placement.Fill);
        var view = holder.GameObject.AddComponent<ResultViewLose>();
        var (resultRoot, card, animator) = ResultCard(holder, "LoseRoot", 700f);
        view.Root = resultRoot;
        view.Animator = animator;
        var title = BattleUILayout.Label(card, "Title", Placement.TopBand(140f, 70f), 96f, Color.FromRgba(220, 80, 80));
        title.OutlineWidth = 5f;
        title.Value = "GAME OVER";
        BattleUILayout.Label(card, "Comment", Placement.TopBand(80f, 250f), UiTheme.BodySize, UiTheme.SubText).Value = "力尽きてしまった…";
        view.BackButton = WidgetLayout.Button(card, "BackButton", "ホームへ", Placement.Pinned(new Vector2(0.5f, 1f), 600f, 140f, 0f, -70f), UiTheme.Negative);
        return view;
    }

    private static (GameObject Root, Transform Card, Animator Animator) ResultCard(Transform parent, string name, float height)
    {
        var resultRoot = UiBuilder.Blocker(parent, name, UiTheme.Backdrop).GameObject;
        resultRoot.AddComponent<CanvasGroup>();
        // Wide enough that the roulette's row, as wide as the pin's sweep and its frame, stands inside the card.
        var card = UiBuilder.Panel(resultRoot.Transform, "Card", Placement.Centered(CardWidth, height), UiTheme.WindowEdge, UiTheme.Corner);
        // The border is the outer panel showing 8 units around this one. Callers get this inner
        // panel as their card, 1032 wide, and what they add scales with "Card" because it lies
        // below it.
        var inner = UiBuilder.Panel(card.Transform, "Inner", Placement.Inset(8f, 8f, 8f, 8f), UiTheme.Window, UiTheme.Corner - 4f);
        var animator = resultRoot.AddComponent<Animator>();
        animator.AddClip(t_resultIn);
        // Both result views start hidden; the root returned to the caller is what has to be
        // activated to show one.
        resultRoot.SetActive(false);
        return (resultRoot, inner.Transform, animator);
    }
}

/*
 * Assembles the background canvas in code and hands back its manager, ready for use. Build makes
 * one child per background type through BuildBackGround, gives the list to the manager and only
 * then activates the root. Each child carries its painted picture, an alpha animator and the
 * BackGround component that switches it.
 */
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Shell;

/// <summary>
/// Builds the object that holds <see cref="BackGroundManager"/>: a canvas drawn below every
/// scene's own, with one painted background per type, each fading in and out on "IsIn".
/// </summary>
public static class BackGroundLayout
{
    public const int SortOrder = -100;
    public const float FadeSeconds = 0.4f;
    public const string HiddenState = "Hidden";
    public const string InState = "In";
    public const string OutState = "Out";

    /// <summary>Makes the manager's object; the manager keeps it across scene loads and shows Home at once.</summary>
    public static BackGroundManager Build()
    {
        var root = new GameObject(nameof(BackGroundManager), null, isUi: true);
        // Kept inactive while it is put together, because the manager's Awake shows Home and needs
        // the BackGrounds list to be set by then.
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var backGrounds = new List<BackGround?>();
        foreach (var type in Enum.GetValues<BackGroundManager.EType>())
        {
            // None has no picture. Leaving it out keeps list position equal to enum value, as
            // SetBackGround requires: Battle_Dungeon, value 8, is at position 8.
            if (type != BackGroundManager.EType.None)
            {
                backGrounds.Add(BuildBackGround(root.Transform, type));
            }
        }

        var manager = root.AddComponent<BackGroundManager>();
        manager.Canvas = canvas;
        manager.BackGrounds = backGrounds;
        root.SetActive(true);
        return manager;
    }

    private static BackGround BuildBackGround(Transform parent, BackGroundManager.EType type)
    {
        var picture = UiBuilder.Picture(parent, $"BackGround_{type}", Placement.Fill, texture: BackGroundPainter.Paint(type));
        picture.PreserveAspect = false;
        var gameObject = picture.GameObject;
        gameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var animator = gameObject.AddComponent<Animator>();
        animator.AddClip(new AnimationClip(HiddenState, 0f, loop: false).Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f)));
        animator.AddClip(new AnimationClip(InState, FadeSeconds, loop: false).Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(FadeSeconds, 1f)));
        animator.AddClip(new AnimationClip(OutState, FadeSeconds, loop: false).Track("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(FadeSeconds, 0f)));
        animator.AddTransition("*", InState, BackGround.IsInParameter, true);
        // Leads out of In only, so a background that was never shown stays in Hidden instead of
        // playing the Out clip, which starts at full alpha.
        animator.AddTransition(InState, OutState, BackGround.IsInParameter, false);
        animator.DefaultState = HiddenState;
        var backGround = gameObject.AddComponent<BackGround>();
        backGround.Animator = animator;
        return backGround;
    }
}

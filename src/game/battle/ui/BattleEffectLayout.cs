/*
 * Builds the layer that battle effects play in, together with one hidden template for each effect.
 * Build walks the EEffect values in order and asks SpriteTemplate or NumberTemplate for each
 * object. Both take size and time from LookOf and their animation from ClipOf, which keeps
 * finished clips in a static dictionary shared by later builds. The finished list goes to the
 * EffectViewPresenter, which finds a template by the effect's number, so list order and enum order
 * must agree.
 */
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Battle.UI;

/// <summary>
/// The effect layer and one template per effect: a flip-book of generated frames, or a rising
/// number, each with its own time. The templates wait under a hidden holder; the copies go under
/// the layer.
/// </summary>
internal static class BattleEffectLayout
{
    /// <summary>
    /// Names both the clip and the animator's default state, so the two must stay the same for a
    /// copy to start on its animation.
    /// </summary>
    public const string PlayState = "Play";

    // The effects that cover the whole field take its height and stand in its middle, measured from the canvas's.
    private const float FieldHeight = BattleSceneLayout.FieldHeight;
    /// <summary>
    /// The canvas is 1920 high, so its middle is at 960. A field whose middle lies 700 below the
    /// top would get -260, which moves the effect up.
    /// </summary>
    private const float FieldCenterOffset = BattleSceneLayout.FieldTop + (FieldHeight * 0.5f) - 960f;

    private static readonly Color t_damageColor = Color.White;
    private static readonly Color t_healColor = Color.FromRgba(120, 255, 140);

    /// <summary>
    /// Filled on first use and kept for the life of the process. The key is the effect alone, so a
    /// clip is not rebuilt if the look or the frame count differs on a later call.
    /// </summary>
    private static readonly Dictionary<EffectViewPresenter.EEffect, AnimationClip> t_clips = [];
    /// <summary>
    /// Guards t_clips. The lookup, the building and the storing happen under one hold, so two
    /// callers asking for the same effect get the same clip.
    /// </summary>
    private static readonly Lock t_lock = new();

    /// <summary>
    /// Time is the length of both the clip and the view's life. Offset moves the template down from
    /// the canvas middle, and IsWide marks the effects that cover the field and flash it.
    /// </summary>
    private readonly record struct Look(float Time, float Width, float Height, float Offset, bool IsWide);

    /// <summary>
    /// The layer and the holder are siblings under the root, so copies placed under the layer are
    /// not hidden by the inactive holder.
    /// </summary>
    public static EffectViewPresenter Build(Transform root)
    {
        var layer = UiBuilder.Container(root, "Effects", Placement.Fill);
        var presenter = layer.GameObject.AddComponent<EffectViewPresenter>();
        var holder = UiBuilder.Container(root, "EffectTemplates", Placement.Fill);
        holder.GameObject.SetActive(false);
        var templates = new List<GameObject?>();
        // Runs from 0 to 14 without a gap, so each template lands at the index equal to its enum
        // value. DamageNum is 11 and sits at index 11. None is -1 and gets no template. A new
        // effect past DrainKiss needs this upper bound moved.
        for (var effect = EffectViewPresenter.EEffect.Hit; effect <= EffectViewPresenter.EEffect.DrainKiss; effect++)
        {
            templates.Add(effect switch
            {
                EffectViewPresenter.EEffect.DamageNum => NumberTemplate(holder, effect, 88f, t_damageColor),
                EffectViewPresenter.EEffect.HealNum => NumberTemplate(holder, effect, 64f, t_healColor),
                _ => SpriteTemplate(holder, effect),
            });
        }

        presenter.EffectTemplates = templates;
        return presenter;
    }

    /// <summary>
    /// The last arm serves the two number effects, which have no entry of their own: 0.8 long in a
    /// box of 420 by 140. A new sprite effect without an arm would get that box too.
    /// </summary>
    private static Look LookOf(EffectViewPresenter.EEffect effect) => effect switch
    {
        EffectViewPresenter.EEffect.Hit => new(0.35f, 240f, 240f, 0f, false),
        EffectViewPresenter.EEffect.NormalAttack => new(0.35f, 300f, 300f, 0f, false),
        EffectViewPresenter.EEffect.Slash => new(0.45f, 380f, 380f, 0f, false),
        EffectViewPresenter.EEffect.Stream => new(0.7f, 1080f, FieldHeight, FieldCenterOffset, true),
        EffectViewPresenter.EEffect.Block => new(0.6f, 300f, 300f, 0f, false),
        EffectViewPresenter.EEffect.Heal => new(0.7f, 300f, 300f, 0f, false),
        EffectViewPresenter.EEffect.PowerCharge => new(0.7f, 340f, 340f, 0f, false),
        EffectViewPresenter.EEffect.HighTension => new(0.7f, 340f, 340f, 0f, false),
        EffectViewPresenter.EEffect.Senko => new(0.6f, 1080f, FieldHeight, FieldCenterOffset, true),
        EffectViewPresenter.EEffect.KaminoIkari => new(0.8f, 1080f, FieldHeight, FieldCenterOffset, true),
        EffectViewPresenter.EEffect.Shuuen => new(1.0f, 1080f, FieldHeight, FieldCenterOffset, true),
        EffectViewPresenter.EEffect.EnemySkill => new(0.45f, 300f, 300f, 0f, false),
        EffectViewPresenter.EEffect.DrainKiss => new(0.55f, 280f, 280f, 0f, false),
        _ => new(0.8f, 420f, 140f, 0f, false),
    };

    /// <summary>
    /// Stacks all frames on top of each other in one container and leaves it to the clip to show
    /// one at a time. The child names Flash and Frame_0, Frame_1 and so on are the ones ClipOf
    /// animates, so they must change together.
    /// </summary>
    private static GameObject SpriteTemplate(Transform holder, EffectViewPresenter.EEffect effect)
    {
        var look = LookOf(effect);
        var template = UiBuilder.Container(holder, effect.ToString(), Placement.Centered(look.Width, look.Height, 0f, look.Offset));
        var gameObject = template.GameObject;
        // The group lets the clip fade all frames as one through the root's alpha, and keeps the
        // effect from taking taps meant for the buttons below.
        gameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        if (look.IsWide)
        {
            // A field-wide effect also tints the whole field for a moment.
            UiBuilder.Panel(template, "Flash", Placement.Fill, FlashColor(effect)).RaycastTarget = false;
        }

        var frames = BattleEffectArt.Frames(effect);
        for (var i = 0; i < frames.Count; i++)
        {
            // Wide frames are stretched to fill the field, while the others keep their proportions
            // inside their box.
            var frame = UiBuilder.Picture(template, $"Frame_{i}", Placement.Fill, texture: frames[i]);
            frame.PreserveAspect = !look.IsWide;
            // Matches the clip's state at time 0, when just the first frame is shown.
            frame.GameObject.SetActive(i == 0);
        }

        // The same time goes to the view and to the clip, so the object is removed as its fade
        // reaches zero.
        gameObject.AddComponent<EffectView>().EffectTime = look.Time;
        AddAnimator(gameObject, ClipOf(effect, look, frames.Count));
        return gameObject;
    }

    /// <summary>
    /// Puts the text in an inner Body instead of directly on the root. The spawner positions the
    /// root of a copy, and the clip then moves Body, so the rise starts from wherever the copy was
    /// placed.
    /// </summary>
    private static GameObject NumberTemplate(Transform holder, EffectViewPresenter.EEffect effect, float size, Color color)
    {
        var look = LookOf(effect);
        var template = UiBuilder.Container(holder, effect.ToString(), Placement.Centered(look.Width, look.Height));
        var gameObject = template.GameObject;
        var body = UiBuilder.Container(template, "Body", Placement.Fill);
        // Sits on Body and not on the root because the number clip fades Body.
        body.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var text = BattleUILayout.Label(body, "Text", Placement.Fill, size, color);
        text.OutlineWidth = 6f;
        var view = gameObject.AddComponent<TextEffectView>();
        view.EffectTime = look.Time;
        view.Text = text;
        // Zero frames is what tells ClipOf to build the pop, rise and fade of a number.
        AddAnimator(gameObject, ClipOf(effect, look, 0));
        return gameObject;
    }

    private static void AddAnimator(GameObject gameObject, AnimationClip clip)
    {
        var animator = gameObject.AddComponent<Animator>();
        animator.AddClip(clip);
        animator.DefaultState = PlayState;
    }

    /// <summary>
    /// Asked only for wide effects, so the last arm is the tint of Shuuen. The alpha is the
    /// strength at the start of the flash, and ClipOf reads it again for its first key.
    /// </summary>
    private static Color FlashColor(EffectViewPresenter.EEffect effect) => effect switch
    {
        EffectViewPresenter.EEffect.Stream => new Color(0.3f, 0.7f, 1f, 0.35f),
        EffectViewPresenter.EEffect.Senko => new Color(1f, 1f, 1f, 0.8f),
        EffectViewPresenter.EEffect.KaminoIkari => new Color(1f, 0.95f, 0.5f, 0.45f),
        _ => new Color(0.25f, 0f, 0.35f, 0.6f),
    };

    /// <summary>
    /// Returns the stored clip for the effect, or builds and stores one. All key times are
    /// fractions of the look's time, so changing a time in LookOf stretches the whole animation.
    /// </summary>
    private static AnimationClip ClipOf(EffectViewPresenter.EEffect effect, Look look, int frames)
    {
        lock (t_lock)
        {
            if (t_clips.TryGetValue(effect, out var known))
            {
                return known;
            }

            var time = look.Time;
            var clip = new AnimationClip(PlayState, time, loop: false);
            if (frames == 0)
            {
                // Numbers pop, rise and fade.
                clip.Track("", AnimatedProperty.Scale, new Keyframe(0f, 1.5f), new Keyframe(0.1f, 1f))
                    .Track("Body", AnimatedProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(time, -110f))
                    .Track("Body", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(time * 0.6f, 1f), new Keyframe(time, 0f));
            }
            else
            {
                // One frame after another over the first three quarters, then the last frame fades.
                var step = time * 0.75f / frames;
                // With a time of 0.8 and 6 frames, step is 0.6 / 6 = 0.1, and the last frame
                // appears at 0.5. The fade below begins at 0.56 and ends at 0.8.
                for (var i = 0; i < frames; i++)
                {
                    clip.Track($"Frame_{i}", AnimatedProperty.Active, FrameKeys(i, frames, step));
                }

                clip.Track("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(time * 0.7f, 1f), new Keyframe(time, 0f))
                    .Track("", AnimatedProperty.Scale, new Keyframe(0f, 0.8f), new Keyframe(time * 0.25f, 1.05f), new Keyframe(time, 1.1f));
                // The tint is gone at half time, so the later frames play over an untinted field.
                // The Flash child exists only in wide templates, hence the same test as in
                // SpriteTemplate.
                if (look.IsWide)
                {
                    clip.Track("Flash", AnimatedProperty.Alpha, new Keyframe(0f, FlashColor(effect).A), new Keyframe(time * 0.5f, 0f));
                }
            }

            t_clips[effect] = clip;
            return clip;
        }
    }

    /// <summary>
    /// Makes the on and off keys of one frame. Each switch is a pair of keys 0.001 apart, which
    /// keeps the value flat up to the switch instead of sliding between distant keys. With step
    /// 0.1, frame 2 of 6 is off until 0.2, on from 0.201 to 0.3 and off again from 0.301.
    /// </summary>
    private static Keyframe[] FrameKeys(int index, int frames, float step)
    {
        const float Edge = 0.001f;
        var start = index * step;
        var end = (index + 1) * step;
        var isLast = index == frames - 1;
        // The first frame is on from time 0, so it needs no keys for switching on.
        if (index == 0)
        {
            return [new(0f, 1f), new(end, 1f), new(end + Edge, 0f)];
        }

        // The last frame has no key for switching off, so it stays on while the root fades.
        return isLast
            ? [new(0f, 0f), new(start, 0f), new(start + Edge, 1f)]
            : [new(0f, 0f), new(start, 0f), new(start + Edge, 1f), new(end, 1f), new(end + Edge, 0f)];
    }
}

/*
 * Checks that PlayEffect copies the right template to the right place and that each copy removes
 * itself once its EffectTime has passed. Most tests count the scene's objects before and after, so
 * a leftover anywhere in the battle scene is noticed, not just one under the presenter. What is
 * drawn is judged by texture names for sprite effects and by text for number effects. Time moves
 * only through Game.Step, which makes the lifetimes exact enough to test from both sides.
 */
using System.Numerics;
using Korvane.Battle.UI;
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Tests.Battle.UI;

public sealed class EffectViewPresenterTests
{
    /// <summary>
    /// Must not be the origin, which PlayEffect takes as a request to keep the template's own
    /// place.
    /// </summary>
    private static readonly Vector3 t_somewhere = new(300f, 700f, 0f);

    /// <summary>
    /// Walks the enum values from Hit to DrainKiss, so an effect added between them is covered
    /// without a change here, while one added after DrainKiss needs the end moved.
    /// </summary>
    public static TheoryData<EffectViewPresenter.EEffect> Effects()
    {
        var data = new TheoryData<EffectViewPresenter.EEffect>();
        for (var effect = EffectViewPresenter.EEffect.Hit; effect <= EffectViewPresenter.EEffect.DrainKiss; effect++)
        {
            data.Add(effect);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_plays_where_it_is_asked_and_leaves_nothing_behind_after_its_time(EffectViewPresenter.EEffect effect)
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var presenter = scene.Effects();
        var before = BattleUiScene.CountObjects();

        var view = presenter.PlayEffect<EffectView>(t_somewhere, effect);

        Assert.NotNull(view);
        Assert.Same(presenter.Transform, view.Transform.Parent);
        Assert.Equal(t_somewhere, view.Transform.Position);
        Assert.True(view.EffectTime > 0f);
        // A number effect is recognised by its text, so it gets one that nothing else on the
        // screen shows.
        if (view is TextEffectView number)
        {
            number.Text!.Value = "+77";
        }

        world.Game.Step(seconds: view.EffectTime * 0.5);
        Assert.True(view is TextEffectView ? world.Game.HasText("+77") : Draws(world, effect));
        // Brackets the end of the effect: a lifetime of 1 second is checked alive at 0.95 and gone
        // at 1.05.
        world.Game.Step(seconds: (view.EffectTime * 0.5) - 0.05);
        Assert.True(view.IsAlive());
        world.Game.Step(seconds: 0.1);
        Assert.False(view.IsAlive());
        Assert.Equal(0, presenter.Transform.ChildCount);
        Assert.Equal(before, BattleUiScene.CountObjects());
    }

    /// <summary>
    /// None, a value past the templates and a negative one all return null instead of failing on
    /// the lookup.
    /// </summary>
    [Theory]
    [InlineData(EffectViewPresenter.EEffect.None)]
    [InlineData((EffectViewPresenter.EEffect)15)]
    [InlineData((EffectViewPresenter.EEffect)(-7))]
    public void An_effect_without_a_template_makes_nothing(EffectViewPresenter.EEffect effect)
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var before = BattleUiScene.CountObjects();

        Assert.Null(scene.Effects().PlayEffect<EffectView>(t_somewhere, effect));
        Assert.Equal(before, BattleUiScene.CountObjects());
    }

    /// <summary>
    /// The template exists but carries no TextEffectView, so the caller gets null. The count is
    /// taken at once and again after a frame, so a copy can neither linger nor turn up late, and
    /// the draw list shows that no sprite of it reached the screen.
    /// </summary>
    [Fact]
    public void A_sprite_effect_asked_for_as_a_text_effect_returns_none_and_leaves_no_copy()
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var before = BattleUiScene.CountObjects();

        Assert.Null(scene.Effects().PlayEffect<TextEffectView>(t_somewhere, EffectViewPresenter.EEffect.Hit));
        Assert.Equal(before, BattleUiScene.CountObjects());
        world.Game.Step();
        Assert.Equal(before, BattleUiScene.CountObjects());
        Assert.DoesNotContain(world.Game.DrawList.Commands.OfType<DrawTexture>(), draw => draw.Texture.Name.StartsWith("Effect_Hit_", StringComparison.Ordinal));

        Assert.NotNull(scene.Effects().PlayEffect<TextEffectView>(t_somewhere, EffectViewPresenter.EEffect.DamageNum));
    }

    [Fact]
    public void The_origin_keeps_the_templates_place_and_a_time_of_zero_ends_in_the_first_frame()
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var presenter = scene.Effects();
        var template = presenter.EffectTemplates![(int)EffectViewPresenter.EEffect.Stream]!;
        // The expected place is worked out before playing, from the template's local position
        // under the presenter, which is the copies' parent.
        var placeFromTemplate = presenter.Transform.TransformPoint(template.Transform.LocalPosition);

        var wide = presenter.PlayEffect<EffectView>(Vector3.Zero, EffectViewPresenter.EEffect.Stream)!;
        Assert.Equal(placeFromTemplate, wide.Transform.Position);

        // Copies take their time from the template when they are made, so this ends the next copy
        // at once while the earlier one lives on.
        template.GetComponent<EffectView>()!.EffectTime = 0f;
        var instant = presenter.PlayEffect<EffectView>(t_somewhere, EffectViewPresenter.EEffect.Stream)!;
        world.Game.Step();
        Assert.False(instant.IsAlive());
        Assert.True(wide.IsAlive());
    }

    [Fact]
    public void A_thousand_frames_of_hits_leave_as_many_live_objects_as_the_first_hundred()
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        // Starts from the command phase, with the stage's enemies already in the field, so their
        // arrival does not shift the counts.
        Assert.True(BattleUiScene.RunUntilCommand(world, scene));
        var player = scene.Player();
        player.MaxHp.Value = 1_000_000;
        // Starting at 1 of 1,000,000, the 200 heals of 10 never reach the maximum, so each is a
        // real rise of hp.
        player.Hp.Value = 1;
        var presenter = scene.Effects();
        var counts = new Dictionary<int, int>();
        for (var frame = 1; frame <= 1000; frame++)
        {
            if (frame % 5 == 0)
            {
                presenter.PlayEffect<EffectView>(t_somewhere, EffectViewPresenter.EEffect.Hit);
                presenter.PlayEffect<TextEffectView>(t_somewhere, EffectViewPresenter.EEffect.DamageNum)!.Text!.Value = "123";
                player.AddHP(10);
            }

            world.Game.Step();
            // Both samples fall on a multiple of 5, just after new effects were made, so they
            // catch the same point of the cycle. Equal counts then mean that effects end as fast
            // as they are added.
            if (frame is 100 or 1000)
            {
                counts[frame] = BattleUiScene.CountObjects();
            }
        }

        Assert.Equal(counts[100], counts[1000]);
        // Guards against an empty comparison: effects must still be alive at the end.
        Assert.True(presenter.Transform.ChildCount > 0);
    }

    /// <summary>
    /// Relies on the textures being named after the enum member, as in Effect_Hit_, so renaming
    /// either side breaks the check.
    /// </summary>
    private static bool Draws(BattleWorld world, EffectViewPresenter.EEffect effect)
        => world.Game.DrawList.Commands.OfType<DrawTexture>().Any(draw => draw.Texture.Name.StartsWith($"Effect_{effect}_", StringComparison.Ordinal));
}

/*
 * Checks three components that adapt the UI to the space it has: AdjustSafeArea sets a rectangle's
 * anchors from the safe area, AdjustSafeAreaScale shrinks a panel into a container, and StrechMan
 * enlarges an object as the screen departs from 16:9. Apart from the panel test, each sets the
 * size through the static Screen, after making its ShellUi. A stepped frame then lets the
 * component react before anchors or scale are compared.
 */
using System.Numerics;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Tests.Shell.Widgets;

public sealed class SafeAreaTests
{
    [Fact]
    public void Left_and_right_follow_the_safe_area_and_the_height_stays_full()
    {
        using var ui = new ShellUi();
        Screen.SetSize(1000, 2000, new Rect(100f, 80f, 800f, 1800f));
        var panel = Fitted(ui, AdjustSafeArea.Edge.Left | AdjustSafeArea.Edge.Right);

        ui.Game.Step();

        // 100 / 1000 = 0.1 on the left and (100 + 800) / 1000 = 0.9 on the right. The vertical
        // insets of 80 and 120 have no effect, since neither of those edges is controlled.
        Assert.Equal(new Vector2(0.1f, 0f), panel.RectTransform!.AnchorMin);
        Assert.Equal(new Vector2(0.9f, 1f), panel.RectTransform.AnchorMax);
        Assert.Equal(Vector2.Zero, panel.RectTransform.SizeDelta);
    }

    [Fact]
    public void All_edges_fit_the_top_and_bottom_insets_of_the_canvas()
    {
        using var ui = new ShellUi();
        Screen.SetSize(1000, 2000, new Rect(0f, 100f, 1000f, 1800f));
        // -1 sets every bit, and with it every edge flag.
        var panel = Fitted(ui, (AdjustSafeArea.Edge)(-1));

        ui.Game.Step();

        Assert.Equal(new Vector2(0f, 0.05f), panel.RectTransform!.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.95f), panel.RectTransform.AnchorMax);
        // Anchors are fractions, but this rectangle is in canvas units: on a canvas of 1080 by
        // 1920 the inset is 0.05 * 1920 = 96 and the height 0.9 * 1920 = 1728.
        Assert.Equal(new Rect(0f, 96f, 1080f, 1728f), panel.RectTransform.WorldRect);
    }

    [Fact]
    public void It_refits_only_when_the_screen_or_the_edges_change()
    {
        using var ui = new ShellUi();
        Screen.SetSize(1000, 2000, new Rect(100f, 0f, 800f, 2000f));
        var panel = Fitted(ui, AdjustSafeArea.Edge.Left);
        ui.Game.Step();

        // A fit sets SizeDelta to zero, so this odd size is a marker: it survives as long as no
        // refit takes place.
        panel.RectTransform!.SizeDelta = new Vector2(5f, 5f);
        ui.Game.Step();
        Assert.Equal(new Vector2(5f, 5f), panel.RectTransform.SizeDelta);

        // The left inset is still a tenth of the width (200 / 2000), so the refit must come from
        // the changed screen, not from a changed result.
        Screen.SetSize(2000, 1000, new Rect(200f, 0f, 1600f, 1000f));
        ui.Game.Step();
        Assert.Equal(Vector2.Zero, panel.RectTransform.SizeDelta);

        panel.RectTransform.SizeDelta = new Vector2(5f, 5f);
        // The screen stays the same here, so the edges alone must cause the refit: the left anchor
        // returns to 0 and the right becomes (200 + 1600) / 2000 = 0.9.
        panel.controlEdges = AdjustSafeArea.Edge.Right;
        ui.Game.Step();
        Assert.Equal(Vector2.Zero, panel.RectTransform.SizeDelta);
        Assert.Equal(new Vector2(0f, 0f), panel.RectTransform.AnchorMin);
        Assert.Equal(new Vector2(0.9f, 1f), panel.RectTransform.AnchorMax);
    }

    [Fact]
    public void A_rectangle_whose_maximum_anchor_was_reset_to_zero_is_fitted_again()
    {
        using var ui = new ShellUi();
        Screen.SetSize(1000, 2000, new Rect(100f, 0f, 800f, 2000f));
        var panel = Fitted(ui, AdjustSafeArea.Edge.Left);
        ui.Game.Step();

        // Screen and edges stay unchanged, so the zero maximum anchor is the trigger by itself.
        // With only the left edge controlled, the refit brings it back to (1, 1).
        panel.RectTransform!.AnchorMax = Vector2.Zero;
        panel.RectTransform.SizeDelta = new Vector2(5f, 5f);
        ui.Game.Step();

        Assert.Equal(Vector2.One, panel.RectTransform.AnchorMax);
        Assert.Equal(Vector2.Zero, panel.RectTransform.SizeDelta);
    }

    [Fact]
    public void A_minimised_window_changes_nothing()
    {
        using var ui = new ShellUi();
        Screen.SetSize(1000, 2000, new Rect(100f, 0f, 800f, 2000f));
        var panel = Fitted(ui, AdjustSafeArea.Edge.Left);
        ui.Game.Step();

        Screen.SetSize(0, 0);
        ui.Game.Step();
        // A screen of 0 by 0 gives no fractions to compute, so even a forced fit must keep the
        // earlier 100 / 1000.
        panel.Apply(force: true);

        Assert.Equal(new Vector2(0.1f, 0f), panel.RectTransform!.AnchorMin);
    }

    [Fact]
    public void A_panel_shrinks_uniformly_into_its_safe_area()
    {
        using var ui = new ShellUi();
        var safe = UiBuilder.Container(ui.Root, "Safe", Placement.Centered(800f, 500f));
        var panel = UiBuilder.Container(safe, "Panel", Placement.Centered(1000f, 500f)).GameObject.AddComponent<AdjustSafeAreaScale>();
        panel.Setup(safe);

        ui.Game.Step();

        // The tighter axis decides: the smaller of 800 / 1000 and 500 / 500 is 0.8, used for x, y
        // and z alike.
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), panel.Transform.LocalScale);
    }

    /// <summary>
    /// The scale is the larger of the two aspect ratios divided by the smaller. 2400 by 1080 gives
    /// 2.2222 / 1.7778 = 1.25, and 1440 by 1080 gives 1.7778 / 1.3333 = 1.3333, so a wider and a
    /// narrower screen both enlarge.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2400, 1080, 1.25f)]
    [InlineData(1440, 1080, 1.3333334f)]
    [InlineData(1080, 1920, 3.1604939f)]  // portrait is far from 16:9 and grows a lot
    public void StrechMan_grows_with_the_distance_from_16_by_9(int width, int height, float scale)
    {
        using var ui = new ShellUi();
        var man = new GameObject("Man").AddComponent<StrechMan>();
        Screen.SetSize(width, height);

        ui.Game.Step();

        Assert.Equal(scale, man.Transform.LocalScale.X, 4);
        Assert.Equal(scale, man.Transform.LocalScale.Y, 4);
        Assert.Equal(1f, man.Transform.LocalScale.Z);
    }

    /// <summary>
    /// Adds the component while its object is inactive, so that it first becomes active with its
    /// edges already set. Callers step a frame before they read the anchors.
    /// </summary>
    private static AdjustSafeArea Fitted(ShellUi ui, AdjustSafeArea.Edge edges)
    {
        var rect = UiBuilder.Container(ui.Root, "SafeArea", Placement.Fill);
        rect.GameObject.SetActive(false);
        var fit = rect.GameObject.AddComponent<AdjustSafeArea>();
        fit.controlEdges = edges;
        rect.GameObject.SetActive(true);
        return fit;
    }
}

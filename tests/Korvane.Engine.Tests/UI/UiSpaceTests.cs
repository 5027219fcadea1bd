/*
 * Checks that UiSpace, which works out rectangles from parent to child, agrees with the world
 * rectangles the transforms report themselves. The test builds a chain of four nested rectangles
 * mixing stretch, inset, uneven scale, rotation and partial anchors, then derives one space from
 * the next. Each level is compared, so the first one to differ shows where the sums part.
 */
using System.Numerics;
using Korvane.Engine.UI;

namespace Korvane.Engine.Tests.UI;

public sealed class UiSpaceTests
{
    [Fact]
    public void Rectangles_worked_out_down_the_tree_match_the_transforms_own()
    {
        using var loop = new TestLoop();
        var root = new GameObject("Root", null, isUi: true).RectTransform!;
        root.SetStretch();
        var panel = new GameObject("Panel", root).RectTransform!;
        Placement.Inset(40f, 100f, 60f, 300f).ApplyTo(panel);
        panel.LocalScale = new Vector3(0.8f, 1.25f, 1f);
        var spinner = new GameObject("Spinner", panel).RectTransform!;
        Placement.Pinned(new Vector2(1f, 0f), 200f, 120f, -30f, 50f).ApplyTo(spinner);
        spinner.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var badge = new GameObject("Badge", spinner).RectTransform!;
        // Anchors that lie apart make the size follow the parent: half of its width and height,
        // with SizeDelta added on top.
        badge.AnchorMin = new Vector2(0.25f, 0.1f);
        badge.AnchorMax = new Vector2(0.75f, 0.6f);
        badge.Pivot = new Vector2(0.2f, 0.9f);
        badge.AnchoredPosition = new Vector2(7f, -11f);
        badge.SizeDelta = new Vector2(16f, 4f);

        var rootSpace = UiSpace.Of(root);
        var panelSpace = rootSpace.Child(panel);
        var spinnerSpace = panelSpace.Child(spinner);
        var badgeSpace = spinnerSpace.Child(badge);

        AssertClose(root.WorldRect, rootSpace.WorldRect);
        AssertClose(panel.WorldRect, panelSpace.WorldRect);
        AssertClose(spinner.WorldRect, spinnerSpace.WorldRect);
        AssertClose(badge.WorldRect, badgeSpace.WorldRect);
        Assert.Equal(badge.LossyScale.Y, badgeSpace.ScaleY, 4);
    }

    private static void AssertClose(Rect expected, Rect actual)
    {
        // Two decimals leave room for single-precision rounding, which differs between the two
        // ways of computing.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}

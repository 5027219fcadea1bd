using System.Numerics;

namespace Korvane.Desktop.Tests;

public sealed class CanvasViewportTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]         // the default window: exact half scale
    [InlineData(1000, 960, 0.5f, 230f, 0f)]      // too wide: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]      // too tall: bars above and below
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    public void The_canvas_is_fitted_whole_and_centred(int width, int height, float scale, float x, float y)
    {
        var viewport = CanvasViewport.Fit(width, height);

        Assert.Equal(new CanvasViewport(scale, x, y), viewport);
    }

    [Fact]
    public void Screen_and_canvas_points_map_both_ways()
    {
        var viewport = CanvasViewport.Fit(1000, 960);
        var canvas = new Vector2(540f, 960f);

        var screen = viewport.ToScreen(canvas);

        Assert.Equal(new Vector2(500f, 480f), screen);
        Assert.Equal(canvas, viewport.ToCanvas(screen));
        Assert.True(viewport.ToCanvas(new Vector2(100f, 480f)).X < 0f);   // the side bar lies off the canvas
    }

    [Fact]
    public void A_minimised_window_has_no_canvas_and_maps_safely()
    {
        var viewport = CanvasViewport.Fit(0, 0);

        Assert.Equal(0f, viewport.Scale);
        Assert.Equal(Vector2.Zero, viewport.ToCanvas(new Vector2(10f, 10f)));
    }
}

/*
 * Draws small UIs with the real engine and renderer, then checks single pixels of the result. Each
 * test hands RenderFrame a function that builds the UI, gets back an image of the window, samples
 * it through At and unloads it. The default window of 540 by 960 is half the canvas in each
 * direction, so a canvas position is halved to find its pixel. The drawing happens inside
 * TestWindow.Run, as Raylib needs an open window.
 */
using Korvane.Engine;
using Korvane.Engine.Media;
using Korvane.Engine.UI;
using Raylib_cs;
using EngineColor = Korvane.Engine.Color;
using Image = Raylib_cs.Image;
using Texture2D = Korvane.Engine.Media.Texture2D;
using Transform = Korvane.Engine.Transform;

namespace Korvane.Desktop.Tests;

public sealed class DrawListRendererTests
{
    // Builds a UI with the real engine, runs one frame and draws its draw list into the window.
    private static Image RenderFrame(Action<Transform> build, int windowWidth = 540, int windowHeight = 960)
    {
        using var loop = new GameLoop(new EngineServices()) { Ui = new UiSystem() };
        build(UiBuilder.Root().Transform);
        // The draw list comes from this tick, so the UI must be built before it and LastDrawList
        // read after it.
        loop.Tick(1f / 60f, new InputSnapshot());
        using var fonts = FontBook.LoadShipped();
        using var textures = new TextureCache();
        var renderer = new DrawListRenderer(fonts, textures);
        // The window and the viewport below must get the same size, or the sampled positions would
        // not match the canvas.
        TestWindow.Resize(windowWidth, windowHeight);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(loop.LastDrawList, CanvasViewport.Fit(windowWidth, windowHeight));
        // The pixels are read before EndDrawing, which swaps the buffers and so may leave other
        // content to read.
        var image = ScreenshotWriter.ReadScreen();
        Raylib.EndDrawing();
        return image;
    }

    /// <summary>
    /// Alpha is left out, so a pixel compares directly with a tuple of three numbers.
    /// </summary>
    private static (byte R, byte G, byte B) At(Image image, int x, int y)
    {
        var c = Raylib.GetImageColor(image, x, y);
        return (c.R, c.G, c.B);
    }

    private static Texture2D Solid(int size, EngineColor color)
    {
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, color);
            }
        }
        texture.Apply();
        return texture;
    }

    [SkippableFact]
    public void A_radial_fill_shows_the_part_swept_clockwise_from_the_top()
    {
        TestWindow.Run(() =>
        {
            var image = RenderFrame(root =>
            {
                // On screen the gauge covers 200 by 200 pixels around (100, 100), and a quarter
                // fill sweeps 0 to 90 degrees from the top. The sample (190, 90) lies at about 84
                // degrees, just inside the sweep, while (150, 150) lies at 135.
                var gauge = UiBuilder.Picture(root, "Gauge", Placement.At(0f, 0f, 400f, 400f));
                gauge.Texture = Solid(4, new EngineColor(1f, 0f, 0f));
                gauge.Fill = FillMethod.Radial360;
                gauge.FillAmount = 0.25f;
            });
            // The image holds native memory that the garbage collector does not free, so it is
            // unloaded even when an assertion throws.
            try
            {
                Assert.Equal((255, 0, 0), At(image, 150, 10));     // top-right quarter (canvas 300, 20)
                Assert.Equal((255, 0, 0), At(image, 190, 90));
                Assert.Equal((0, 0, 0), At(image, 50, 10));        // top-left: not yet swept
                Assert.Equal((0, 0, 0), At(image, 150, 150));      // bottom-right: not yet swept
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    [SkippableFact]
    public void The_canvas_is_letterboxed_in_a_wide_window_and_nothing_draws_on_the_bars()
    {
        TestWindow.Run(() =>
        {
            var image = RenderFrame(root =>
            {
                // At a scale of 0.5 the canvas is 540 wide and sits at 230 to 770 in the window,
                // with a bar of 230 on each side. The panel runs from canvas x -500 to 1580, which
                // is -20 to 1020 in the window, so without clipping it would cover both bars.
                UiBuilder.Panel(root, "Wide", Placement.At(-500f, 0f, 2080f, 1920f), new EngineColor(0f, 0f, 1f));
            }, windowWidth: 1000, windowHeight: 960);
            try
            {
                Assert.Equal((0, 0, 0), At(image, 100, 480));      // the bar left of the canvas
                Assert.Equal((0, 0, 255), At(image, 500, 480));
                Assert.Equal((0, 0, 0), At(image, 900, 480));      // and right of it
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    [SkippableFact]
    public void A_scroll_list_clips_its_rows_to_its_viewport()
    {
        TestWindow.Run(() =>
        {
            var image = RenderFrame(root =>
            {
                var list = UiBuilder.ScrollList(root, "List", Placement.At(0f, 0f, 1080f, 400f));
                // The row is 600 window pixels high and the viewport 200, so the sample at y 300
                // is black only if the row is clipped.
                UiBuilder.Panel(list.Content, "Row", Placement.TopBand(1200f), new EngineColor(0f, 1f, 0f));
            });
            try
            {
                Assert.Equal((0, 255, 0), At(image, 270, 100));    // inside the viewport (canvas y 200)
                Assert.Equal((0, 0, 0), At(image, 270, 300));      // the row goes on below it, clipped
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    [SkippableFact]
    public void Magnified_pixel_art_keeps_hard_edges()
    {
        TestWindow.Run(() =>
        {
            var image = RenderFrame(root =>
            {
                var picture = UiBuilder.Picture(root, "Sprite", Placement.At(0f, 0f, 400f, 400f));
                // Two texels over 200 window pixels put the edge at x 100. Linear filtering would
                // blend all the way from x 50 to 150, giving roughly 55% red and 45% blue at 95,
                // so exact colours there prove point sampling.
                var texture = new Texture2D(2, 1);
                texture.SetPixel(0, 0, new EngineColor(1f, 0f, 0f));
                texture.SetPixel(1, 0, new EngineColor(0f, 0f, 1f));
                texture.Apply();
                picture.Texture = texture;
                picture.PreserveAspect = false;
            });
            try
            {
                Assert.Equal((255, 0, 0), At(image, 95, 100));     // just left of the middle: all red, not blended
                Assert.Equal((0, 0, 255), At(image, 105, 100));
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    /// <summary>
    /// Point and Bilinear are each tried at the size where Automatic does the opposite, so a
    /// renderer that ignored the mode would fail.
    /// </summary>
    [SkippableTheory]
    [InlineData(FilterMode.Point, 192f, true)]        // 1.5 times: hard edges only when asked for
    [InlineData(FilterMode.Automatic, 192f, false)]
    [InlineData(FilterMode.Bilinear, 512f, false)]    // 4 times: smoothed when asked for
    [InlineData(FilterMode.Automatic, 512f, true)]
    public void A_texture_is_sampled_as_its_filter_mode_says(FilterMode mode, float width, bool hardEdges)
    {
        TestWindow.Run(() =>
        {
            var image = RenderFrame(root =>
            {
                var picture = UiBuilder.Picture(root, "Bars", Placement.At(0f, 0f, width, 100f));
                var texture = new Texture2D(64, 1) { FilterMode = mode };
                for (var x = 0; x < 32; x++)
                {
                    texture.SetPixel(x, 0, new EngineColor(1f, 1f, 1f));
                    texture.SetPixel(x + 32, 0, new EngineColor(0f, 0f, 0f));
                }
                texture.Apply();
                picture.Texture = texture;
                picture.PreserveAspect = false;
            });
            try
            {
                // The window pixel just left of the white-to-black edge (the window is half the canvas).
                var (r, _, _) = At(image, (int)(width / 4f) - 1, 25);
                // For width 192 the edge is at x 48 and the sample at 47, where blending gives
                // about 212; for 512 they are 128 and 127, and it gives about 159. Only unblended
                // sampling leaves 255.
                Assert.Equal(hardEdges, r == 255);
                // Zero would mean that the sample fell on the black half or that nothing was
                // drawn.
                Assert.True(r > 0);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }
}

/*
 * Draws text on the real test window and judges it by the pixels read back, by the atlas counters
 * and by the large objects left in memory. The bodies run through TestWindow.Run, which puts them
 * on the raylib thread and skips them when there is no window. Text is given to Prepare before it
 * is drawn, and the atlas tests then read the atlas's Font before they look at its counters.
 */
using Raylib_cs;

namespace Korvane.Desktop.Tests;

public sealed class TextPainterTests
{
    /// <summary>
    /// Red above 128 counts as ink, which suits white text on the black that Draw clears to;
    /// fainter edge pixels are left out. The far edges are exclusive: X 165 with width 30 covers
    /// columns 165 to 194.
    /// </summary>
    private static int InkIn(Image image, Rectangle area)
    {
        var ink = 0;
        for (var y = (int)area.Y; y < (int)(area.Y + area.Height); y++)
        {
            for (var x = (int)area.X; x < (int)(area.X + area.Width); x++)
            {
                if (Raylib.GetImageColor(image, x, y).R > 128)
                {
                    ink++;
                }
            }
        }
        return ink;
    }

    /// <summary>
    /// The caller owns the returned image and must unload it, since its pixels are native memory
    /// that the garbage collector does not free.
    /// </summary>
    private static Image Draw(Action<TextPainter> draw, FontBook fonts)
    {
        var painter = new TextPainter(fonts);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        draw(painter);
        // Read before EndDrawing swaps the buffers; after that the frame just drawn need not be
        // the one read.
        var image = ScreenshotWriter.ReadScreen();
        Raylib.EndDrawing();
        return image;
    }

    private static TextStyle White(float size) => new(size, Color.White, 0f, 0f, false, false, Color.Blank, 0f);

    [SkippableFact]
    public void Japanese_text_and_missing_characters_leave_ink()
    {
        TestWindow.Run(() =>
        {
            using var fonts = FontBook.LoadShipped();
            const string text = "ヨミコミ　カンリョウ！";
            const string missing = "\uE000";

            var image = Draw(p =>
            {
                p.Prepare(text, 40f);
                p.Prepare(missing, 40f);
                p.Draw(White(40f), text, new Rectangle(0, 0, 540, 60));
                p.Draw(White(40f), missing, new Rectangle(0, 100, 60, 60));
            }, fonts);
            try
            {
                Assert.True(InkIn(image, new Rectangle(0, 0, 160, 60)) > 200, "the first characters draw");
                // At 40 px a character, four of them end at 160 and the space runs to 200; the
                // probe keeps 5 px clear of both neighbours.
                Assert.Equal(0, InkIn(image, new Rectangle(165, 0, 30, 60)));   // inside the full-width space
                Assert.True(InkIn(image, new Rectangle(0, 100, 60, 60)) > 40, "a missing character draws a box");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    [SkippableFact]
    public void A_new_character_rebuilds_the_atlas_once()
    {
        TestWindow.Run(() =>
        {
            using var fonts = FontBook.LoadShipped();
            // Prepare at the same size must reach this same atlas, or the counters below would not
            // move.
            var atlas = fonts.AtlasFor(30f);
            var painter = new TextPainter(fonts);

            painter.Prepare("コルヴァーン", 30f);
            _ = atlas.Font;
            // The same six characters again bring nothing new, so the count must still be 1 after
            // this.
            painter.Prepare("コルヴァーン", 30f);
            _ = atlas.Font;
            var before = atlas.Rebuilds;
            painter.Prepare("コルヴァーン竜", 30f);
            _ = atlas.Font;

            Assert.Equal(1, before);
            Assert.Equal(2, atlas.Rebuilds);
            Assert.True(atlas.Contains('竜'));
            // Six distinct characters from the first text and the one added.
            Assert.Equal(7, atlas.Count);
        });
    }

    [SkippableFact]
    public void Rebuilding_a_large_atlas_leaves_no_large_object_behind()
    {
        TestWindow.Run(() =>
        {
            using var watch = new LargeObjectWatch();
            using var fonts = FontBook.LoadShipped();
            var atlas = fonts.AtlasFor(96f);
            var painter = new TextPainter(fonts);
            // Sixty kanji at 96 px make an atlas of about a megabyte.
            painter.Prepare(new string([.. Enumerable.Range(0x4E00, 60).Select(c => (char)c)]), 96f);
            _ = atlas.Font;

            // The first build stays outside the watch, so only the rebuild is measured. 竜 is
            // U+7ADC, outside the sixty from U+4E00 to U+4E3B, so it is new to the atlas.
            var left = watch.Collect(() =>
            {
                painter.Prepare("竜", 96f);
                _ = atlas.Font;
            });

            Assert.Equal(2, atlas.Rebuilds);
            Assert.Empty(left);
        });
    }

    [SkippableFact]
    public void A_screenshot_lands_in_the_named_folder()
    {
        TestWindow.Run(() =>
        {
            var folder = Directory.CreateTempSubdirectory("korvane-shot-").FullName;
            try
            {
                // The folder "sub" does not exist yet, so Write has to create it.
                var path = Path.Combine(folder, "sub", "shot.png");
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Red);
                var written = ScreenshotWriter.Write(path);
                Raylib.EndDrawing();

                Assert.Null(written);
                var image = Raylib.LoadImage(path);
                Assert.Equal(540, image.Width);
                var pixel = Raylib.GetImageColor(image, 10, 10);
                // raylib's Red is 230, 41, 55 rather than pure red, hence the loose bounds.
                Assert.True(pixel.R > 200 && pixel.G < 100, $"read back {pixel}");
                Raylib.UnloadImage(image);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });
    }
}

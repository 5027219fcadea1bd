/*
 * Packs boxes of random sizes with ShelfPacker and checks that each one, widened by its padding,
 * lies inside the returned atlas and overlaps no other.
 */
namespace Korvane.Desktop.Tests;

public sealed class ShelfPackerTests
{
    [Theory]
    [InlineData(1, 30, 30)]
    [InlineData(6, 28, 36)]       // few glyphs taller than the font size: where raylib's own guess fell short
    [InlineData(500, 64, 70)]
    [InlineData(40, 250, 260)]
    public void Every_box_gets_a_place_inside_the_atlas_without_overlap(int count, int width, int height)
    {
        // Seeding with the count gives a failing case the same boxes on the next run.
        var random = new Random(count);
        var boxes = Enumerable.Range(0, count).Select(_ => (random.Next(1, width + 1), random.Next(1, height + 1))).ToArray();
        const int padding = 2;

        var (atlasWidth, atlasHeight, places) = ShelfPacker.Pack(boxes, padding);

        // A place is the corner of the box itself, so its cell starts one padding earlier: a box
        // 30 wide at X 2 fills 0 to 34.
        var cells = boxes.Select((b, i) => (X: places[i].X - padding, Y: places[i].Y - padding, W: b.Item1 + (2 * padding), H: b.Item2 + (2 * padding))).ToArray();
        Assert.All(cells, c => Assert.True(c.X >= 0 && c.Y >= 0 && c.X + c.W <= atlasWidth && c.Y + c.H <= atlasHeight));
        for (var i = 0; i < cells.Length; i++)
        {
            for (var j = i + 1; j < cells.Length; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                // The strict comparisons let cells share an edge.
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"boxes {i} and {j} overlap");
            }
        }
    }
}

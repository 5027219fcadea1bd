/*
 * Rebuilds a row in place by adding to its bytes a prediction made from the byte one pixel to the
 * left, the byte above, or both. Undo works from left to right because the left neighbour must
 * already be rebuilt when it is read, and Paeth makes the prediction for type 4.
 */
namespace Korvane.Desktop;

/// <summary>Undoes the filter a PNG encoder put on a row, against the row above (zeros above the first).</summary>
internal static class PngRowFilter
{
    /// <exception cref="InvalidDataException">The filter type is not one of the five.</exception>
    public static void Undo(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int pixelBytes)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = pixelBytes; i < row.Length; i++)
                {
                    row[i] += row[i - pixelBytes];
                }
                break;
            case 2:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += above[i];
                }
                break;
            case 3:
                for (var i = 0; i < pixelBytes; i++)
                {
                    row[i] += (byte)(above[i] >> 1);
                }
                for (var i = pixelBytes; i < row.Length; i++)
                {
                    // The sum is an int, so 200 and 100 give 150; only the half is cut to a byte.
                    row[i] += (byte)((row[i - pixelBytes] + above[i]) >> 1);
                }
                break;
            case 4:
                // With no pixel to the left, Paeth(0, up, 0) would give up, so the byte above is
                // added directly.
                for (var i = 0; i < pixelBytes; i++)
                {
                    row[i] += above[i];
                }
                for (var i = pixelBytes; i < row.Length; i++)
                {
                    row[i] += Paeth(row[i - pixelBytes], above[i], above[i - pixelBytes]);
                }
                break;
            default:
                throw PngLayout.Broken($"has a row with the unknown filter {filter}");
        }
    }

    private static byte Paeth(byte left, byte up, byte upLeft)
    {
        // Left 50, up 60 and upLeft 40 estimate 70, at distances 20, 10 and 30, so up is returned.
        // Ties must go to left, then up, as in the encoder.
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft)
        {
            return left;
        }
        return toUp <= toUpLeft ? up : upLeft;
    }
}

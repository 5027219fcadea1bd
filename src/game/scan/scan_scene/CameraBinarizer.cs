/*
 * Turns a camera picture's grey bytes into the black and white the barcode reader works on, either
 * as a whole matrix or one row at a time. BlackMatrix takes block thresholds for pictures of at
 * least 40 × 40 and one histogram threshold for smaller ones, collects the bits in _bits and
 * copies them to the matrix. The result is kept until the picture's Generation changes. The
 * buffers are shared between calls, so one instance serves one decode at a time, and a matrix
 * handed out earlier is overwritten by the next frame.
 */
using System.Runtime.CompilerServices;
using ZXing;
using ZXing.Common;

namespace Korvane.Scan;

/// <summary>
/// Black and white for the reader, like the library's hybrid binarizer (a threshold per 8 × 8
/// block from the 5 × 5 blocks around it; rows by the valley of their histogram), but its bit
/// matrix and working arrays are kept from one camera frame to the next instead of being made
/// anew for every decode. It works out a frame's matrix once, when the reader first asks. The
/// method is ZXing's (Apache License 2.0), the package the reader comes from.
/// </summary>
internal sealed class CameraBinarizer : Binarizer
{
    private const int BlockPower = 3;
    private const int BlockSize = 1 << BlockPower;
    private const int MinimumDimension = BlockSize * 5;
    private const int MinimumDynamicRange = 24;
    private const int LuminanceShift = 3;
    private const int Buckets = 256 >> LuminanceShift;

    private readonly CameraLuminanceSource _picture;
    private readonly int _rowSize;
    private readonly int[] _bits;
    private readonly BitArray _row;
    private readonly BitMatrix _matrix;
    private readonly int[] _blackPoints;
    private readonly int _blocksWide;
    private readonly int _blocksHigh;
    private readonly int[] _buckets = new int[Buckets];
    /// <summary>
    /// The Generation the matrix was made from; -1 stands for none yet.
    /// </summary>
    private int _matrixGeneration = -1;

    public CameraBinarizer(CameraLuminanceSource picture)
        : base(picture)
    {
        _picture = picture;
        // All buffers are sized here once, so the picture must keep its width and height for the
        // life of this object.
        _matrix = new BitMatrix(picture.Width, picture.Height);
        _rowSize = _matrix.RowSize;
        _bits = new int[_rowSize * picture.Height];
        _row = new BitArray(picture.Width);
        // Rounds up so that a partial block at the edge counts: a width of 100 gives 13 blocks,
        // not 12.
        _blocksWide = (picture.Width + BlockSize - 1) >> BlockPower;
        _blocksHigh = (picture.Height + BlockSize - 1) >> BlockPower;
        _blackPoints = new int[_blocksWide * _blocksHigh];
    }

    public override BitMatrix BlackMatrix
    {
        get
        {
            if (_matrixGeneration != _picture.Generation)
            {
                // The passes below only ever set bits, so black left from the last frame would
                // stay without this.
                Array.Clear(_bits);
                if (Width >= MinimumDimension && Height >= MinimumDimension)
                {
                    // Two full passes are needed, because a block's threshold also uses black
                    // points to its right and below.
                    CalculateBlackPoints(_picture.Matrix);
                    ThresholdBlocks(_picture.Matrix);
                }
                else if (!ThresholdWhole(_picture.Matrix))
                {
                    // The generation is not recorded here, so the next read tries again instead of
                    // returning the previous frame's matrix.
                    return null!;
                }

                CopyToMatrix();
                _matrixGeneration = _picture.Generation;
            }

            return _matrix;
        }
    }

    /// <summary>A row in black and white, sharpened, by the valley of its histogram; null for a row without contrast.</summary>
    public override BitArray getBlackRow(int y, BitArray row)
    {
        int width = Width;
        // The caller's row is reused when it is long enough, so callers must use the returned row
        // and not assume it is theirs.
        if (row is null || row.Size < width)
        {
            row = new BitArray(width);
        }
        else
        {
            row.clear();
        }

        byte[] grey = _picture.Matrix;
        int offset = y * width;
        Array.Clear(_buckets);
        for (int x = 0; x < width; x++)
        {
            _buckets[grey[offset + x] >> LuminanceShift]++;
        }

        int blackPoint = EstimateBlackPoint(_buckets);
        if (blackPoint < 0)
        {
            return null!;
        }

        int[] bits = row.Array;
        // Sharpening needs a neighbour on both sides, so rows of one or two pixels are compared
        // directly.
        if (width < 3)
        {
            for (int x = 0; x < width; x++)
            {
                if (grey[offset + x] < blackPoint)
                {
                    bits[x >> 5] |= 1 << (x & 31);
                }
            }

            return row;
        }

        int left = grey[offset];
        int center = grey[offset + 1];
        for (int x = 1; x < width - 1; x++)
        {
            int right = grey[offset + x + 1];
            // Exaggerates the difference from the neighbours. In a flat area of 100 the value
            // stays 100, but 100 between two pixels of 140 becomes (400 - 280) / 2 = 60. The first
            // and last pixels have only one neighbour and stay white.
            if ((((center * 4) - left - right) / 2) < blackPoint)
            {
                bits[x >> 5] |= 1 << (x & 31);
            }

            left = center;
            center = right;
        }

        return row;
    }

    public override Binarizer createBinarizer(LuminanceSource source)
        => source is CameraLuminanceSource picture ? new CameraBinarizer(picture) : new HybridBinarizer(source);

    // The valley between the two tallest, far-apart peaks of a histogram, as a grey level; -1 without one.
    private static int EstimateBlackPoint(int[] buckets)
    {
        int maxCount = 0;
        int firstPeak = 0;
        int firstPeakSize = 0;
        for (int x = 0; x < buckets.Length; x++)
        {
            if (buckets[x] > firstPeakSize)
            {
                firstPeak = x;
                firstPeakSize = buckets[x];
            }

            maxCount = Math.Max(maxCount, buckets[x]);
        }

        int secondPeak = 0;
        long secondPeakScore = 0;
        for (int x = 0; x < buckets.Length; x++)
        {
            int distance = x - firstPeak;
            // Weighting by squared distance stops the first peak's own shoulder from winning: 100
            // pixels 2 buckets away score 400, while 20 pixels 10 buckets away score 2000. If all
            // pixels share one bucket, every score is 0 and secondPeak stays at bucket 0.
            long score = (long)buckets[x] * distance * distance;
            if (score > secondPeakScore)
            {
                secondPeak = x;
                secondPeakScore = score;
            }
        }

        if (firstPeak > secondPeak)
        {
            (firstPeak, secondPeak) = (secondPeak, firstPeak);
        }

        // With 32 buckets the limit is 2, so the peaks must be at least 3 buckets, or 24 grey
        // levels, apart.
        if (secondPeak - firstPeak <= buckets.Length / 16)
        {
            return -1;
        }

        int bestValley = secondPeak - 1;
        long bestValleyScore = -1;
        for (int x = secondPeak - 1; x > firstPeak; x--)
        {
            long fromFirst = x - firstPeak;
            // Favours buckets with few pixels that lie nearer the bright peak. With peaks at 5 and
            // 25 and nothing between, bucket 18 wins with 13 × 13 × 7 = 1183 against 1176 for
            // bucket 19, giving a grey level of 144.
            long score = fromFirst * fromFirst * (secondPeak - x) * (maxCount - buckets[x]);
            if (score > bestValleyScore)
            {
                bestValley = x;
                bestValleyScore = score;
            }
        }

        return bestValley << LuminanceShift;
    }

    // Each block's black point: its mean, or for a flat block a guess from the blocks above and
    // to the left, so a flat area inside a dark code stays dark. The passes over the pixels are
    // optimized from their first call, as the grey picture's is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CalculateBlackPoints(byte[] grey)
    {
        int width = Width;
        int maxY = Height - BlockSize;
        int maxX = width - BlockSize;
        for (int by = 0; by < _blocksHigh; by++)
        {
            // The last block is pulled back to fit inside the picture, overlapping the one before:
            // at a height of 100, block 12 starts at 92 instead of 96.
            int top = Math.Min(by << BlockPower, maxY);
            for (int bx = 0; bx < _blocksWide; bx++)
            {
                int left = Math.Min(bx << BlockPower, maxX);
                int sum = 0;
                int min = 255;
                int max = 0;
                int offset = (top * width) + left;
                for (int yy = 0; yy < BlockSize; yy++, offset += width)
                {
                    for (int xx = 0; xx < BlockSize; xx++)
                    {
                        int pixel = grey[offset + xx];
                        sum += pixel;
                        min = Math.Min(min, pixel);
                        max = Math.Max(max, pixel);
                    }
                }

                int average = sum >> (BlockPower * 2);
                if (max - min <= MinimumDynamicRange)
                {
                    // Half the darkest value puts the threshold below the block's pixels, so a
                    // flat block comes out white unless it contains pure black.
                    average = min / 2;
                    if (by > 0 && bx > 0)
                    {
                        int i = (by * _blocksWide) + bx;
                        // Reads the blocks above, left and above left, so the loops must run in
                        // ascending order. The left one counts twice. If the three give 120 and
                        // the block's darkest pixel is 30, the threshold becomes 120 and the block
                        // stays black.
                        int neighbours = (_blackPoints[i - _blocksWide] + (2 * _blackPoints[i - 1]) + _blackPoints[i - _blocksWide - 1]) / 4;
                        if (min < neighbours)
                        {
                            average = neighbours;
                        }
                    }
                }

                _blackPoints[(by * _blocksWide) + bx] = average;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ThresholdBlocks(byte[] grey)
    {
        int width = Width;
        int rowSize = _rowSize;
        int maxY = Height - BlockSize;
        int maxX = width - BlockSize;
        for (int by = 0; by < _blocksHigh; by++)
        {
            int top = Math.Min(by << BlockPower, maxY);
            // Keeps the 5 × 5 window inside the grid, so edge blocks borrow the window of a block
            // further in. This needs at least 5 blocks each way, which MinimumDimension
            // guarantees; with fewer, Clamp would throw.
            int centerY = Math.Clamp(by, 2, _blocksHigh - 3);
            for (int bx = 0; bx < _blocksWide; bx++)
            {
                int left = Math.Min(bx << BlockPower, maxX);
                int centerX = Math.Clamp(bx, 2, _blocksWide - 3);
                int sum = 0;
                for (int z = -2; z <= 2; z++)
                {
                    int row = (centerY + z) * _blocksWide;
                    sum += _blackPoints[row + centerX - 2] + _blackPoints[row + centerX - 1] + _blackPoints[row + centerX]
                        + _blackPoints[row + centerX + 1] + _blackPoints[row + centerX + 2];
                }

                int threshold = sum / 25;
                for (int yy = 0; yy < BlockSize; yy++)
                {
                    int offset = ((top + yy) * width) + left;
                    int word = (top + yy) * rowSize;
                    for (int xx = 0; xx < BlockSize; xx++)
                    {
                        // Equality counts as black here, unlike in the histogram paths, so a pixel
                        // of 0 is still black under a threshold of 0.
                        if (grey[offset + xx] <= threshold)
                        {
                            int x = left + xx;
                            // Each int holds 32 pixels, lowest bit leftmost: x = 37 is bit 5 of
                            // word 1. Where edge blocks overlap, a pixel is black if either block
                            // finds it so.
                            _bits[word + (x >> 5)] |= 1 << (x & 31);
                        }
                    }
                }
            }
        }
    }

    // A picture too small for blocks: one threshold from the histogram of its middle rows.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool ThresholdWhole(byte[] grey)
    {
        int width = Width;
        int height = Height;
        Array.Clear(_buckets);
        // Samples four rows at fifths of the height and the middle three fifths of each: a 30 × 30
        // picture uses rows 6, 12, 18 and 24, columns 6 to 23.
        for (int y = 1; y < 5; y++)
        {
            int offset = height * y / 5 * width;
            for (int x = width / 5; x < width * 4 / 5; x++)
            {
                _buckets[grey[offset + x] >> LuminanceShift]++;
            }
        }

        int blackPoint = EstimateBlackPoint(_buckets);
        if (blackPoint < 0)
        {
            return false;
        }

        int rowSize = _rowSize;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (grey[(y * width) + x] < blackPoint)
                {
                    _bits[(y * rowSize) + (x >> 5)] |= 1 << (x & 31);
                }
            }
        }

        return true;
    }

    // The matrix keeps its words to itself; a row at a time is the way in.
    private void CopyToMatrix()
    {
        int[] row = _row.Array;
        for (int y = 0; y < Height; y++)
        {
            // Copies whole words, which works because _row and the matrix both round the width up
            // to full 32-bit words.
            Array.Copy(_bits, y * _rowSize, row, 0, _rowSize);
            _matrix.setRow(y, _row);
        }
    }
}

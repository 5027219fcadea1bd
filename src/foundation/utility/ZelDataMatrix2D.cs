/*
 * Stores a grid row by row in one flat array and answers reads, writes and cell searches on it.
 * CreateMatrix must run before writes have any effect; until then reads give 0 and writes are
 * dropped. Single-cell access goes through GetValue and SetValue, which check the range before
 * ToIndex turns a position into an array slot. The searches build on GetValue, so they accept
 * positions near or beyond the edge.
 */
using System.Text;

namespace Zel;

/// <summary>A rectangular grid of integers with safe reads and writes and a few cell searches.</summary>
public sealed class ZelDataMatrix2D
{
    private int _width;
    private int _height;
    private int[]? _values;

    public int Width => _width;
    public int Height => _height;

    public void CreateMatrix(GridPosition size)
    {
        // Calling this again discards the old cells, since a new zero-filled array replaces them.
        // A negative size is stored as given but counts as 0 for the allocation, leaving an empty
        // array and every position out of range.
        _width = size.X;
        _height = size.Y;
        _values = new int[Math.Max(0, _width) * Math.Max(0, _height)];
    }

    /// <summary>
    /// With a width of 4, (1, 2) gives 1 + 2 * 4 = 9. Nothing is checked here: (4, 0) gives 4, the
    /// slot of (0, 1), so callers must test the range first.
    /// </summary>
    public int ToIndex(int x, int y) => x + y * _width;

    public bool IsOutOfRange(int x, int y) => x < 0 || y < 0 || x >= _width || y >= _height;

    public int GetValue(int x, int y)
        => _values is null || IsOutOfRange(x, y) ? 0 : _values[ToIndex(x, y)];

    public int GetValue(GridPosition pos) => GetValue(pos.X, pos.Y);

    public void SetValue(int x, int y, int value)
    {
        if (_values is null || IsOutOfRange(x, y))
        {
            return;
        }
        _values[ToIndex(x, y)] = value;
    }

    public void SetValue(GridPosition pos, int value) => SetValue(pos.X, pos.Y, value);

    public void Clear()
    {
        if (_values is not null)
        {
            Array.Clear(_values);
        }
    }

    public void CopyTo(ZelDataMatrix2D? target)
    {
        if (target is null)
        {
            return;
        }
        // Only the overlap from (0, 0) is copied; the target keeps its size and its cells outside
        // that overlap.
        var width = Math.Min(_width, target._width);
        var height = Math.Min(_height, target._height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                target.SetValue(x, y, GetValue(x, y));
            }
        }
    }

    public void ReplaceSpecifiedValueOnMatrix(int fromValue, int toValue)
    {
        if (_values is null)
        {
            return;
        }
        for (var i = 0; i < _values.Length; i++)
        {
            if (_values[i] == fromValue)
            {
                _values[i] = toValue;
            }
        }
    }

    /// <summary>
    /// Appends the cells along the four axes, up to <paramref name="length"/> away, that hold
    /// <paramref name="targetValue"/>. Cells outside the grid read 0, so a target of 0 finds them too.
    /// </summary>
    public bool GetTargetValuePositionUDLR(GridPosition startPos, List<GridPosition> list, int targetValue, int length = 1)
    {
        // The list is not cleared, so comparing counts tells whether this call added anything.
        // Nearer cells come first, and a length of 0 adds none.
        var before = list.Count;
        for (var i = 1; i <= length; i++)
        {
            AppendIfMatch(new GridPosition(startPos.X, startPos.Y + i), list, targetValue);
            AppendIfMatch(new GridPosition(startPos.X, startPos.Y - i), list, targetValue);
            AppendIfMatch(new GridPosition(startPos.X - i, startPos.Y), list, targetValue);
            AppendIfMatch(new GridPosition(startPos.X + i, startPos.Y), list, targetValue);
        }
        return list.Count > before;
    }

    /// <summary>
    /// Appends the matching cells of the square from (x − length, y − length) up to, but not
    /// including, (x + length, y + length).
    /// </summary>
    public bool GetTargetValuePositionLattice(GridPosition startPos, List<GridPosition> list, int targetValue, int length = 1)
    {
        var before = list.Count;
        // With start (5, 5) and length 1, x and y each run over 4 and 5, so four cells are tested,
        // the start among them.
        for (var y = startPos.Y - length; y < startPos.Y + length; y++)
        {
            for (var x = startPos.X - length; x < startPos.X + length; x++)
            {
                AppendIfMatch(new GridPosition(x, y), list, targetValue);
            }
        }
        return list.Count > before;
    }

    /// <summary>
    /// Scans the whole grid for the cell nearest to pos that does hold targetValue, and returns pos
    /// itself when none does.
    /// </summary>
    public GridPosition GetNearMatrixPositionWithoutValue(GridPosition pos, int targetValue)
    {
        var best = pos;
        var bestDistance = float.MaxValue;
        for (var row = 0; row < _height; row++)
        {
            for (var column = 0; column < _width; column++)
            {
                if (GetValue(column, row) != targetValue)
                {
                    continue;
                }
                float dy = row - pos.Y;
                float dx = column - pos.X;
                var distance = dy * dy + dx * dx;
                // Squared distances order cells as true distances do, so no root is needed. The
                // strict comparison keeps the first of equals: from (1, 1), matches at (1, 0) and
                // (0, 1) both score 1, and (1, 0) wins because row 0 is scanned first.
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = new GridPosition(column, row);
                }
            }
        }
        return best;
    }

    public string Dump()
    {
        var text = new StringBuilder();
        text.Append("[Matrix2D] (w,h)=(").Append(_width).Append(',').Append(_height).Append(')').Append('\n');
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                text.Append(GetValue(x, y)).Append(',');
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    private void AppendIfMatch(GridPosition pos, List<GridPosition> list, int targetValue)
    {
        if (GetValue(pos) == targetValue)
        {
            list.Add(pos);
        }
    }
}

/*
 * Pins the integer grid ZelDataMatrix2D: access by cell, searches around a position, copying and
 * the text dump. Matrix creates the grid at a given size first, and the tests then fill it through
 * SetValue or a replace. The order of found positions is part of what is checked.
 */
using Zel;

namespace Zel.Tests.Utility;

public sealed class ZelDataMatrix2DTests
{
    private static ZelDataMatrix2D Matrix(int width, int height)
    {
        var matrix = new ZelDataMatrix2D();
        matrix.CreateMatrix(new GridPosition(width, height));
        return matrix;
    }

    [Fact]
    public void Reads_and_writes_outside_the_grid_are_ignored()
    {
        var matrix = Matrix(2, 2);
        // Neither write may throw or land in another cell.
        matrix.SetValue(5, 5, 9);
        matrix.SetValue(-1, 0, 9);
        matrix.SetValue(new GridPosition(1, 1), 4);

        Assert.Equal(0, matrix.GetValue(5, 5));
        Assert.Equal(4, matrix.GetValue(1, 1));
        // In a grid two wide, cell (1, 1) has index 1 × 2 + 1 = 3, the last of four.
        Assert.Equal(3, matrix.ToIndex(1, 1));
        Assert.True(matrix.IsOutOfRange(2, 0));
    }

    [Fact]
    public void Lattice_of_length_one_looks_at_the_cell_and_its_upper_left_neighbours()
    {
        var matrix = Matrix(4, 4);
        // Fresh cells hold 0, so this makes the whole grid match and the result shows only which
        // cells are searched, row by row.
        matrix.ReplaceSpecifiedValueOnMatrix(0, 1);
        var found = new List<GridPosition>();

        Assert.True(matrix.GetTargetValuePositionLattice(new GridPosition(2, 2), found, 1));

        Assert.Equal(new GridPosition[] { new(1, 1), new(2, 1), new(1, 2), new(2, 2) }, found);
    }

    [Fact]
    public void Axis_search_goes_down_up_left_right_and_finds_zero_outside_the_grid()
    {
        var matrix = Matrix(3, 3);
        // The entry already present must survive: found positions are appended and the list is not
        // cleared.
        var found = new List<GridPosition> { new(9, 9) };

        Assert.True(matrix.GetTargetValuePositionUDLR(new GridPosition(0, 0), found, 0));

        Assert.Equal(new GridPosition[] { new(9, 9), new(0, 1), new(0, -1), new(-1, 0), new(1, 0) }, found);
    }

    [Fact]
    public void Nearest_cell_prefers_the_lower_row_then_the_lower_column_on_a_tie()
    {
        var matrix = Matrix(5, 5);
        matrix.SetValue(3, 2, 7);
        matrix.SetValue(2, 3, 7);
        matrix.SetValue(1, 2, 7);

        // All three cells holding 7 are one step away. Row 2 beats row 3, then column 1 beats
        // column 3.
        Assert.Equal(new GridPosition(1, 2), matrix.GetNearMatrixPositionWithoutValue(new GridPosition(2, 2), 7));
        // No cell holds 8, so the start position comes back.
        Assert.Equal(new GridPosition(4, 4), matrix.GetNearMatrixPositionWithoutValue(new GridPosition(4, 4), 8));
    }

    [Fact]
    public void Copy_takes_the_overlap_and_dump_lists_rows_top_first()
    {
        var source = Matrix(3, 1);
        source.SetValue(0, 0, 1);
        source.SetValue(2, 0, 3);
        var target = Matrix(2, 2);

        // Only columns 0 and 1 of row 0 exist in both grids, so the 3 in column 2 is dropped and
        // the target's second row keeps its zeros.
        source.CopyTo(target);
        source.CopyTo(null);

        Assert.Equal("[Matrix2D] (w,h)=(2,2)\n1,0,\n0,0,\n", target.Dump());
    }
}

/*
 * Exercises the grid search of ZelAStar2D: paths with and without diagonals, walls, unreachable
 * goals, the step limit and calls made before a grid exists. A search needs InitializeMatrix
 * first, which FreeGrid does, then SetMatrixValue to place walls, then Exec, which returns the
 * cells from start to goal inclusive or an empty path. Log.Capture is used where a test must tell
 * a quiet failure from a logged one.
 */
using Korvane.Engine;
using Zel;

namespace Zel.Tests.Utility;

public sealed class ZelAStar2DTests
{
    /// <summary>
    /// New cells hold 0, which the searches here treat as free; tests write 1 to make a wall.
    /// </summary>
    private static ZelAStar2D FreeGrid(int width, int height)
    {
        var search = new ZelAStar2D();
        search.InitializeMatrix(new GridPosition(width, height));
        return search;
    }

    private static GridPosition[] Cells(params (int X, int Y)[] cells)
        => cells.Select(c => new GridPosition(c.X, c.Y)).ToArray();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_straight_corridor_is_walked_cell_by_cell(bool allowdiag)
    {
        var path = FreeGrid(3, 1).Exec(new GridPosition(0, 0), new GridPosition(2, 0), allowdiag);

        Assert.Equal(Cells((0, 0), (1, 0), (2, 0)), path);
    }

    [Fact]
    public void Diagonals_cut_across_an_open_square()
    {
        var path = FreeGrid(3, 3).Exec(new GridPosition(0, 0), new GridPosition(2, 2), allowdiag: true);

        Assert.Equal(Cells((0, 0), (1, 1), (2, 2)), path);
    }

    [Fact]
    public void Without_diagonals_the_first_opened_neighbour_wins_ties()
    {
        // Left, up, right, down: on equal scores the right-hand cells are opened before the lower ones.
        var path = FreeGrid(3, 3).Exec(new GridPosition(0, 0), new GridPosition(2, 2), allowdiag: false);

        Assert.Equal(Cells((0, 0), (1, 0), (2, 0), (2, 1), (2, 2)), path);
    }

    /// <summary>
    /// The two walls leave (1, 2) as the only way through the middle column, so the path goes down,
    /// across and back up: seven cells for a goal two columns away.
    /// </summary>
    [Fact]
    public void A_path_goes_round_a_wall()
    {
        var search = FreeGrid(3, 3);
        search.SetMatrixValue(new GridPosition(1, 0), 1);
        search.SetMatrixValue(new GridPosition(1, 1), 1);

        var path = search.Exec(new GridPosition(0, 0), new GridPosition(2, 0), allowdiag: false);

        Assert.Equal(Cells((0, 0), (0, 1), (0, 2), (1, 2), (2, 2), (2, 1), (2, 0)), path);
    }

    /// <summary>
    /// Equality is answered before walls or bounds matter. Setting a value outside the grid must
    /// not throw either, as the last two rows do so.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]   // on a wall
    [InlineData(-1, 0, 0)]  // outside the grid
    [InlineData(7, 7, 0)]
    public void Start_equal_to_goal_is_a_one_cell_path_whatever_the_cell(int x, int y, int value)
    {
        var search = FreeGrid(3, 3);
        search.SetMatrixValue(new GridPosition(x, y), value);

        Assert.Equal(Cells((x, y)), search.Exec(new GridPosition(x, y), new GridPosition(x, y), true));
    }

    [Theory]
    [InlineData(1, 1)]   // start on a wall
    [InlineData(-1, 0)]  // start outside the grid
    public void A_start_that_cannot_be_opened_gives_no_path_and_no_error(int x, int y)
    {
        using var log = Log.Capture();
        var search = FreeGrid(3, 3);
        search.SetMatrixValue(new GridPosition(1, 1), 1);

        Assert.Empty(search.Exec(new GridPosition(x, y), new GridPosition(2, 2), true));
        // No path is an ordinary result here, unlike the step limit, which logs an error.
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_walled_in_goal_gives_no_path()
    {
        var search = FreeGrid(5, 5);
        // These are the three neighbours of the corner goal (4, 4), diagonal included. The 25-cell
        // grid is exhausted long before the step limit.
        foreach (var wall in Cells((3, 3), (3, 4), (4, 3)))
        {
            search.SetMatrixValue(wall, 1);
        }

        Assert.Empty(search.Exec(new GridPosition(0, 0), new GridPosition(4, 4), allowdiag: true));
    }

    [Fact]
    public void A_search_past_ten_thousand_steps_stops_with_an_error()
    {
        using var log = Log.Capture();
        // 120 x 120 is 14,400 cells, and with the goal walled in nearly all of them are reachable,
        // so the search meets the ten-thousand-step limit before it runs out of cells. A grid
        // under 10,000 cells would not test the limit.
        var search = FreeGrid(120, 120);
        foreach (var wall in Cells((118, 118), (118, 119), (119, 118)))
        {
            search.SetMatrixValue(wall, 1);
        }

        var path = search.Exec(new GridPosition(0, 0), new GridPosition(119, 119), allowdiag: true);

        Assert.Empty(path);
        Assert.Contains(log.Errors, e => e.Message == "AStar exec count on limit...");
    }

    [Fact]
    public void Searches_reuse_the_grid_without_leftovers()
    {
        var search = FreeGrid(3, 3);
        search.Exec(new GridPosition(0, 0), new GridPosition(2, 2), true);

        // Running the reverse route on the same instance would fail if nodes kept their open or
        // closed state or their parents from the first search.
        var path = search.Exec(new GridPosition(2, 2), new GridPosition(0, 0), true);

        Assert.Equal(Cells((2, 2), (1, 1), (0, 0)), path);
    }

    [Fact]
    public void Matrix_calls_without_a_grid_are_harmless()
    {
        var search = new ZelAStar2D();
        var found = new List<GridPosition>();

        // Without a grid a read gives -1, the target search finds nothing, and the
        // nearest-position call returns its input.
        Assert.Equal(-1, search.GetMatrixValue(new GridPosition(0, 0)));
        Assert.False(search.GetTargetValuePositionUDLR(new GridPosition(0, 0), found, 0));
        Assert.Equal(new GridPosition(4, 5), search.GetNearMatrixPositionWithoutValue(new GridPosition(4, 5), 0));
        search.SetMatrixValue(new GridPosition(0, 0), 1);
        search.ClearMatrix();

        search.InitializeMatrix(new GridPosition(2, 2));
        // Once a grid exists, a position outside it reads as 0, not -1.
        Assert.Equal(0, search.GetMatrixValue(new GridPosition(9, 9)));
    }

    [Fact]
    public void Node_dumps_follow_the_parent_chain()
    {
        var parent = new ZelAStar2D.AStarNode(0, 0);
        parent.SetOpen(null, 0);
        var child = new ZelAStar2D.AStarNode(1, 0);
        // From (1, 0) the goal (3, 2) is two diagonal steps away, giving a heuristic of 2; with
        // the cost of 1 set below, the score is 3. The parent never gets a heuristic, so it prints
        // 0.
        child.CalcHeuristicCost(true, new GridPosition(3, 2));
        child.SetOpen(parent, 1);

        // The child comes first and its parent follows with no separator.
        Assert.Equal("(1,0)[Open] cost=1 heuris=2 score=3(0,0)[Open] cost=0 heuris=0 score=0", child.DumpRecursive());
    }
}

/*
 * Searches a grid in rounds: Exec opens the start cell, then each round takes the current cell off
 * the open list, opens its neighbours and picks the next by lowest score, until that is the goal
 * or nothing is left. InitializeMatrix must run first, as it makes both the grid and the nodes.
 * Nodes, open list, goal and diagonal setting are shared by the whole instance, so two searches on
 * it must not overlap.
 */
using Korvane.Engine;

namespace Zel;

/// <summary>
/// A* search between two cells of a grid whose cells above 0 are walls. Every step costs 1,
/// diagonal or straight; nodes are made once per grid and only reset by each search.
/// </summary>
public sealed class ZelAStar2D
{
    /// <summary>
    /// The most rounds one search may run; one that uses them up without reaching the goal logs an
    /// error and returns an empty path.
    /// </summary>
    private const int ExecLimit = 10000;

    private ZelDataMatrix2D? _matrix;
    private bool _allowdiag = true;
    private readonly List<AStarNode> _openList = [];
    private AStarNode[]? _arrNode;
    private GridPosition _goalPos;

    /// <summary>
    /// Replaces grid and nodes together, because OpenNode finds a node by the index it is stored
    /// under here, which depends on the grid's size.
    /// </summary>
    public void InitializeMatrix(GridPosition matrixSize)
    {
        _matrix = new ZelDataMatrix2D();
        _matrix.CreateMatrix(matrixSize);
        _arrNode = new AStarNode[_matrix.Width * _matrix.Height];
        for (var y = 0; y < _matrix.Height; y++)
        {
            for (var x = 0; x < _matrix.Width; x++)
            {
                _arrNode[_matrix.ToIndex(x, y)] = new AStarNode(x, y);
            }
        }
    }

    /// <summary>The path from start to goal, both included; empty when there is none.</summary>
    public List<GridPosition> Exec(GridPosition startPos, GridPosition goalPos, bool allowdiag)
    {
        var path = new List<GridPosition>();
        // Answered before the grid is consulted, so equal positions give a one-cell path even on a
        // wall.
        if (startPos == goalPos)
        {
            path.Add(startPos);
            return path;
        }

        // State left by the last search would stop OpenNode from taking those cells again.
        foreach (var node in _arrNode ?? [])
        {
            node.Clear();
        }
        _openList.Clear();
        _goalPos = goalPos;
        _allowdiag = allowdiag;

        var current = OpenNode(startPos.X, startPos.Y, 0, null);
        var count = 0;
        while (count < ExecLimit)
        {
            count++;
            // Null only in the first round, when the start is a wall or outside the grid; the open
            // list is then empty and the search ends with an empty path.
            if (current is not null)
            {
                _openList.Remove(current);
                OpenNeighbours(current);
            }
            current = ChooseNext();
            if (current is null)
            {
                break;
            }
            if (current.X == goalPos.X && current.Y == goalPos.Y)
            {
                _openList.Remove(current);
                current.GetPath(path);
                // GetPath walks from the goal back through the parents, so the list is turned
                // round.
                path.Reverse();
                break;
            }
        }
        if (count >= ExecLimit)
        {
            Log.Error("AStar exec count on limit...");
        }
        return path;
    }

    public void SetMatrixValue(GridPosition matrixPos, int value) => _matrix?.SetValue(matrixPos, value);

    public int GetMatrixValue(GridPosition pos) => _matrix?.GetValue(pos) ?? -1;

    public void ClearMatrix() => _matrix?.Clear();

    /// <summary>
    /// Hands out the live grid, not a copy: values changed through it count in the next search.
    /// </summary>
    public ZelDataMatrix2D? GetMatrix() => _matrix;

    public void ReplaceSpecifiedValueOnMatrix(int fromValue, int toValue)
        => _matrix?.ReplaceSpecifiedValueOnMatrix(fromValue, toValue);

    public bool GetTargetValuePositionUDLR(GridPosition startPos, List<GridPosition> list, int targetValue, int length = 1)
        => _matrix?.GetTargetValuePositionUDLR(startPos, list, targetValue, length) ?? false;

    public bool GetTargetValuePositionLattice(GridPosition startPos, List<GridPosition> list, int targetValue, int length = 1)
        => _matrix?.GetTargetValuePositionLattice(startPos, list, targetValue, length) ?? false;

    public GridPosition GetNearMatrixPositionWithoutValue(GridPosition pos, int targetValue)
        => _matrix?.GetNearMatrixPositionWithoutValue(pos, targetValue) ?? pos;

    private void OpenNeighbours(AStarNode node)
    {
        var cost = node.Cost + 1;
        if (_allowdiag)
        {
            // The middle pass (0, 0) is the node itself, which OpenNode refuses as already opened.
            // Only the target cell is tested for a wall, not the two cells beside a diagonal step.
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    OpenNode(node.X + dx, node.Y + dy, cost, node);
                }
            }
            return;
        }
        OpenNode(node.X - 1, node.Y, cost, node);
        OpenNode(node.X, node.Y - 1, cost, node);
        OpenNode(node.X + 1, node.Y, cost, node);
        OpenNode(node.X, node.Y + 1, cost, node);
    }

    private AStarNode? OpenNode(int x, int y, int cost, AStarNode? parent)
    {
        if (x < 0 || _matrix is null || _arrNode is null || y < 0 || x >= _matrix.Width || y >= _matrix.Height)
        {
            return null;
        }
        if (_matrix.GetValue(x, y) > 0)
        {
            return null;
        }
        var node = _arrNode[_matrix.ToIndex(x, y)];
        // The first parent to reach a cell keeps it for the whole search: an expanded cell leaves
        // the open list but does not return to None.
        if (!node.IsNone())
        {
            return null;
        }
        node.CalcHeuristicCost(_allowdiag, _goalPos);
        node.SetOpen(parent, cost);
        _openList.Add(node);
        return node;
    }

    /// <summary>
    /// Equal scores go to the lower cost (at score 6, cost 2 beats cost 4), and equal costs to the
    /// cell opened first. The pick stays in the list until Exec removes it.
    /// </summary>
    private AStarNode? ChooseNext()
    {
        AStarNode? best = null;
        foreach (var node in _openList)
        {
            if (best is null
                || node.GetScore() < best.GetScore()
                || (node.GetScore() == best.GetScore() && node.Cost < best.Cost))
            {
                best = node;
            }
        }
        return best;
    }

    /// <summary>One node per cell, kept for the life of the grid.</summary>
    public sealed class AStarNode(int x, int y)
    {
        public enum eStatus
        {
            None = 0,
            Open = 1,
            Closed = 2,
        }

        private eStatus _status;
        private int _cost;
        private int _heuristicCost;
        private AStarNode? _parent;
        private readonly int _x = x;
        private readonly int _y = y;

        public int Cost => _cost;
        public int X => _x;
        public int Y => _y;

        public void Clear()
        {
            _status = eStatus.None;
            _cost = 0;
            _heuristicCost = 0;
            _parent = null;
        }

        public int GetScore() => _cost + _heuristicCost;

        public bool IsNone() => _status == eStatus.None;

        public void SetOpen(AStarNode? parent, int cost)
        {
            _parent = parent;
            _cost = cost;
            _status = eStatus.Open;
        }

        public void SetClose() => _status = eStatus.Closed;

        public void CalcHeuristicCost(bool allowdiag, GridPosition goalPos)
        {
            var dx = Math.Abs(goalPos.X - _x);
            var dy = Math.Abs(goalPos.Y - _y);
            // The fewest steps if no wall stood in the way: dx 3 and dy 1 give 3 with diagonals, 4
            // without. It cannot exceed the real remaining steps, since each costs 1.
            _heuristicCost = allowdiag ? Math.Max(dx, dy) : dx + dy;
        }

        /// <summary>Appends this cell, then its parent's, up to the start.</summary>
        public void GetPath(List<GridPosition> list)
        {
            for (var node = this; node is not null; node = node._parent)
            {
                list.Add(new GridPosition(node._x, node._y));
            }
        }

        public string Dump() => $"({_x},{_y})[{_status}] cost={_cost} heuris={_heuristicCost} score={GetScore()}";

        public string DumpRecursive() => Dump() + (_parent?.DumpRecursive() ?? string.Empty);
    }
}

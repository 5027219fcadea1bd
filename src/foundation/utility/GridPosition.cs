namespace Zel;

/// <summary>A cell of a grid: x counts columns, y counts rows.</summary>
public readonly record struct GridPosition(int X, int Y);

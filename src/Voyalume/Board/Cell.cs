namespace Voyalume.Board;

/// <summary>A board cell: column from the left, row from the top, both from 0. Also a move offset.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public override string ToString() => $"({X}, {Y})";
}

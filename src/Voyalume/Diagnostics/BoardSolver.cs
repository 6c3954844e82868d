namespace Voyalume.Diagnostics;

/// <summary>
/// Shortest solutions of small boards (iterative deepening on the tiles' distance from home), so
/// the monkey player finishes puzzles and walks the roads behind a solve: stars, the end dialog,
/// the next puzzle, hall clears. Gives up beyond a budget of positions: large boards stay random.
/// </summary>
public static class BoardSolver
{
    /// <summary>
    /// <paramref name="home"/>[y * width + x] is the home cell (same numbering) of the tile on
    /// cell (x, y); <paramref name="empty"/> is the cell of the empty tile. Returns the cells whose
    /// tile slides into the empty cell, in order, or null when the budget runs out.
    /// </summary>
    public static List<int>? Solve(int[] home, int empty, int width, int height, int budget = 300_000)
    {
        var board = (int[])home.Clone();
        var path = new List<int>();
        int left = budget;
        int bound = Distance(board, empty, width);
        while (left > 0)
        {
            int next = Search(board, empty, -1, 0, bound, width, height, path, ref left);
            if (next < 0) return path;
            if (next == int.MaxValue) return null;
            bound = next;
        }
        return null;
    }

    static int Search(int[] board, int empty, int cameFrom, int depth, int bound, int width, int height, List<int> path, ref int left)
    {
        int h = Distance(board, empty, width);
        int f = depth + h;
        if (f > bound) return f;
        if (h == 0 && board[empty] == empty) return -1;
        if (--left <= 0) return int.MaxValue;
        int best = int.MaxValue;
        int ex = empty % width, ey = empty / width;
        Span<int> moves = stackalloc int[4];
        int n = 0;
        if (ex > 0) moves[n++] = empty - 1;
        if (ex < width - 1) moves[n++] = empty + 1;
        if (ey > 0) moves[n++] = empty - width;
        if (ey < height - 1) moves[n++] = empty + width;
        for (int i = 0; i < n; i++)
        {
            int cell = moves[i];
            if (cell == cameFrom) continue;
            (board[empty], board[cell]) = (board[cell], board[empty]);
            path.Add(cell);
            int t = Search(board, cell, empty, depth + 1, bound, width, height, path, ref left);
            if (t < 0) return -1;
            path.RemoveAt(path.Count - 1);
            (board[empty], board[cell]) = (board[cell], board[empty]);
            if (t < best) best = t;
            if (left <= 0) return int.MaxValue;
        }
        return best;
    }

    // Manhattan distance of every tile but the empty one; the empty tile's own place follows.
    static int Distance(int[] board, int empty, int width)
    {
        int sum = 0;
        for (int i = 0; i < board.Length; i++)
        {
            if (i == empty) continue;
            int home = board[i];
            sum += Math.Abs(home % width - i % width) + Math.Abs(home / width - i / width);
        }
        return sum;
    }
}

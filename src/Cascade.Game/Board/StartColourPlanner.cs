namespace Cascade.Game.Board;

/// <summary>
/// Chooses the start colour of every open cell so that no drawn colour completes a run of three in its row or
/// column, nor a 2x2 square of one colour. Works on the plan grid (plan[x][y]: 0 not yet planned, -1 no plain
/// piece, 1 to 5 a colour) so it can be checked without a scene.
/// <para>
/// A pool of one or two colours, or plain pieces that the level file placed, can leave a cell where no colour
/// passes. Drawing is bounded: after <see cref="RandomDraws"/> refused draws every colour of the pool is tried
/// once; when none passes the cell gets no colour (-1), so it starts with a propeller, as a cell does when the
/// pool is empty: any colour there would be a match standing before the first move.
/// </para>
/// </summary>
public sealed class StartColourPlanner
{
    /// <summary>Random draws tried before the colours of the pool are tried one by one.</summary>
    public const int RandomDraws = 24;

    private readonly int[][] _plan;
    private readonly int _width;
    private readonly int _height;
    private readonly List<int> _distinct = new(5);

    public StartColourPlanner(int[][] plan, int width, int height)
    {
        _plan = plan;
        _width = width;
        _height = height;
    }

    /// <summary>Cells no colour of the pool could take without a run or square (0 when the rule held everywhere).</summary>
    public int ForcedCells { get; private set; }

    private int Plan(int x, int y) => _plan[x][y];

    /// <summary>1 + the cells directly left and right of (x, y) in an unbroken line planned <paramref name="c"/>; (x, y) itself is not read.</summary>
    public int CountSameColorHorizontal(int x, int y, int c)
    {
        int n = 1;
        for (int i = x - 1; i >= 0 && Plan(i, y) == c; i--) n++;
        for (int i = x + 1; i < _width && Plan(i, y) == c; i++) n++;
        return n;
    }

    public int CountSameColorVertical(int x, int y, int c)
    {
        int n = 1;
        for (int j = y - 1; j >= 0 && Plan(x, j) == c; j--) n++;
        for (int j = y + 1; j < _height && Plan(x, j) == c; j++) n++;
        return n;
    }

    /// <summary>True when one of the four 2x2 squares holding (x, y) has its three other cells planned <paramref name="c"/>.</summary>
    public bool IsStartSquare(int x, int y, int c)
    {
        // Below-left, below-right, above-left, above-right.
        return Square(x, y, -1, -1, c) || Square(x, y, 1, -1, c) || Square(x, y, -1, 1, c) || Square(x, y, 1, 1, c);
    }

    private bool Square(int x, int y, int dx, int dy, int c)
    {
        int ox = x + dx, oy = y + dy;
        if (ox < 0 || ox >= _width || oy < 0 || oy >= _height) return false;
        return Plan(ox, y) == c && Plan(x, oy) == c && Plan(ox, oy) == c;
    }

    public bool Passes(int x, int y, int c) =>
        !IsStartSquare(x, y, c) && CountSameColorHorizontal(x, y, c) <= 2 && CountSameColorVertical(x, y, c) <= 2;

    /// <summary>
    /// The colour for (x, y) drawn from <paramref name="pool"/>, or -1 when the pool is empty. The caller writes it
    /// into the plan.
    /// </summary>
    public int Draw(int x, int y, List<int> pool, Random random)
    {
        if (pool.Count == 0) return -1;
        for (int i = 0; i < RandomDraws; i++)
        {
            int c = pool[random.Next(pool.Count)];
            if (Passes(x, y, c)) return c;
        }
        _distinct.Clear();
        for (int i = 0; i < pool.Count; i++)
            if (!_distinct.Contains(pool[i])) _distinct.Add(pool[i]);
        // Start at a random colour so a cell that several colours fit does not always take the first creator's.
        int first = random.Next(_distinct.Count);
        for (int k = 0; k < _distinct.Count; k++)
        {
            int c = _distinct[(first + k) % _distinct.Count];
            if (Passes(x, y, c)) return c;
        }
        ForcedCells++;
        return -1;
    }
}

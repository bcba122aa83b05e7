namespace Cascade.Game.Match;

/// <summary>
/// The order in which a broken ice block breaks the rest of its group: a flood outward from the hit block, each
/// cell 0.02 s later per step away from it, so the crack is seen running through the ice. Steps are counted on
/// the shortest way through the group (in a 2x2 group both neighbours of the hit block break together and the
/// far corner last); neighbours are taken right, left, below, above.
/// </summary>
public static class IceFlood
{
    public const float StepDelay = 0.02f;

    private static readonly (int Dx, int Dy)[] Neighbours = { (1, 0), (-1, 0), (0, -1), (0, 1) };

    /// <summary>
    /// Appends every cell of the group reachable from (x, y), the start first, with its delay. A cell is listed
    /// once; <paramref name="inGroup"/> says whether a cell holds an ice block of the group not yet breaking.
    /// </summary>
    public static void Plan(int width, int height, int x, int y, Func<int, int, bool> inGroup, List<(int X, int Y, float Delay)> into)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        var seen = new bool[width, height];
        var queue = new Queue<(int X, int Y, int Step)>();
        seen[x, y] = true;
        queue.Enqueue((x, y, 0));
        bool start = true;
        while (queue.Count > 0)
        {
            var (cx, cy, step) = queue.Dequeue();
            // The hit block is listed only while it still belongs to the group; its neighbours are looked at either way.
            if (!start || inGroup(cx, cy)) into.Add((cx, cy, step * StepDelay));
            start = false;
            for (int i = 0; i < Neighbours.Length; i++)
            {
                int nx = cx + Neighbours[i].Dx, ny = cy + Neighbours[i].Dy;
                if (nx < 0 || ny < 0 || nx >= width || ny >= height || seen[nx, ny] || !inGroup(nx, ny)) continue;
                seen[nx, ny] = true;
                queue.Enqueue((nx, ny, step + 1));
            }
        }
    }
}

namespace Cascade.Game.Board;

// Where thrown things may land. Every list holds cells in scan order; a thrower draws from it with GetVectorList
// and reserves the cell in Jump_Arr at once (1 for an item, -1 for a grass seed), so that two flights in the air,
// even from routines running side by side, never aim at one cell.
public sealed partial class GameControl
{
    /// <summary>
    /// Draws one cell at random and removes it from the list. Cells reserved since the list was made are
    /// dropped: any flight blocks a seed (<paramref name="seed"/>), only an item's flight blocks an item. Null
    /// when nothing is left to draw.
    /// </summary>
    public (int X, int Y)? GetVectorList(List<(int X, int Y)> list, bool seed = false)
    {
        while (list.Count > 0)
        {
            int i = Host.Random.Next(list.Count);
            var c = list[i];
            list.RemoveAt(i);
            int jump = Jump_Arr[c.X][c.Y];
            if (seed ? jump != 0 : jump >= 1) continue;
            return c;
        }
        return null;
    }

    /// <summary>
    /// Cells for a thrown piece: plain pieces not of <paramref name="type"/> and empty open cells, away from jam,
    /// windows, roofs and other flights. When that finds 2 or fewer, every plain piece and empty open cell
    /// outside a window is added as well (the first ones again included).
    /// </summary>
    public List<(int X, int Y)> InitBoxListNotType(int type)
    {
        var list = new List<(int X, int Y)>();
        int w = Row_InMap, h = Col_InMap;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (Jam_Arr[x][y] || Window_Arr[x][y] > 0 || Jump_Arr[x][y] > 0 || Roof_Arr[x][y]) continue;
                var p = Element_Arr[x][y];
                if (p != null ? p.m_kind == 0 && !p.m_combining && !p.m_jumping && p.m_type != type : IsBareOpen(x, y))
                    list.Add((x, y));
            }
        if (list.Count > 2) return list;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (Window_Arr[x][y] >= 1) continue;
                var p = Element_Arr[x][y];
                if (p != null ? p.m_kind == 0 : IsBareOpen(x, y)) list.Add((x, y));
            }
        return list;
    }

    public const int TopListSize = 8;

    /// <summary>Up to 8 cells for chicks, from the top row down: plain pieces not in flight, or empty open cells.</summary>
    public List<(int X, int Y)> InitTopList()
    {
        var list = new List<(int X, int Y)>(TopListSize);
        int w = Row_InMap;
        for (int y = Col_InMap - 1; y >= 0; y--)
            for (int x = 0; x < w; x++)
            {
                if (Window_Arr[x][y] >= 1 || Jump_Arr[x][y] >= 1 || Jam_Arr[x][y]) continue;
                var p = Element_Arr[x][y];
                if (p != null ? p.m_kind == 0 && !p.m_jumping : IsBareOpen(x, y))
                {
                    list.Add((x, y));
                    if (list.Count == TopListSize) return list;
                }
            }
        return list;
    }

    /// <summary>Open cells with no floor tile, obstacle, jam, window or flight: where grass seeds may land.</summary>
    public List<(int X, int Y)> InitGrassVec()
    {
        var list = new List<(int X, int Y)>();
        int w = Row_InMap, h = Col_InMap;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (!Jam_Arr[x][y] && Window_Arr[x][y] < 1 && Jump_Arr[x][y] == 0 && Cell_Arr[x][y] == 0
                    && Obstacle_Arr[x][y] == null && Floor_Arr[x][y] == null)
                    list.Add((x, y));
        return list;
    }

    /// <summary>A popcorn bag may cover the cell: open, uncovered, no obstacle or flight, empty or a plain piece.</summary>
    public bool IsPopcornCell(int x, int y)
    {
        if (Jam_Arr[x][y] || Window_Arr[x][y] >= 1 || Jump_Arr[x][y] != 0 || Roof_Arr[x][y] || Cell_Arr[x][y] != 0
            || Obstacle_Arr[x][y] != null) return false;
        var p = Element_Arr[x][y];
        return p == null || p.m_kind == 0;
    }

    /// <summary>Places of upright bags, each the cell given and the one below it; never on the bottom row.</summary>
    public List<(int X, int Y)> InitPopcornBagVec1()
    {
        var list = new List<(int X, int Y)>();
        int w = Row_InMap, h = Col_InMap;
        for (int y = 2; y < h; y++)
            for (int x = 0; x < w; x++)
                if (IsPopcornCell(x, y) && IsPopcornCell(x, y - 1)) list.Add((x, y));
        return list;
    }

    /// <summary>Places of lying bags, each the cell given and the one to its right.</summary>
    public List<(int X, int Y)> InitPopcornBagVec2()
    {
        var list = new List<(int X, int Y)>();
        int w = Row_InMap, h = Col_InMap;
        for (int y = 0; y < h; y++)
            for (int x = 0; x + 1 < w; x++)
                if (IsPopcornCell(x, y) && IsPopcornCell(x + 1, y)) list.Add((x, y));
        return list;
    }

    private bool IsBareOpen(int x, int y) => Cell_Arr[x][y] == 0 && Element_Arr[x][y] == null && Obstacle_Arr[x][y] == null;
}

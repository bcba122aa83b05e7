namespace Cascade.Game.Board;

// The marks a special's hit leaves on covers and floor tiles, which the clearing pass applies, and the stand-in
// for the obstacle hit, whose damage is not in the game yet (it damages nothing until that concern replaces it).
public sealed partial class GameControl
{
    /// <summary>Records a hit on the cell by a match of a colour (1 to 5) or by a blast (0).</summary>
    public void HitObstacle(int x, int y, int colour) { }

    /// <summary>The four neighbours of one cell are hit by a match of the colour.</summary>
    public void MatchObstacle(int x, int y, int colour)
    {
        HitObstacle(x + 1, y, colour);
        HitObstacle(x - 1, y, colour);
        HitObstacle(x, y - 1, colour);
        HitObstacle(x, y + 1, colour);
    }

    /// <summary>The cell's cage takes a hit in the coming pass.</summary>
    public void MarkCage(int x, int y)
    {
        var cage = Cage_Arr[x][y]?.GetComponent<Cage>();
        if (cage != null) cage.m_matching = true;
    }

    /// <summary>The floor tile of an empty cell takes a hit in the coming pass.</summary>
    public void MarkFloor(int x, int y)
    {
        var floor = Floor_Arr[x][y]?.GetComponent<Floor>();
        if (floor != null) floor.m_matching = true;
    }

    /// <summary>Hits the cell's floor tile still takes; 0 without one.</summary>
    public int FloorLevel(int x, int y)
    {
        var tile = Floor_Arr[x][y];
        if (tile == null) return 0;
        return tile.GetComponent<Floor>()?.m_level ?? 1;
    }
}

namespace Cascade.Game.Board;

// What the special pieces' hits hand to the damage of covers, floor tiles and obstacles, which is not in the game
// yet. Each stands in with the smallest behaviour (nothing is damaged) until that concern replaces it by name.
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
    public void MarkCage(int x, int y) { }

    /// <summary>The floor tile of an empty cell takes a hit in the coming pass.</summary>
    public void MarkFloor(int x, int y) { }

    /// <summary>Hits the cell's floor tile still takes; 0 without one.</summary>
    public int FloorLevel(int x, int y) => Floor_Arr[x][y] != null ? 1 : 0;
}

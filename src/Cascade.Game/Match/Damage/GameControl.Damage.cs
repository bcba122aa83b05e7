using Cascade.Game.Match;

namespace Cascade.Game.Board;

// Damage is recorded, then applied. A match marks the four neighbours of each matched plain piece, a blast
// marks whole cells; the next clearing pass applies each mark as one hit: DoObstacle for jam, roofs and
// obstacles, the pass's clear loop for cages, floor tiles and pieces. Applying a hit always clears its mark.
public sealed partial class GameControl
{
    // ---------------- marking ----------------

    /// <summary>Every marked plain piece hits its four neighbours with its colour (rows from the bottom, each from the left).</summary>
    public void MatchObstacle()
    {
        int w = Row_InMap, h = Col_InMap;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = Element_Arr[x][y];
                if (p != null && p.m_kind == 0 && p.m_matching) MatchObstacle(x, y, p.m_type);
            }
    }

    /// <summary>The four neighbours of one cell are hit by a match of the colour: right, left, below, above.</summary>
    public void MatchObstacle(int x, int y, int colour)
    {
        HitObstacle(x + 1, y, colour);
        HitObstacle(x - 1, y, colour);
        HitObstacle(x, y - 1, colour);
        HitObstacle(x, y + 1, colour);
    }

    /// <summary>
    /// Records a hit on a cell by a match of a colour (1 to 5) or by a blast (0). A cell next to several matched
    /// pieces is marked several times, but a mark is a flag: it takes one hit in the pass.
    /// </summary>
    public void HitObstacle(int x, int y, int colour)
    {
        if (!InBoard(x, y)) return;
        var cell = SeeCell(x, y);
        switch (HitRouting.Route(cell, colour))
        {
            case HitLayer.Cover:
                HitState_Arr[x][y] = _Prepare_To_Clear_;
                break;
            case HitLayer.Cage:
                MarkCage(x, y);
                break;
            case HitLayer.Piece:
                Element_Arr[x][y]!.m_matching = true;
                break;
            case HitLayer.Obstacle:
                MarkObstacle(x, y, colour);
                break;
        }
    }

    private void MarkObstacle(int x, int y, int colour)
    {
        var o = Obstacle_Arr[x][y]!;
        switch (HitRouting.Obstacle(o.m_bigObj, o.m_kind, o.m_level, colour))
        {
            case ObstacleReach.Mark:
                HitState_Arr[x][y] = _Prepare_To_Clear_;
                break;
            case ObstacleReach.MarkWhenAccepted:
                // Asked only when a match reaches it: the obstacle remembers the colour it accepted.
                if (o.MatchObs(colour)) HitState_Arr[x][y] = _Prepare_To_Clear_;
                break;
            case ObstacleReach.MarkAndFlag:
                o.m_matching = true;
                HitState_Arr[x][y] = _Prepare_To_Clear_;
                break;
        }
    }

    private HitCell SeeCell(int x, int y)
    {
        var o = Obstacle_Arr[x][y];
        var p = Element_Arr[x][y];
        bool playable = Window_Arr[x][y] <= 0 && Cell_Arr[x][y] >= 0;
        return new HitCell(playable, Jam_Arr[x][y], Roof_Arr[x][y], Cage_Arr[x][y] != null,
            o != null, o?.m_bigObj ?? false, o?.m_kind ?? 0, o?.m_level ?? 0,
            p != null, p?.m_kind ?? 0, p?.m_level ?? 0);
    }

    /// <summary>The cell's cage takes a hit in the coming pass.</summary>
    public void MarkCage(int x, int y)
    {
        var cage = CageAt(x, y);
        if (cage != null) cage.m_matching = true;
    }

    /// <summary>The floor tile of an empty cell takes a hit in the coming pass.</summary>
    public void MarkFloor(int x, int y)
    {
        var floor = FloorAt(x, y);
        if (floor != null) floor.m_matching = true;
    }

    /// <summary>Hits the cell's floor tile still takes; 0 without one.</summary>
    public int FloorLevel(int x, int y) => FloorAt(x, y)?.m_level ?? 0;

    private bool CageMarked(int x, int y) => CageAt(x, y)?.m_matching ?? false;
    private bool FloorMarked(int x, int y) => FloorAt(x, y)?.m_matching ?? false;

    // ---------------- applying ----------------

    /// <summary>
    /// Applies every pending hit on jam, roofs and obstacles, rows from the bottom and each from the left: jam
    /// first, else the roof, else the obstacle. Every marked cell is set back to available whatever it holds by
    /// then: a ruler that shortened or a cabinet that broke earlier in the scan may have freed it, and a mark left
    /// there would be taken later by whatever comes to stand on the cell.
    /// </summary>
    public void DoObstacle()
    {
        int w = Row_InMap, h = Col_InMap;
        bool jamWent = false;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (HitState_Arr[x][y] != _Prepare_To_Clear_) continue;
                if (Jam_Arr[x][y])
                {
                    ClearJam(x, y);
                    jamWent = true;
                }
                else if (Roof_Arr[x][y]) ClearRoof(x, y);
                else if (Obstacle_Arr[x][y] is { } o)
                {
                    if (o.m_bigObj) ClearBigObstacle(x, y);
                    else ClearObstacle(x, y);
                }
                HitState_Arr[x][y] = _Available_;
            }
        if (jamWent) RetileJam();
    }

    /// <summary>Re-tiles the jam layer from the jam cells left.</summary>
    private void RetileJam() => JamGroundLayer?.JihuoBorad(Row_InMap, Col_InMap, Jam_Arr);
}

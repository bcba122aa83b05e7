using Cascade.Engine;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Match;

namespace Cascade.Game.Board;

// The two group mechanics: a broken ice block cracks its whole ice group, and the last cup of a cup group takes
// the group's board away. Until then a broken cup's cell stays closed, so nothing falls into a cup group early.
public sealed partial class GameControl
{
    public const int IceGoal = 29;
    public const float IceBreakTime = 0.06f;

    private readonly List<(int X, int Y, float Delay)> _iceFlood = new(32);

    /// <summary>
    /// Breaks the ice group <paramref name="group"/> from (x, y) outward, each cell
    /// <see cref="IceFlood.StepDelay"/> later per step away, the first after <paramref name="delay"/>. Each cell is
    /// scheduled once. The turn stays open until the last cell has broken.
    /// </summary>
    public void BreakIceGroup(int x, int y, int group, float delay)
    {
        _iceFlood.Clear();
        IceFlood.Plan(Row_InMap, Col_InMap, x, y, (cx, cy) => InIceGroup(cx, cy, group), _iceFlood);
        int n = _iceFlood.Count;
        if (n == 0) return;
        m_busyCount++;
        for (int i = 0; i < n; i++)
        {
            var (cx, cy, d) = _iceFlood[i];
            m_iceGrouds[cx][cy] = 0;
            // The flood lists cells nearest first, so the last one listed breaks last.
            bool last = i == n - 1;
            Delay(delay + d, () => BreakIceCell(cx, cy, last));
        }
    }

    private bool InIceGroup(int x, int y, int group) =>
        m_iceGrouds[x][y] == group && Obstacle_Arr[x][y] is { m_bigObj: false, m_kind: 6 };

    // One cell of the flood breaks: the block (when still there) counts and goes, its board tile with it, and the
    // cell opens for the settle loop. The flood's last cell lets the board settle.
    private void BreakIceCell(int x, int y, bool last)
    {
        if (Obstacle_Arr[x][y] is { m_bigObj: false, m_kind: 6 } block)
        {
            CollectTarget(x, y, IceGoal);
            RemoveObstacle(block, IceBreakTime);
        }
        UnderBombPieceAction(x, y);
        UnderBombAction(x, y);
        var tile = m_iceBroad[x][y];
        if (tile != null)
        {
            m_iceBroad[x][y] = null;
            ShrinkAndDestroy(tile, IceBreakTime);
        }
        Cell_Arr[x][y] = 0;
        // An iced cup cell was the group's last obstacle: the cup board may go now.
        int cups = m_cupGrouds[x][y];
        if (cups > 0) ClearCupBroad(x, y, cups);
        if (!last) return;
        m_busyCount--;
        if (m_fillPending == 0) FillBox();
    }

    /// <summary>
    /// Takes the board of cup group <paramref name="group"/> away once none of its cells holds an obstacle: each
    /// tile goes with a burst and its cell opens. (x, y) is not read.
    /// </summary>
    public void ClearCupBroad(int x, int y, int group)
    {
        int w = Row_InMap, h = Col_InMap;
        for (int cx = 0; cx < w; cx++)
            for (int cy = 0; cy < h; cy++)
                if (m_cupGrouds[cx][cy] == group && Obstacle_Arr[cx][cy] != null) return;
        for (int cx = 0; cx < w; cx++)
            for (int cy = 0; cy < h; cy++)
            {
                if (m_cupGrouds[cx][cy] != group) continue;
                var tile = m_cupBroad[cx][cy];
                // A cell opens even when its tile is missing, or it would stay closed for the rest of the level.
                if (tile == null && Cell_Arr[cx][cy] != __Not_Fill_Create_) continue;
                if (tile != null)
                {
                    KeyFrameAction(cx, cy);
                    tile.Destroy();
                    m_cupBroad[cx][cy] = null;
                }
                Cell_Arr[cx][cy] = 0;
            }
    }
}

namespace Cascade.Game.Board;

// Hits that take a cell whole rather than one layer of it: a missile's line, an item landing on a cell, and a
// curtain window that opens its cells.
public sealed partial class GameControl
{
    /// <summary>
    /// A missile's hit on one cell: a cage breaks whatever its level; the piece goes (a special fires first); else
    /// an obstacle other than a missile goes, taking all its remaining hits; then the floor tile and the roof go.
    /// Jam is left alone.
    /// </summary>
    public void MissileClear(int x, int y)
    {
        if (!InBoard(x, y)) return;
        if (CageAt(x, y) is { } cage)
        {
            ChainAction(x, y);
            Cage_Arr[x][y] = null;
            cage.Node.Destroy();
        }
        var p = Element_Arr[x][y];
        if (p != null)
        {
            p.m_jumping = false;
            if (p.m_kind == 0)
            {
                CollectTarget(x, y, p.m_type);
                BoxAction(x, y, p.m_type);
                Element_Arr[x][y] = null;
                DestroyPiece(p);
            }
            else if (p.m_kind < 0)
            {
                p.m_matching = true;
                DoSpecial(x, y);
                if (Element_Arr[x][y] == p) Element_Arr[x][y] = null;
                DestroyPiece(p);
            }
            else
            {
                p.m_level = 1;
                ClearElement(x, y);
            }
        }
        else if (Obstacle_Arr[x][y] is { } o && !(o.m_kind == 7 && !o.m_bigObj))
        {
            if (o.m_bigObj)
            {
                for (int hits = o.m_level; hits > 0 && Obstacle_Arr[x][y] == o; hits--) ClearBigObstacle(x, y);
            }
            else
            {
                o.m_matching = true;
                o.m_level = 1;
                if (o is Obstacles.RulerBar ruler) HitRuler(ruler, x, y, force: true);
                else ClearObstacle(x, y);
                o.m_matching = false;
                HitState_Arr[x][y] = _Available_;
            }
        }
        if (FloorAt(x, y) is { } floor)
        {
            floor.m_level = 1;
            ClearFloor(x, y);
        }
        ClearRoof(x, y);
    }

    /// <summary>
    /// An item lands on (x, y) and takes the piece's place: the piece counts for its goal (a plain colour, a carrot,
    /// a claw) and its object goes. The grid entry is left for the caller, which puts the item there.
    /// </summary>
    public void ReplaceElement(int x, int y)
    {
        var p = Element_Arr[x][y];
        if (p == null) return;
        if (p.m_kind == 0) CollectTarget(x, y, p.m_type);
        else if (p.m_kind == (int)ElementKind.vase && p.m_type == 2) CollectTarget(x, y, CarrotGoal);
        else if (p.m_kind == (int)ElementKind.egg && p.m_type == ClawType) CollectTarget(x, y, ClawType);
        DestroyPiece(p);
    }

    /// <summary>
    /// The cells of a curtain window that has opened are free; the board fills them when it can. True when a fill
    /// was started.
    /// </summary>
    public bool ReleaseWindowCells(int key)
    {
        int w = Row_InMap, h = Col_InMap;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                if (Window_Arr[x][y] == key) Window_Arr[x][y] = 0;
        if (!NeedFill()) return false;
        FillBox();
        return true;
    }
}

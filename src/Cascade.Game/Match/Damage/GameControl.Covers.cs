using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Match;

namespace Cascade.Game.Board;

// One hit on a cell's jam, roof tile, cage or floor tile, and the carpet count. The piece under a cover is never
// touched by its cover's hit.
public sealed partial class GameControl
{
    public const int JamGoal = 14;
    public const int RoofGoal = 38;
    public const int GrassFloorGoal = 7;
    public const int PinkFloorGoal = 27;
    public const int CarpetGoal = 42;
    /// <summary>A floor tile that goes shrinks away in this time.</summary>
    public const float FloorShrinkTime = 0.1f;

    /// <summary>Lifts the cell's jam (the caller re-tiles the jam layer); the cell's mark is spent either way.</summary>
    public void ClearJam(int x, int y)
    {
        if (Jam_Arr[x][y])
        {
            CollectTarget(x, y, JamGoal);
            Jam_Arr[x][y] = false;
            JamBgAction(x, y);
        }
        HitState_Arr[x][y] = _Available_;
    }

    /// <summary>Lifts the cell's roof tile and redraws the edges of its four neighbours; the mark is spent either way.</summary>
    public void ClearRoof(int x, int y)
    {
        if (Roof_Arr[x][y])
        {
            Roof_Arr[x][y] = false;
            CollectTarget(x, y, RoofGoal);
            RoofAction(x, y);
            m_roofObjs[x][y]?.Destroy();
            m_roofObjs[x][y] = null;
            RefreshRoof(x + 1, y);
            RefreshRoof(x - 1, y);
            RefreshRoof(x, y + 1);
            RefreshRoof(x, y - 1);
        }
        HitState_Arr[x][y] = _Available_;
    }

    /// <summary>Redraws one roof tile from which of its neighbours are still roofed.</summary>
    public void RefreshRoof(int x, int y)
    {
        if (!InBoard(x, y) || !Roof_Arr[x][y]) return;
        var roof = RoofAt(x, y);
        if (roof == null) return;
        roof.Init(IsRoofed(x, y + 1), IsRoofed(x, y - 1), IsRoofed(x + 1, y), IsRoofed(x - 1, y));
    }

    private bool IsRoofed(int x, int y) => InBoard(x, y) && Roof_Arr[x][y];

    /// <summary>One hit on the cell's cage: it rattles and weakens, or breaks; the piece inside stays, free from then on.</summary>
    public void HitCage(int x, int y)
    {
        var cage = CageAt(x, y);
        if (cage == null) return;
        cage.m_matching = false;
        cage.m_level--;
        ChainAction(x, y);
        SoftSound(DamageSounds.Cage);
        if (cage.m_level > 0)
        {
            cage.DoCage();
            return;
        }
        Cage_Arr[x][y] = null;
        cage.Node.Destroy();
    }

    /// <summary>One hit on the cell's floor tile: grass loses a level and shows it; the last hit counts it and it shrinks away.</summary>
    public void ClearFloor(int x, int y)
    {
        var floor = FloorAt(x, y);
        if (floor == null) return;
        floor.m_matching = false;
        floor.m_level--;
        SoundManager.Instance.PlaySound(DamageSounds.Floor);
        if (floor.m_level > 0)
        {
            floor.InitGrass(floor.m_level);
            GrassAction5(x, y);
            return;
        }
        if (floor.m_type == Floor.PinkGrassType)
        {
            GrassPurpleAction(x, y);
            CollectTarget(x, y, PinkFloorGoal);
        }
        else
        {
            GrassAction4(x, y);
            CollectTarget(x, y, GrassFloorGoal);
        }
        Floor_Arr[x][y] = null;
        ShrinkAndDestroy(floor.Node, FloorShrinkTime);
    }

    /// <summary>
    /// Counts each newly carpeted cell once for the carpet goal (rows from the bottom, each from the left), and
    /// re-tiles the carpet when any was counted. Carpet under a cage counts once the cage has gone.
    /// </summary>
    public void DoGrass()
    {
        int w = Row_InMap, h = Col_InMap;
        bool counted = false;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (!GrassBg_Arr[x][y] || Cell_Arr[x][y] != 0 || GrassSp_Arr[x][y] || Cage_Arr[x][y] != null) continue;
                GrassSp_Arr[x][y] = true;
                CollectTarget(x, y, CarpetGoal);
                counted = true;
            }
        if (counted) JihuoGrassBorad();
    }

    /// <summary>Re-tiles the carpet layer from the carpeted cells.</summary>
    public void JihuoGrassBorad() => GrassGroundLayer?.JihuoBorad(Row_InMap, Col_InMap, GrassBg_Arr);

    /// <summary>
    /// Pink grass on every open cell of the 3 x 3 square around (x, y), under pieces, cages and big obstacles too,
    /// but not under a toaster, cookie box, magic box or carrot pot. A cell's tile of any kind becomes a one-hit
    /// pink tile; a bare cell gets a new one that pops in.
    /// </summary>
    public void SpreadPinkGrass(int x, int y)
    {
        for (int gy = y - 1; gy <= y + 1; gy++)
            for (int gx = x - 1; gx <= x + 1; gx++)
            {
                if (!InBoard(gx, gy) || Cell_Arr[gx][gy] != 0) continue;
                var o = Obstacle_Arr[gx][gy];
                if (o != null && !o.m_bigObj && o.m_kind is 1 or 4 or 9) continue;
                var floor = FloorAt(gx, gy);
                if (floor != null)
                {
                    floor.InitPinkGrass();
                    continue;
                }
                floor = NewFloorTile(gx, gy);
                floor.InitPinkGrass();
                floor.ShowGrass();
                Floor_Arr[gx][gy] = floor.Node;
            }
    }

    // A floor tile made during play, from the scene's floor template, at the cell's centre.
    private Floor NewFloorTile(int x, int y)
    {
        var parent = m_floorRoot ?? Node;
        var floor = m_floor != null ? m_floor(parent) : Floor.Build(parent);
        floor.Node.LocalPosition = GetPoint(x, y);
        return floor;
    }

    /// <summary>Scales a board object to nothing and destroys it at the end; its grid entries are the caller's to empty.</summary>
    public static void ShrinkAndDestroy(Node node, float seconds)
    {
        node.ScaleTo(0f, seconds);
        node.Destroy(seconds);
    }
}

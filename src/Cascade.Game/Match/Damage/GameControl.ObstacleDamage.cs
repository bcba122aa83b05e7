using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Match;

namespace Cascade.Game.Board;

// One hit on a one-cell obstacle (rulers and popcorn bags cover a line of cells but are hit here too): the level
// it loses, the sound, the effects, the goal it counts, and what it sets off when its hits run out.
public sealed partial class GameControl
{
    public const int BoxGoal = 6;
    public const int ColourBoxGoal = 19;
    public const int ToasterGoal = 9;
    public const int StoneGoal = 12;
    public const int RulerGoal = 20;
    public const int CupGoal = 25;
    public const int SteelRulerGoal = 32;
    public const int CookieBoxGoal = 33;
    public const int PopcornGoal = 40;
    public const int CoffeeMachineGoal = 41;
    public const float ObstacleShrinkTime = 0.1f;
    public const float RulerShrinkTime = 0.05f;
    public const float IceShrinkTime = 0.1f;
    /// <summary>A coffee machine counts its cup this long after the blast that set it cooking.</summary>
    public const float CoffeeDelay = 0.6f;
    /// <summary>A stock holder's level after it hands out its items.</summary>
    public const int StockLevel = 3;

    /// <summary>
    /// One hit on the one-cell obstacle in (x, y). Closed obstacles, rulers that are unmarked or still shortening,
    /// and missiles take none. The cell's mark and the obstacle's are spent either way.
    /// </summary>
    public void ClearObstacle(int x, int y)
    {
        var o = Obstacle_Arr[x][y];
        if (o == null) return;
        switch (o.m_kind)
        {
            case 0: HitBox((LittleObstacle)o, x, y); break;
            case 1 when o.m_closing: break;
            case 1 when o.m_type == 2:
                Sound(DamageSounds.CookieBox);
                o.SetLevel();
                CollectTarget(x, y, CookieBoxGoal);
                break;
            case 1:
                Sound(DamageSounds.Toaster);
                if (o is LittleObstacle toaster) Shake(toaster.m_texture.Node);
                CollectTarget(x, y, ToasterGoal);
                break;
            case 2: HitStone((LittleObstacle)o, x, y); break;
            case 3:
            case 8:
                if (o is RulerBar ruler) HitRuler(ruler, x, y);
                break;
            case 4 or 9 or 10 when !o.m_closing: HitStockHolder(o, x, y); break;
            case 5: HitCup(o, x, y); break;
            case 6: HitIce((LittleObstacle)o, x, y); break;
            case 11: HitPopcorn(o, x, y); break;
            case 12: HitCoffeeMachine(o, x, y); break;
        }
        o.m_matching = false;
        HitState_Arr[x][y] = _Available_;
    }

    private void HitBox(LittleObstacle box, int x, int y)
    {
        box.m_level--;
        Sound(DamageSounds.Box);
        if (box.m_level > 0)
        {
            box.DoBox();
            ObstacleAction1(x, y, box.m_type);
            return;
        }
        CollectTarget(x, y, box.m_type != 0 ? ColourBoxGoal : BoxGoal);
        RemoveObstacle(box, ObstacleShrinkTime);
        ObstacleAction2(x, y, box.m_type);
    }

    private void HitStone(LittleObstacle stone, int x, int y)
    {
        stone.m_level--;
        StoneAction(x, y);
        if (stone.m_level > 0)
        {
            SoftSound(DamageSounds.Stone);
            stone.InitStone(stone.m_level);
            return;
        }
        SoftSound(DamageSounds.StoneBreak);
        CollectTarget(x, y, StoneGoal);
        RemoveObstacle(stone, ObstacleShrinkTime);
    }

    // A ruler reacts only to its own mark, and not while it is still shortening from the last hit. Each hit
    // gives up the far end cell; the hit that leaves it shorter than two cells takes it off the board. A forced
    // hit (a missile's, after setting the level to 1) removes it even while it is shortening.
    private void HitRuler(RulerBar ruler, int x, int y, bool force = false)
    {
        if (!force && (!ruler.m_matching || ruler.m_doingRuler)) return;
        ruler.m_matching = false;
        ruler.m_level--;
        Sound(DamageSounds.Ruler);
        bool steel = ruler.m_kind == 8;
        int ax = ruler.m_row, ay = ruler.m_col, length = ruler.m_level;
        if (length >= 2)
        {
            if (steel)
            {
                ruler.DoRuler();
                RulerAction3(ax, ay);
            }
            else
            {
                RulerEffect(ax, ay);
                ruler.DoRuler();
            }
            var (fx, fy) = RulerGeometry.FarEnd(ruler.m_type, length, ax, ay);
            FreeCell(ruler, fx, fy);
            return;
        }
        if (steel) RulerAction(x, y);
        else RulerHitAction(x, y);
        CollectTarget(x, y, steel ? SteelRulerGoal : RulerGoal);
        RemoveObstacle(ruler, RulerShrinkTime);
    }

    // The magic box, carrot pot and flower bed charge up over three hits, then hand out their items and start over.
    private void HitStockHolder(Obstacle o, int x, int y)
    {
        o.m_level--;
        o.SetLevel();
        Sound(DamageSounds.Spitter);
        if (o.m_level > 0) return;
        o.m_level = StockLevel;
        var handOut = o.m_kind switch
        {
            4 => OpenMagicBox(x, y),
            9 => JumpCarrot(x, y),
            _ => JumpGrass(x, y),
        };
        StartRoutine(handOut);
    }

    // The cup is counted after the brew; the turn waits for it, since the count may finish the level or start
    // the coffee machines' sweep.
    private void HitCoffeeMachine(Obstacle o, int x, int y)
    {
        o.SetLevel();
        m_busyCount++;
        Delay(CoffeeDelay, () =>
        {
            CollectTarget(x, y, CoffeeMachineGoal);
            ReleaseTurn();
        });
    }

    // A cup goes at its hit, but its cell stays closed until the whole cup group is broken.
    private void HitCup(Obstacle cup, int x, int y)
    {
        cup.m_level--;
        Sound(DamageSounds.Cup);
        CollectTarget(x, y, CupGoal);
        RemoveObstacle(cup, ObstacleShrinkTime);
        Cell_Arr[x][y] = __Not_Fill_Create_;
        ClearCupBroad(0, 0, cup.m_type);
    }

    // Ice cracks a step per hit; at the last it shrinks and the crack runs through its whole group.
    private void HitIce(LittleObstacle ice, int x, int y)
    {
        ice.m_level--;
        if (ice.m_level > 0)
        {
            Sound(DamageSounds.IceCrack);
            UnderBombPieceAction(x, y);
            ice.DoIcetorpedo();
            return;
        }
        Sound(DamageSounds.IceBreak);
        ice.Node.ScaleTo(0f, IceShrinkTime).OnComplete(DoNothing);
        BreakIceGroup(x, y, ice.m_type, 0f);
    }

    // A bag tears at its first hit and bursts into popcorn at its second; an item is collected by one hit.
    private void HitPopcorn(Obstacle o, int x, int y)
    {
        o.m_level--;
        o.SetLevel();
        SoftSound(DamageSounds.Popcorn);
        var bag = o as PopcornBag;
        int ax = o.m_row, ay = o.m_col;
        var (ox, oy) = bag != null && bag.m_type == PopcornBag.Vertical ? (ax, ay - 1) : (ax + 1, ay);
        if (bag != null)
        {
            ResetCell(ax, ay);
            ResetCell(ox, oy);
        }
        if (o.m_level > 0) return;
        if (bag == null)
        {
            CollectTarget(x, y, PopcornGoal);
            RemoveObstacle(o, 0f);
            return;
        }
        RemoveObstacle(o, 0f);
        var between = (GetPoint(ax, ay) + GetPoint(ox, oy)) * 0.5f;
        PopcornMachineAction(between);
        StartRoutine(JumpPopcornItem(ax, ay));
    }

    // ---------------- helpers ----------------

    /// <summary>
    /// Takes an obstacle off the board: every cell it covers is emptied (and its mark spent) at once; the object
    /// shrinks away in <paramref name="shrink"/> seconds, or goes at once for 0.
    /// </summary>
    public void RemoveObstacle(Obstacle o, float shrink)
    {
        EmptyFootprint(o);
        if (shrink > 0f) ShrinkAndDestroy(o.Node, shrink);
        else o.Node.Destroy();
    }

    /// <summary>The obstacle leaves every cell it covers, their marks spent; its object is the caller's.</summary>
    public void EmptyFootprint(Obstacle o)
    {
        int w = Row_InMap, h = Col_InMap;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                if (Obstacle_Arr[x][y] == o)
                {
                    Obstacle_Arr[x][y] = null;
                    HitState_Arr[x][y] = _Available_;
                }
    }

    /// <summary>The cells of an obstacle take no further hit in this pass (every big one but the book cabinet).</summary>
    private void ResetFootprint(Obstacle o)
    {
        int w = Row_InMap, h = Col_InMap;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                if (Obstacle_Arr[x][y] == o) HitState_Arr[x][y] = _Available_;
    }

    // An obstacle gives up one of its cells; a mark waiting there is spent with it.
    private void FreeCell(Obstacle o, int x, int y)
    {
        if (!InBoard(x, y) || Obstacle_Arr[x][y] != o) return;
        Obstacle_Arr[x][y] = null;
        HitState_Arr[x][y] = _Available_;
    }

    private void ResetCell(int x, int y)
    {
        if (InBoard(x, y)) HitState_Arr[x][y] = _Available_;
    }

    // The shake of an obstacle whose picture does not change with a hit: a rotation punch of a few degrees.
    private void Shake(Node picture)
    {
        picture.KillTweens();
        picture.LocalRotation = 0f;
        picture.PunchRotation(-Host.Random.Next(7, 12), Obstacle.PunchSeconds, 5, 1f).SetEase(Ease.InSine);
    }
}

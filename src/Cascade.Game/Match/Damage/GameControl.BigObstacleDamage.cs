using System.Numerics;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Match;

namespace Cascade.Game.Board;

// One hit on a big obstacle. Every kind but the book cabinet then sets its whole footprint back to available, so
// it loses at most one level per pass however many of its cells were marked; the cabinet loses a book for each.
// The hit cell (the footprint's lowest, left-most marked cell in a pass) places the effects and counts the goals.
public sealed partial class GameControl
{
    public const int BookGoal = 8;
    public const int RefrigeratorGoal = 11;
    public const int GrassObstacleGoal = 13;
    public const int TrunkGoal = 15;
    public const int FireworkGoal = 24;
    public const int ChickHouseGoal = 26;
    public const int LampGoal = 30;
    public const int BasketGoal = 37;
    private static readonly Vector3 BasketEffectOffset = new(40, 40, 0);

    /// <summary>One hit on the big obstacle covering (x, y); the cell's mark is spent either way.</summary>
    public void ClearBigObstacle(int x, int y)
    {
        var o = Obstacle_Arr[x][y];
        if (o != null && o.m_bigObj)
        {
            if (HitRouting.BigTakesOneHitPerPass(o.m_kind)) ResetFootprint(o);
            switch (o.m_kind)
            {
                case 0: HitBookCabinet(o, x, y); break;
                case 1: HitRefrigerator((RefrigeratorObs)o, x, y); break;
                case 2: HitGrassPatch(o, x, y); break;
                case 3: HitTrunk(o, x, y); break;
                case 4: HitFirework((FireworkObs)o, x, y); break;
                case 5: HitChickHouse(o, x, y); break;
                case 6: HitLamp(o, x, y); break;
                case 7: HitBasket(o, x, y); break;
                case 8: HitPopcornMachine(o); break;
            }
        }
        HitState_Arr[x][y] = _Available_;
    }

    // Twelve levels, eleven books: the first hit only shakes the shelf, each later one takes a book.
    private void HitBookCabinet(Obstacle o, int x, int y)
    {
        o.m_level--;
        Sound(DamageSounds.Shelf);
        if (o.m_level == BookCabinetObs.StartLevel - 1)
        {
            BookShelfAction1(x, y);
            o.SetLevel();
            return;
        }
        CollectTarget(x, y, BookGoal);
        if (o.m_level >= 2)
        {
            BookShelfAction2(x, y);
            o.SetLevel();
            return;
        }
        RemoveObstacle(o, 0f);
        BookShelfAction3(o.m_row, o.m_col);
    }

    private void HitRefrigerator(RefrigeratorObs fridge, int x, int y)
    {
        fridge.m_level--;
        // A colour it no longer holds would take no can: the can shown must follow the level.
        if (fridge.m_clearType != 0 && !fridge.m_colorList.Contains(fridge.m_clearType)) fridge.m_clearType = 0;
        fridge.SetLevel();
        CollectTarget(x, y, RefrigeratorGoal);
        Sound(DamageSounds.Refrigerator);
        if (fridge.m_level > 0) return;
        MedcineDoneAction(fridge.Node.LocalPosition);
        RemoveObstacle(fridge, 0f);
    }

    private void HitGrassPatch(Obstacle o, int x, int y)
    {
        o.m_level--;
        Sound(DamageSounds.Shelf);
        var point = o.Node.LocalPosition;
        if (o.m_level == 4) GrassAction1(point);
        else GrassAction2(point);
        o.SetLevel();
        if (o.m_level > 0) return;
        GrassAction3(point);
        int ax = o.m_row, ay = o.m_col;
        RemoveObstacle(o, 0f);
        SpreadGrassPatch(ax, ay);
        RefreshFloorTargets();
        CollectTarget(x, y, GrassObstacleGoal);
    }

    // The trunk's last hit shows its breaking burst once, then the trunk shrinks away.
    private void HitTrunk(Obstacle o, int x, int y)
    {
        o.m_level--;
        Sound(DamageSounds.Shelf);
        if (o.m_level >= 3) TrunkAction2(x, y);
        else TrunkAction3(x, y);
        o.SetLevel();
        if (o.m_level > 0) return;
        CollectTarget(x, y, TrunkGoal);
        RemoveObstacle(o, ObstacleShrinkTime);
    }

    private void HitFirework(FireworkObs box, int x, int y)
    {
        box.m_level--;
        if (box.m_clearType != 0 && !box.m_colorList.Contains(box.m_clearType)) box.m_clearType = 0;
        box.SetLevel();
        CollectTarget(x, y, FireworkGoal);
        SoftSound(DamageSounds.Firework);
        if (box.m_level > 0) return;
        // Its cells are free at once; the box itself stays to shake before it goes off.
        EmptyFootprint(box);
        StartRoutine(OpenFireworkBox(box.Node));
    }

    private void HitChickHouse(Obstacle o, int x, int y)
    {
        o.m_level--;
        Sound(DamageSounds.Shelf);
        o.SetLevel();
        int ax = o.m_row, ay = o.m_col;
        switch (o.m_level)
        {
            case 4: HenHouseDoorAction(ax, ay); break;
            case 3: HenHouseAction(ax, ay); break;
            case 2 or 1: EggClipAction(ax, ay); break;
        }
        if (o.m_level > 0) return;
        CollectTarget(x, y, ChickHouseGoal);
        HenHouseAction(ax, ay);
        RemoveObstacle(o, ObstacleShrinkTime);
        StartRoutine(OpenChickNest(ax, ay));
    }

    private void HitLamp(Obstacle o, int x, int y)
    {
        o.m_level--;
        o.SetLevel();
        CollectTarget(x, y, LampGoal);
        SoftSound(DamageSounds.Lamp);
        if (o.m_level > 0) return;
        LightBoxAction(o.m_row + 1, o.m_col - 1);
        RemoveObstacle(o, 0f);
    }

    // Seven levels: the first hit breaks the hoop's window, each later one drops a ball; the last takes the hoop.
    private void HitBasket(Obstacle o, int x, int y)
    {
        o.m_matching = false;
        o.m_level--;
        Sound(DamageSounds.Shelf);
        var centre = GetPoint(o.m_row, o.m_col);
        if (o.m_level == BasketBallObs.StartLevel - 1)
        {
            BasketAction1(centre + BasketEffectOffset);
            o.SetLevel();
            return;
        }
        CollectTarget(x, y, BasketGoal);
        var ball = ((BasketBallObs)o).GetOffSet();
        var ballPoint = centre + new Vector3(ball.X, ball.Y, 0);
        if (o.m_level > 0)
        {
            BallJumpAction(ballPoint);
            o.SetLevel();
            return;
        }
        RemoveObstacle(o, 0f);
        BasketAction2(centre + BasketEffectOffset);
        BallJumpAction(ballPoint);
    }

    private void HitPopcornMachine(Obstacle o)
    {
        o.m_level--;
        o.SetLevel();
        SoftSound(DamageSounds.PopcornMachine);
        if (o.m_level > 0) return;
        int ax = o.m_row, ay = o.m_col;
        RemoveObstacle(o, 0f);
        PopcornMachineAction(GetPoint(ax, ay) + new Vector3(40, -40, 0));
        StartRoutine(OpenPopcornMachine(ax, ay));
    }
}

using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Framework.Bundles;

namespace Cascade.Game.Board;

// A broken popcorn machine throws two popcorn bags onto the board; a bag burst by its second hit throws two
// pieces of popcorn, which are what the popcorn goal counts. Every one of them is owed to that goal, so a throw
// that finds no room is kept and made once the board has room again, rather than dropped. Each routine holds the
// turn (m_busyCount) from its start until its flights have landed and lets it go with a fill.
public sealed partial class GameControl
{
    public const int PopcornBagCount = 2, PopcornItemCount = 2;
    public const float PopcornStartWait = 0.1f, PopcornThrowGap = 0.1f, PopcornMachineHold = 1f;
    public const float PopcornPeakScale = 1.2f, PopcornLift = 30f;
    public const int PopcornItemType = 3;

    /// <summary>A broken popcorn machine anchored at (x, y) throws two bags, each standing or lying at random.</summary>
    public IEnumerator OpenPopcornMachine(int x, int y)
    {
        // The bags are certain from the break on, so the turn is held from here.
        m_busyCount++;
        yield return Wait.Seconds(PopcornStartWait);
        int owed = PopcornBagCount;
        for (int i = 0; i < PopcornBagCount; i++)
        {
            if (i > 0) yield return Wait.Seconds(PopcornThrowGap);
            if (JumpPopcornBagEitherWay(x, y)) owed--;
        }
        yield return Wait.Seconds(PopcornMachineHold);
        while (m_flightsInAir > 0) yield return null;
        while (owed > 0)
        {
            yield return WaitForRoom(() => InitPopcornBagVec1().Count > 0 || InitPopcornBagVec2().Count > 0);
            if (m_levelDone) yield break;
            while (owed > 0 && JumpPopcornBagEitherWay(x, y))
            {
                owed--;
                yield return Wait.Seconds(PopcornThrowGap);
            }
            while (m_flightsInAir > 0) yield return null;
        }
        ReleaseTurn();
    }

    // The way the bag lies is drawn; with no place that way it goes the other way, as the goal still needs it.
    private bool JumpPopcornBagEitherWay(int x, int y)
    {
        bool lying = Host.Random.Next(2) == 0;
        return lying ? JumpPopcornBag2(x, y) || JumpPopcornBag1(x, y) : JumpPopcornBag1(x, y) || JumpPopcornBag2(x, y);
    }

    /// <summary>Throws a standing bag from (x, y); false when no place has room for one.</summary>
    public bool JumpPopcornBag1(int x, int y) => JumpPopcornBag(x, y, PopcornBag.Vertical);

    /// <summary>Throws a lying bag from (x, y); false when no place has room for one.</summary>
    public bool JumpPopcornBag2(int x, int y) => JumpPopcornBag(x, y, PopcornBag.Horizontal);

    private bool JumpPopcornBag(int sx, int sy, int type)
    {
        // The places are looked at now, so a bag already in the air keeps its cells.
        var places = type == PopcornBag.Vertical ? InitPopcornBagVec1() : InitPopcornBagVec2();
        if (GetVectorList(places) is not { } c) return false;
        var (ox, oy) = PopcornBagSecondCell(c.X, c.Y, type);
        var flying = NewFlyingObstacle(PopcornBag.Asset(type), sx, sy);
        var held = Reserve(c.X, c.Y);
        // One flight, two cells: the second cell is held with the first.
        Jump_Arr[ox][oy] = 1;
        var heldToo = Element_Arr[ox][oy];
        if (heldToo != null) heldToo.m_jumping = true;
        var trail = Trail("CarrotTrail", flying);
        FlyPopcorn(flying, c.X, c.Y, () =>
        {
            Land(c.X, c.Y, held, flying, trail);
            Jump_Arr[ox][oy] = 0;
            if (heldToo != null) heldToo.m_jumping = false;
            ReplaceElement(c.X, c.Y);
            ReplaceElement(ox, oy);
            CreatePopcornBag(c.X, c.Y, type);
        });
        return true;
    }

    private static (int X, int Y) PopcornBagSecondCell(int x, int y, int type) =>
        type == PopcornBag.Vertical ? (x, y - 1) : (x + 1, y);

    /// <summary>
    /// A bag on the board with its anchor at (x, y), standing (1: over the cell below too) or lying (2: over the
    /// cell to the right too); a piece still on either cell goes. Null when the bag would leave the board.
    /// </summary>
    public PopcornBag? CreatePopcornBag(int x, int y, int type)
    {
        var (ox, oy) = PopcornBagSecondCell(x, y, type);
        if (type is not (PopcornBag.Vertical or PopcornBag.Horizontal) || !InBoard(x, y) || !InBoard(ox, oy))
        {
            Host.Log.Warning($"A popcorn bag of type {type} at ({x}, {y}) does not fit the board; left out.");
            return null;
        }
        var bag = Copy<PopcornBag>(PopcornBag.Asset(type), ElementLayer, x, y);
        if (bag == null) return null;
        bag.Init(x, y, type);
        TakeCellForObstacle(bag, x, y);
        TakeCellForObstacle(bag, ox, oy);
        return bag;
    }

    /// <summary>A burst bag anchored at (x, y) throws two pieces of popcorn onto plain pieces or empty cells.</summary>
    public IEnumerator JumpPopcornItem(int x, int y)
    {
        // The popcorn is certain from the burst on, so the turn is held from here.
        m_busyCount++;
        yield return Wait.Seconds(PopcornStartWait);
        var cells = InitBoxListNotType(5);
        int owed = PopcornItemCount;
        while (true)
        {
            while (owed > 0 && GetVectorList(cells) is { } c)
            {
                ThrowPopcornItem(x, y, c.X, c.Y);
                owed--;
                yield return Wait.Seconds(PopcornThrowGap);
            }
            while (m_flightsInAir > 0) yield return null;
            if (owed == 0) break;
            yield return WaitForRoom(() => AnyUnreserved(cells = InitBoxListNotType(5)));
            if (m_levelDone) yield break;
        }
        ReleaseTurn();
    }

    // Nowhere to throw what is owed: the turn is let go while the player's moves make room, and held again once
    // there is room (not when the level is over first).
    private IEnumerator WaitForRoom(Func<bool> hasRoom)
    {
        ReleaseTurn();
        do yield return Wait.Seconds(OwedRetryTime);
        while (!m_levelDone && !hasRoom());
        if (!m_levelDone) m_busyCount++;
    }

    private bool AnyUnreserved(List<(int X, int Y)> cells)
    {
        for (int i = 0; i < cells.Count; i++)
            if (Jump_Arr[cells[i].X][cells[i].Y] < 1) return true;
        return false;
    }

    private void ThrowPopcornItem(int sx, int sy, int tx, int ty)
    {
        var flying = NewFlyingObstacle(PopcornItem.Asset, sx, sy);
        var held = Reserve(tx, ty);
        var trail = Trail("CarrotTrail", flying);
        FlyPopcorn(flying, tx, ty, () =>
        {
            Land(tx, ty, held, flying, trail);
            ReplaceElement(tx, ty);
            CreatePopcornItem(tx, ty);
        });
    }

    /// <summary>A piece of popcorn on the board at (x, y); a piece still on the cell goes. Null off the board.</summary>
    public PopcornItem? CreatePopcornItem(int x, int y)
    {
        if (!InBoard(x, y))
        {
            Host.Log.Warning($"A popcorn item at ({x}, {y}) is off the board; left out.");
            return null;
        }
        var item = Copy<PopcornItem>(PopcornItem.Asset, ElementLayer, x, y);
        if (item == null) return null;
        item.Init(x, y, PopcornItemType);
        TakeCellForObstacle(item, x, y);
        return item;
    }

    private void TakeCellForObstacle(Obstacle o, int x, int y)
    {
        var p = Element_Arr[x][y];
        if (p != null)
        {
            if (!p.m_removing) DestroyPiece(p);
            Element_Arr[x][y] = null;
        }
        Obstacle_Arr[x][y] = o;
    }

    // The thrown bag or popcorn flies as its own picture from the action layer; without its template a bare
    // node flies in its place, so the landing still happens.
    private Node NewFlyingObstacle(string asset, int sx, int sy)
    {
        var parent = m_actionRoot ?? Node;
        var node = AssetBundleManager.Instance.Instantiate(GameBundles.ElementPrefabs, asset, parent) ?? parent.CreateChild(asset);
        node.LocalPosition = GetPoint(sx, sy) + new Vector3(0f, PopcornLift, 0f);
        node.LocalScale = new Vector3(0f, 0f, 1f);
        return node;
    }

    private void FlyPopcorn(Node flying, int tx, int ty, Action landed)
    {
        flying.ScaleTo(PopcornPeakScale, 0.2f);
        flying.ScaleTo(1f, 0.3f).SetDelay(0.5f);
        flying.JumpTo(GetPoint(tx, ty), ThrowPower, 1, ThrowTime, local: true).SetEase(Ease.InSine).OnComplete(landed);
    }
}

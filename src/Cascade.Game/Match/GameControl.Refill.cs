using System.Numerics;
using Cascade.Game.Match;

namespace Cascade.Game.Board;

// The piece that enters a spawn cell: the end bonus's random colours, the cell's spawn rule, a creature, or a
// draw from the refill pool (goal-bound kinds only while their goal still needs them).
public sealed partial class GameControl
{
    /// <summary>A random entry of the refill pool (refilled when found empty); draws do not consume it.</summary>
    public int GetBoxType()
    {
        if (m_showList.Count == 0) InitShowList();
        return m_showList.Count == 0 ? 0 : m_showList[Host.Random.Next(m_showList.Count)];
    }

    /// <summary>A random colour of the colour pool (refilled when found empty).</summary>
    public int GetBoxType2()
    {
        if (m_showList2.Count == 0) InitColorPool();
        return m_showList2.Count == 0 ? 0 : m_showList2[Host.Random.Next(m_showList2.Count)];
    }

    /// <summary>Appends every creator's kind, three times its weight, to the refill pool.</summary>
    public void InitShowList() => ColourPool.AppendRefill(m_creators, m_showList);

    /// <summary>Pieces on the board with that kind and sub-type (colour).</summary>
    public int GetElementCountByBroad(int kind, int type)
    {
        int n = 0;
        for (int x = 0; x < Row_InMap; x++)
            for (int y = 0; y < Col_InMap; y++)
            {
                var p = Element_Arr[x][y];
                if (p != null && p.m_kind == kind && p.m_type == type) n++;
            }
        return n;
    }

    // Called by the planner for an empty spawn cell: the new piece waits hidden one cell above, at alpha 0.
    private void CreateEnteringPiece(int x, int y)
    {
        if (Element_Arr[x][y] != null) return;
        int a = GetBoxType();
        Element? piece = null;
        if (m_levelDone) piece = CreateBox(x, y, Host.Random.Next(1, 6));
        else
        {
            piece = SpawnByRule(x, y);
            if (piece == null && m_creatureOnBoard < m_creatureMax && m_creatureOnBoard < m_creatureNeeded && Host.Random.Next(0, 100) <= 49)
            {
                piece = CreateCreature(x, y);
                if (piece != null) m_creatureOnBoard++;
            }
            piece ??= SpawnFromPool(x, y, a);
        }
        if (piece == null) return;
        var node = piece.Node;
        node.LocalPosition = GetPoint(x, y + 1);
        node.SetActive(false);
        piece.m_group.Alpha = 0f;
    }

    // The refill pool's kind, when its condition holds; otherwise a colour of the colour pool.
    private Element? SpawnFromPool(int x, int y, int a)
    {
        bool ok = a switch
        {
            >= 1 and <= 5 or 7 => true,
            6 => GetElementCountByBroad(1, 10) < GetCountByTarget(10),
            8 => GetElementCountByBroad(5, 0) < GetCountByTarget(22),
            9 => GetElementCountByBroad(4, 0) < GetCountByTarget(21),
            10 => GetElementCountByBroad(6, 0) < GetCountByTarget(23),
            11 => GetElementCountByBroad(2, 1) < GetCountByTarget(16),
            12 => GetElementCountByBroad(7, 0) < GetCountByTarget(28),
            14 => GetElementCountByBroad(8, 0) < GetCountByTarget(34),
            15 => GetElementCountByBroad(10, 0) < GetCountByTarget(36),
            _ => false,
        };
        Element? piece = null;
        if (ok)
        {
            piece = a switch
            {
                >= 1 and <= 7 => Drawn(x, y, a),
                9 => Bear(x, y),
                11 => Vase(x, y),
                12 => Rock(x, y),
                8 => Ring(x, y),
                10 => Pot(x, y),
                14 => Oven(x, y, 1),
                _ => Lantern(x, y),
            };
        }
        if (piece != null) return piece;
        int colour = GetBoxType2();
        return ColourPool.IsColour(colour) ? Drawn(x, y, colour) : null;
    }

    // The cell's spawn rule, or null when it has none or it does not apply now.
    private Element? SpawnByRule(int x, int y)
    {
        int kind = SetupKind_Arr[x][y];
        if (kind == 0) return null;
        int number = OnlySpecified_Arr[x][y];
        switch (kind)
        {
            case 1: return Coin(x, y);
            case 4: return SpawnDigit(x, y, number);
            case 7: return SpawnSpecial(x, y, number);
            case 12: return Bag(x, y);
        }
        (int onKind, int onType, int goal) = kind switch
        {
            2 => (1, 10, 10),
            3 => (2, 1, 16),
            5 => (5, 0, 22),
            6 => (4, 0, 21),
            8 => (7, 0, 28),
            9 => (6, 0, 23),
            10 or 11 => (8, 0, 34),
            13 => (10, 0, 36),
            14 => (11, 0, 43),
            _ => (-1, 0, 0),
        };
        if (onKind < 0 || !SpawnNumber.QuotaLeft(number) || GetElementCountByBroad(onKind, onType) >= GetCountByTarget(goal)) return null;
        var piece = kind switch
        {
            2 => Claw(x, y),
            3 => Vase(x, y),
            6 => Bear(x, y),
            8 => Rock(x, y),
            5 => Ring(x, y),
            9 => Pot(x, y),
            10 => Oven(x, y, 1),
            11 => Oven(x, y, 2),
            13 => Lantern(x, y),
            _ => Pizza(x, y),
        };
        if (piece == null) return null;
        if (number >= 1)
        {
            OnlySpecified_Arr[x][y] = number - 1;
            if (kind == 2) Host.Log.Info($"OnlySpecified_Arr[{x}][{y}]{number - 1}");
        }
        return piece;
    }

    // Kind 4: one of the number's digits (9 a bear, 1 to 5 a colour, 6 a claw); below 1 always purple.
    private Element? SpawnDigit(int x, int y, int number)
    {
        if (number < 1) return Drawn(x, y, 5);
        Span<int> digits = stackalloc int[4];
        int n = 0, all = SpawnNumber.Digits(number, digits);
        for (int i = 0; i < all; i++)
            if (digits[i] <= 6 || digits[i] == 9) digits[n++] = digits[i];
        if (n == 0) return null;
        int d = digits[Host.Random.Next(n)];
        if (d == 9) return Bear(x, y);
        var piece = Place(x, y);
        piece.InitType(x, y, d);
        return piece;
    }

    // Kind 7: a special of one of the number's digits; below 1 a random rocket, TNT or light ball.
    private Element SpawnSpecial(int x, int y, int number)
    {
        Span<int> digits = stackalloc int[4];
        int n = 0, all = SpawnNumber.Digits(number, digits);
        for (int i = 0; i < all; i++)
            if (digits[i] <= 5) digits[n++] = digits[i];
        int type = n > 0 ? digits[Host.Random.Next(n)] : Host.Random.Next(1, 5);
        return CreateSpecial(x, y, (SpecialType)type);
    }

    // A plain colour, or the claw (6) or coin (7) item, as the refill draws them.
    private Element Drawn(int x, int y, int kindOrColour)
    {
        var piece = Place(x, y);
        piece.InitRandom(x, y, kindOrColour);
        return piece;
    }

    private Element Coin(int x, int y) { var p = Place(x, y); p.InitCoin(x, y); return p; }
    private Element Claw(int x, int y) { var p = Place(x, y); p.InitEgg(x, y); return p; }
    private Element Bear(int x, int y) { var p = Place(x, y); p.InitPig(x, y); return p; }
    private Element Vase(int x, int y) { var p = Place(x, y); p.InitVase(x, y, 2); return p; }
    private Element Rock(int x, int y) { var p = Place(x, y); p.InitRock(x, y); return p; }

    // The kinds with their own template; when the template cannot be made the cell takes an ordinary draw instead.
    private Element? Ring(int x, int y) { var p = PlaceKind<RingBox>(RingBox.Asset, x, y); p?.InitRingBox(x, y); return p; }
    private Element? Pot(int x, int y) { var p = PlaceKind<FlowerPot>(FlowerPot.Asset, x, y); p?.InitFlowerPot(x, y); return p; }
    private Element? Oven(int x, int y, int open) { var p = PlaceKind<OvenElement>(OvenElement.Asset, x, y); p?.InitBowtie(x, y, open); return p; }
    private Element? Bag(int x, int y) { var p = PlaceKind<PropsBag>(PropsBag.Asset, x, y); p?.InitBag(x, y, 0); return p; }
    private Element? Lantern(int x, int y) { var p = PlaceKind<LanternElement>(LanternElement.Asset, x, y); p?.InitLatern(x, y, 2); return p; }
    private Element? Pizza(int x, int y) { var p = PlaceKind<PizzaBox>(PizzaBox.Asset, x, y); p?.InitPizza(x, y); return p; }

    // A creature entering the board: a monster while the monster goal needs any, else a chick.
    private Element? CreateCreature(int x, int y)
    {
        if (GetCountByTarget(31) > 0)
        {
            var monster = PlaceKind<MonsterElment>(MonsterElment.Asset, x, y);
            monster?.InitMonster(x, y);
            return monster;
        }
        var chick = PlaceKind<ChickElement>(ChickElement.Asset, x, y);
        chick?.InitBird(x, y);
        return chick;
    }
}

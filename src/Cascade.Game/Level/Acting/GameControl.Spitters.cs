using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Board;

// The obstacles that feed the board: a magic box throws purple pieces, a carrot pot carrots, a flower bed grass
// seeds, and a broken chick house lets out three chicks. The first three hand out their level's stock three at a
// time and then shut for good, every one of their kind. Each routine holds the turn open (m_busyCount) from its
// start until its last flight has landed, and lets it go with a fill, so the out-of-moves test never runs on a
// board that is still changing.
public sealed partial class GameControl
{
    public const int MagicBoxKind = 4, CarrotPotKind = 9, FlowerBedKind = 10;
    public const int SpitBatch = 3;
    public const float SpitStartWait = 0.2f, SpitHoldTime = 1f, CloseKindWait = 0.8f, ChickHoldTime = 1f;
    public const float ThrowTime = 0.8f, ThrowStagger = 0.05f, ThrowPower = 300f;
    public const float SeedTime = 0.75f, SeedStagger = 0.06f, ChickPower = 150f;
    /// <summary>How often an obstacle whose kind has shut looks again for room to throw what it still owes.</summary>
    public const float OwedRetryTime = 0.5f;
    public const int CarrotLevel = 2;

    /// <summary>Flights in the air now, of every thrower.</summary>
    public int m_flightsInAir;

    /// <summary>A magic box hands out purple pieces.</summary>
    public IEnumerator OpenMagicBox(int x, int y) => SpitRoutine(MagicBoxKind, x, y);

    /// <summary>A carrot pot hands out carrots.</summary>
    public IEnumerator JumpCarrot(int x, int y) => SpitRoutine(CarrotPotKind, x, y);

    /// <summary>A flower bed throws grass seeds onto bare cells.</summary>
    public IEnumerator JumpGrass(int x, int y) => SpitRoutine(FlowerBedKind, x, y);

    private IEnumerator SpitRoutine(int kind, int x, int y)
    {
        m_busyCount++;
        if (kind != MagicBoxKind) yield return Wait.Seconds(SpitStartWait);
        // The last batch may be short, so a stock that is not a multiple of three is still handed out whole.
        int owed = Math.Min(SpitBatch, SpitStock(kind) - SpitSpent(kind));
        if (owed <= 0)
        {
            ReleaseTurn();
            yield break;
        }
        SpendStock(kind, owed);
        bool last = SpitSpent(kind) >= SpitStock(kind);
        if (last) StartRoutine(CloseKindRoutine(kind));
        while (true)
        {
            var cells = kind == FlowerBedKind ? InitGrassVec() : InitBoxListNotType(5);
            if (cells.Count > 2) owed -= Throw(kind, x, y, cells, owed);
            if (owed == 0) break;
            if (!last)
            {
                // Given back: a later opening throws it.
                SpendStock(kind, -owed);
                break;
            }
            // Every one of the kind has shut, so what is owed is thrown from here once the board has room.
            // The turn is let go meanwhile: the player's moves are what make the room.
            ReleaseTurn();
            do
            {
                yield return Wait.Seconds(OwedRetryTime);
                if (m_levelDone) yield break;
            }
            while (CountThrowCells(kind) <= 2);
            m_busyCount++;
        }
        if (kind != FlowerBedKind) yield return Wait.Seconds(SpitHoldTime);
        while (m_flightsInAir > 0) yield return null;
        if (kind != FlowerBedKind) m_isClearing = false;
        ReleaseTurn();
    }

    private int SpitStock(int kind) => kind switch { MagicBoxKind => m_magicStock, CarrotPotKind => m_carrotStock, _ => m_seedStock };
    private int SpitSpent(int kind) => kind switch { MagicBoxKind => m_magicTaken, CarrotPotKind => m_carrotTaken, _ => m_seedTaken };

    private void SpendStock(int kind, int count)
    {
        if (kind == MagicBoxKind) m_magicTaken += count;
        else if (kind == CarrotPotKind) m_carrotTaken += count;
        else m_seedTaken += count;
    }

    private int CountThrowCells(int kind) => (kind == FlowerBedKind ? InitGrassVec() : InitBoxListNotType(5)).Count;

    // Throws up to `count` items from (x, y) to cells drawn from the list; returns how many are in the air.
    private int Throw(int kind, int x, int y, List<(int X, int Y)> cells, int count)
    {
        int thrown = 0;
        for (int i = 0; i < count; i++)
        {
            bool seed = kind == FlowerBedKind;
            if (GetVectorList(cells, seed) is not { } c) break;
            if (seed) ThrowSeed(x, y, c.X, c.Y, thrown);
            else ThrowItem(kind, x, y, c.X, c.Y, thrown);
            thrown++;
        }
        return thrown;
    }

    private void ReleaseTurn()
    {
        m_busyCount--;
        FillBox();
    }

    // ---------------- the jump flight ----------------

    private void ThrowItem(int kind, int sx, int sy, int tx, int ty, int i)
    {
        bool box = kind == MagicBoxKind;
        var flying = NewFlyingPiece(sx, sy, box ? 10f : 30f);
        if (box) flying.InitType(tx, ty, 5);
        else flying.InitCarrot(tx, ty, CarrotLevel);
        var held = Reserve(tx, ty);
        var node = flying.Node;
        var trail = Trail(box ? "FlowerTrail" : "CarrotTrail", node);
        float delay = i * ThrowStagger, peak = box ? 1.25f : 1.3f;
        node.ScaleTo(peak, 0.2f).SetDelay(delay);
        node.ScaleTo(1f, 0.3f).SetDelay(delay + 0.5f);
        node.JumpTo(GetPoint(tx, ty), ThrowPower, 1, ThrowTime, local: true).SetEase(Ease.InSine).SetDelay(delay)
            .OnComplete(() =>
            {
                Land(tx, ty, held, node, trail);
                if (box) LandPurple(tx, ty);
                else LandCarrot(tx, ty);
            });
    }

    // A flight's object starts at nothing above its source cell; items fly on the action layer, over the board.
    private Element NewFlyingPiece(int sx, int sy, float lift)
    {
        var parent = m_actionRoot ?? Node;
        var flying = m_element != null ? m_element(parent) : Element.Create(parent);
        flying.Node.LocalPosition = GetPoint(sx, sy) + new Vector3(0f, lift, 0f);
        flying.Node.LocalScale = new Vector3(0f, 0f, 1f);
        return flying;
    }

    private Node? Trail(string template, Node flying)
    {
        var trail = AssetBundleManager.Instance.Instantiate(GameBundles.Effect, template, flying);
        trail?.Destroy(2f);
        return trail;
    }

    // The cell is the flight's from now on; a piece standing there stays put until it is landed on.
    private Element? Reserve(int x, int y)
    {
        Jump_Arr[x][y] = 1;
        m_flightsInAir++;
        var held = Element_Arr[x][y];
        if (held != null) held.m_jumping = true;
        return held;
    }

    private void Land(int x, int y, Element? held, Node flying, Node? trail)
    {
        if (trail != null && m_actionRoot != null && !trail.IsDestroyed) trail.SetParent(m_actionRoot);
        flying.Destroy();
        SoundManager.Instance.PlaySoundAndVibrate("m_jumpdown");
        Jump_Arr[x][y] = 0;
        m_flightsInAir--;
        if (held != null) held.m_jumping = false;
    }

    // A purple piece takes the cell: a plain piece there counts its colour and goes; any other piece stays and
    // counts one purple instead.
    private void LandPurple(int x, int y)
    {
        var p = Element_Arr[x][y];
        if (p != null)
        {
            if (p.m_kind != 0)
            {
                CollectTarget(x, y, 5);
                return;
            }
            CollectTarget(x, y, p.m_type);
            DestroyPiece(p);
            Element_Arr[x][y] = null;
        }
        CreateBox(x, y, 5);
    }

    private void LandCarrot(int x, int y)
    {
        ReplaceElement(x, y);
        Element_Arr[x][y] = null;
        CreateCarrot(x, y);
    }

    /// <summary>A carrot piece at a cell.</summary>
    public Element CreateCarrot(int x, int y)
    {
        var carrot = Place(x, y);
        carrot.InitCarrot(x, y, CarrotLevel);
        return carrot;
    }

    // ---------------- grass seeds ----------------

    private void ThrowSeed(int sx, int sy, int tx, int ty, int i)
    {
        float life = 1.1f + i * SeedStagger;
        // The trail is the seed; without its template a bare node flies in its place, so the cell still grasses.
        var seed = PlaceEffect("CarrotTrail", GetPoint(sx, sy) + new Vector3(0f, 30f, 0f), life);
        if (seed == null)
        {
            seed = (m_actionRoot ?? Node).CreateChild("Seed");
            seed.LocalPosition = GetPoint(sx, sy) + new Vector3(0f, 30f, 0f);
            seed.Destroy(life);
        }
        Jump_Arr[tx][ty] = -1;
        m_flightsInAir++;
        seed.JumpTo(GetPoint(tx, ty), (Col_InMap - ty) * 15f + 160f, 1, SeedTime, local: true)
            .SetEase(Ease.InSine).SetDelay(i * SeedStagger)
            .OnComplete(() =>
            {
                Jump_Arr[tx][ty] = 0;
                m_flightsInAir--;
                SoundManager.Instance.PlaySoundAndVibrate("m_jumpdown");
                SetGrassFloor(tx, ty);
                GrassAction5(tx, ty);
            });
    }

    /// <summary>Grass of level 2 on an open cell's floor, a tile made if it has none; a magic box, carrot pot or kind-1 obstacle keeps it bare.</summary>
    public void SetGrassFloor(int x, int y)
    {
        if (!InBoard(x, y) || Cell_Arr[x][y] != 0) return;
        var o = Obstacle_Arr[x][y];
        if (o != null && !o.m_bigObj && o.m_kind is 1 or MagicBoxKind or CarrotPotKind) return;
        var floor = FloorAt(x, y);
        if (floor == null)
        {
            floor = NewFloorTile(x, y);
            Floor_Arr[x][y] = floor.Node;
        }
        floor.InitGrass(2);
        floor.ShowGrass();
    }

    /// <summary>Grass on the block of a broken grass patch anchored at (x, y) and the ring around it.</summary>
    public void SpreadGrassPatch(int x, int y)
    {
        for (int gy = y - 2; gy <= y + 1; gy++)
            for (int gx = x - 1; gx <= x + 2; gx++)
                SetGrassFloor(gx, gy);
    }

    // ---------------- chicks ----------------

    /// <summary>Three chicks from a broken chick house anchored at (x, y) land in the top rows.</summary>
    public IEnumerator OpenChickNest(int x, int y)
    {
        // The chicks change the board, so the turn waits for them too.
        m_busyCount++;
        yield return Wait.Seconds(SpitStartWait);
        var cells = InitTopList();
        for (int i = 0; i < SpitBatch; i++)
        {
            if (GetVectorList(cells) is not { } c) break;
            ThrowChick(x, y, c.X, c.Y);
        }
        yield return Wait.Seconds(ChickHoldTime);
        while (m_flightsInAir > 0) yield return null;
        m_isClearing = false;
        ReleaseTurn();
    }

    private void ThrowChick(int hx, int hy, int tx, int ty)
    {
        var parent = m_actionRoot ?? Node;
        var chick = m_element != null ? m_element(parent) : Element.Create(parent);
        chick.Node.LocalPosition = GetPoint(hx, hy);
        chick.InitBird22(tx, ty);
        var held = Reserve(tx, ty);
        var node = chick.Node;
        node.JumpTo(GetPoint(tx, ty), ChickPower, 1, ThrowTime, local: true).OnComplete(() =>
        {
            Land(tx, ty, held, node, null);
            var p = Element_Arr[tx][ty];
            if (p != null)
            {
                if (p.m_kind == 0) CollectTarget(tx, ty, p.m_type);
                else if (p.m_kind == (int)ElementKind.vase && p.m_type == 2) CollectTarget(hx, hy, CarrotGoal);
                else if (p.m_kind == (int)ElementKind.egg && p.m_type == ClawType) CollectTarget(hx, hy, ClawType);
                DestroyPiece(p);
                Element_Arr[tx][ty] = null;
            }
            CreateChick(tx, ty);
        });
    }

    // ---------------- closing a kind ----------------

    /// <summary>Every magic box shuts.</summary>
    public IEnumerator CloseMagicHats() => CloseKindRoutine(MagicBoxKind);
    /// <summary>Every carrot pot shuts.</summary>
    public IEnumerator CloseCarrotPots() => CloseKindRoutine(CarrotPotKind);
    /// <summary>Every flower bed shuts.</summary>
    public IEnumerator CloseFlowerBeds() => CloseKindRoutine(FlowerBedKind);

    private IEnumerator CloseKindRoutine(int kind)
    {
        yield return Wait.Seconds(CloseKindWait);
        int w = Row_InMap, h = Col_InMap;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var o = Obstacle_Arr[x][y];
                if (o == null || o.m_bigObj || o.m_kind != kind) continue;
                switch (o)
                {
                    case Obstacles.MagicBox hat: hat.CloseMagicHat(); break;
                    case Obstacles.CarrotPot pot: pot.Close(); break;
                    case Obstacles.FlowerBed bed: bed.Close(); break;
                }
            }
    }
}

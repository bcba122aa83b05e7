using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Match;

namespace Cascade.Game.Board;

// What each special does when it fires by itself: rockets sweep their line, TNT blasts the 5 x 5 square, the
// light ball sends lines to every piece of one colour, the propeller hits its neighbours and flies to a target.
// Every hit of a special goes through MarkAvail; the clearing pass applies the marks and fires the specials
// they reach, one per pass, so chains go off in turn.
public sealed partial class GameControl
{
    public const float LightLineStep = 0.05f;
    public const float LightLineTravel = 0.36f;
    public const float LightLineHold = 0.1f;
    public const float LightLineLinger = 0.5f;
    public const float LightBallBurstDelay = 1f;
    public const float BurstLife = 1f;

    private readonly List<(int X, int Y)> _flyCandidates = new(128);

    // ---------------- counted sequences ----------------

    /// <summary>A light-ball sequence or a combination starts: clearing passes do not hand over until it ends.</summary>
    public void BeginSpecialSequence() => m_specialPlayingCount++;

    /// <summary>One running sequence has ended; the last one to end lets the board settle.</summary>
    public void EndSpecialSequence()
    {
        if (m_specialPlayingCount > 0) m_specialPlayingCount--;
    }

    private void TouchOnUnlessPlacing()
    {
        if (bringCount <= 0) m_touchEnble = true;
    }

    // ---------------- one hit ----------------

    /// <summary>
    /// One special hit on a cell: jam or a roof take it, else a cage, else the obstacle, the piece or the floor
    /// tile, the first of them there is. Cells off the board, under a curtain window or not playing take nothing.
    /// </summary>
    public void MarkAvail(int x, int y)
    {
        if (!InBoard(x, y)) return;
        if (Window_Arr[x][y] > 0 || Cell_Arr[x][y] < 0) return;
        if (Jam_Arr[x][y] || Roof_Arr[x][y])
        {
            HitState_Arr[x][y] = _Prepare_To_Clear_;
            return;
        }
        if (Cage_Arr[x][y] != null)
        {
            MarkCage(x, y);
            return;
        }
        if (Obstacle_Arr[x][y] != null) HitObstacle(x, y, 0);
        else if (Element_Arr[x][y] is { } piece) piece.m_matching = true;
        else if (Floor_Arr[x][y] != null) MarkFloor(x, y);
        FlyTarge_Arr[x][y]--;
    }

    // ---------------- firing ----------------

    /// <summary>Fires the marked special of the cell; true when one fired. A fired special has no type and cannot fire again.</summary>
    public bool DoSpecial(int x, int y)
    {
        var piece = Element_Arr[x][y];
        if (piece == null || !piece.m_matching || !piece.IsSpecial) return false;
        // A special swapped into a caged cell stays held like any caged piece: it does not go off, and the mark
        // goes, so it waits whole until the cage breaks.
        if (Cage_Arr[x][y] != null)
        {
            piece.m_matching = false;
            return false;
        }
        var type = piece.m_specialType;
        if (m_isWin && m_levelDone)
        {
            int coins = type switch { SpecialType.Color_Clear => 5, SpecialType.Fly_Clear => 1, _ => 2 };
            m_winCoins += coins;
            CreditBonus();
            CoinBurst(x, y, coins);
        }
        switch (type)
        {
            case SpecialType.Row_Clear: MatchRow(x, y, true); break;
            case SpecialType.Col_Clear: MatchCol(x, y, true); break;
            case SpecialType.Area_Clear: MatchArea(x, y); break;
            case SpecialType.Fly_Clear: MatchFly(x, y, 0, piece.m_coloring); break;
            case SpecialType.Color_Clear:
                piece.m_specialType = SpecialType.No_Clear;
                MatchColor(x, y, GetMostColor());
                break;
        }
        piece.m_specialType = SpecialType.No_Clear;
        return true;
    }

    /// <summary>Fires the first marked special, columns from the left, each from the bottom; true when one fired.</summary>
    public bool DoSpecial()
    {
        for (int x = 0; x < Row_InMap; x++)
            for (int y = 0; y < Col_InMap; y++)
                if (DoSpecial(x, y)) return true;
        return false;
    }

    // ---------------- rockets ----------------

    /// <summary>The horizontal rocket: every cell of its row at once, passing over pieces already taken.</summary>
    public int MatchRow(int x, int y, bool withEffect)
    {
        for (int i = 0; i < Row_InMap; i++)
        {
            var p = Element_Arr[i][y];
            if (p != null && p.m_matching) continue;
            MarkAvail(i, y);
        }
        CarryCarpet(x, y, 1, 0);
        if (withEffect) HengAction(x, y);
        SoundManager.Instance.PlaySoundAndVibrate("rocket_explode");
        return 0;
    }

    /// <summary>The vertical rocket: every cell of its column at once, passing over pieces taken or falling.</summary>
    public int MatchCol(int x, int y, bool withEffect)
    {
        for (int j = 0; j < Col_InMap; j++)
        {
            var p = Element_Arr[x][j];
            if (p != null && (p.m_matching || p.m_falling)) continue;
            MarkAvail(x, j);
        }
        CarryCarpet(x, y, 0, 1);
        if (withEffect) ShuAction(x, y);
        SoundManager.Instance.PlaySoundAndVibrate("rocket_explode");
        return 0;
    }

    // Each way from the rocket along its line, carpet runs from the first carpeted cell on to the edge.
    private void CarryCarpet(int x, int y, int dx, int dy)
    {
        for (int dir = 1; dir >= -1; dir -= 2)
        {
            bool laying = false;
            for (int i = x, j = y; InBoard(i, j); i += dx * dir, j += dy * dir)
            {
                laying |= GrassBg_Arr[i][j];
                if (laying) SetGrassBg(i, j);
            }
        }
    }

    /// <summary>Both rockets through one cell, then the clearing pass.</summary>
    public void MatchColRow(int x, int y, bool withEffect)
    {
        MatchRow(x, y, withEffect);
        MatchCol(x, y, withEffect);
        TouchOnUnlessPlacing();
        DoClear(true);
    }

    // ---------------- TNT ----------------

    /// <summary>The TNT: the 5 x 5 square around it, clipped at the edges; carpet spreads over it from a carpeted TNT.</summary>
    public void MatchArea(int x, int y)
    {
        bool grass = GrassBg_Arr[x][y];
        for (int j = y - 2; j <= y + 2; j++)
            for (int i = x - 2; i <= x + 2; i++)
            {
                if (!InBoard(i, j)) continue;
                MarkAvail(i, j);
                if (grass) SetGrassBg(i, j);
            }
        SoundManager.Instance.PlaySoundAndVibrate("tnt_explode");
        BombAction(x, y);
    }

    // ---------------- light ball ----------------

    /// <summary>The light ball's colour: the most common free plain colour, 0 when none is left.</summary>
    public int GetMostColor() => LightBallColour.MostCommon(new SpecialView(this));

    /// <summary>Whether a tapped light ball has anything to take: a plain piece neither taken nor claimed.</summary>
    public bool HasElementType() => LightBallColour.AnyFree(new SpecialView(this));

    /// <summary>
    /// The light ball: a line to every free plain piece of <paramref name="color"/>, one every 0.05 s; each piece
    /// lights up and is taken as its line arrives, and the burst 1 s after the last line left clears them all.
    /// </summary>
    public void MatchColor(int x, int y, int color)
    {
        SoundManager.Instance.PlaySound("color_begin");
        BeginSpecialSequence();
        var aura = CellEffect("BoosterEff01", x, y, 0f);
        var spine = CellEffect("colorSpine", x, y, 0f);
        bool hasGrass = GrassBg_Arr[x][y];
        int n = 0;
        if (color >= 1 && color <= 5)
            for (int i = 0; i < Row_InMap; i++)
                for (int j = 0; j < Col_InMap; j++)
                {
                    if (Window_Arr[i][j] != 0 || Jam_Arr[i][j] || Roof_Arr[i][j]) continue;
                    var p = Element_Arr[i][j];
                    // A piece another light ball has claimed gets its line from that one: a second line would hit
                    // the obstacles around it twice.
                    if (p == null || p.m_kind != 0 || p.m_type != color || p.m_matching || p.m_coloring) continue;
                    int k = ++n;
                    p.m_coloring = true;
                    int rr = i, cc = j;
                    SendLine(x, y, rr, cc, k * LightLineStep, () => LightUp(p, rr, cc, color, hasGrass));
                }
        Delay(LightBallBurstDelay + n * LightLineStep, () =>
        {
            DestroyEffect(aura);
            DestroyEffect(spine);
            CellEffect("BoosterEff02", x, y, BurstLife);
            EndSpecialSequence();
            TouchOnUnlessPlacing();
            DoClear(true);
        });
    }

    /// <summary>
    /// Sends a light line from the light ball's cell to (tx, ty): it leaves after <paramref name="leave"/>
    /// seconds, flies 0.36 s, and <paramref name="arrive"/> runs 0.1 s after it got there; it lingers 0.5 s more.
    /// </summary>
    private void SendLine(int fx, int fy, int tx, int ty, float leave, Action arrive)
    {
        Delay(leave, () =>
        {
            PlayColorLine();
            var line = CellEffect("trail", fx, fy, LightLineTravel + LightLineHold + LightLineLinger);
            line?.MoveLocalTo(GetPoint(tx, ty), LightLineTravel).SetEase(Ease.OutSine);
        });
        Delay(leave + LightLineTravel + LightLineHold, arrive);
    }

    // A line reaches its piece: the piece glows and is taken; the obstacles around its cell take a match hit.
    private void LightUp(Element piece, int x, int y, int color, bool hasGrass)
    {
        if (!piece.Node.IsDestroying)
        {
            Framework.Bundles.AssetBundleManager.Instance.Instantiate(Framework.Bundles.GameBundles.Effect, "Booster2Element", piece.Node);
            piece.CreateLightImage();
            piece.m_matching = true;
        }
        MatchObstacle(x, y, color);
        if (hasGrass)
        {
            SetGrassBg(x, y);
            DoGrass();
        }
    }

    private static void DestroyEffect(Node? effect)
    {
        if (effect != null && !effect.IsDestroying) effect.Destroy();
    }

    // ---------------- propeller ----------------

    /// <summary>
    /// The propeller: unless a light ball made it, it hits its four neighbours; then it flies to its target and
    /// lands there, clearing the cell, or firing what it carries (<paramref name="eff"/> 5 a row, 6 a column, 7 a TNT).
    /// </summary>
    public void MatchFly(int x, int y, int eff, bool fromLightBall)
    {
        if (!InBoard(x, y)) return;
        var piece = Element_Arr[x][y];
        if (piece != null && piece.m_kind < 0) piece.Node.SetActive(false);
        bool hasGrass = GrassBg_Arr[x][y];
        if (fromLightBall) FlyAction2(x, y);
        else
        {
            MarkAvail(x + 1, y);
            MarkAvail(x, y + 1);
            MarkAvail(x - 1, y);
            MarkAvail(x, y - 1);
            FlyAction(x, y);
            if (hasGrass)
            {
                SetGrassBg(x + 1, y);
                SetGrassBg(x, y + 1);
                SetGrassBg(x - 1, y);
                SetGrassBg(x, y - 1);
            }
        }
        SoundManager.Instance.PlaySoundAndVibrate("propeller_fly");
        var target = GetFlyTarget(hasGrass, x, y);
        Fly(x, y, target.X, target.Y, eff, hasGrass);
    }

    // The flight: an arc to the target, longer for a longer way; the landing is the controller's, so a flight
    // always lands even if its picture is gone.
    private void Fly(int x, int y, int tx, int ty, int eff, bool hasGrass)
    {
        float d = MathF.Sqrt((tx - x) * (tx - x) + (ty - y) * (ty - y));
        float g = d * 0.05f;
        float time = g + 0.6f;
        var plane = CellEffect("flyobj", x, y, 0f);
        if (plane != null)
        {
            plane.SetAsLastSibling();
            plane.GetComponent<SkeletonAnimator>()?.AddAnimation(0, "Heli2", true, 0.14f);
            var swell = Host.Tweens.Sequence(plane);
            swell.Append(plane.ScaleTo(1.5f, 0.3f));
            swell.AppendInterval(g);
            swell.Append(plane.ScaleTo(1f, 0.3f));
            float power = Host.Random.Next(120, 240) - 10 * x;
            plane.JumpTo(GetPoint(tx, ty) + new Vector3(2, -2, 0), power, 1, time, local: true).SetEase(Ease.InSine);
        }
        m_busyCount++;
        Delay(time, () =>
        {
            if (plane != null && !plane.IsDestroying)
            {
                plane.KillTweens();
                plane.ScaleTo(0f, 0.1f).SetEase(Ease.InBack);
                plane.Destroy(0.1f);
            }
            Land(tx, ty, eff, hasGrass);
        });
    }

    private void Land(int x, int y, int eff, bool hasGrass)
    {
        FlyHit(x, y);
        m_busyCount--;
        if (hasGrass) SetGrassBg(x, y);
        SoundManager.Instance.PlaySoundAndVibrate("propeller_hit");
        switch (eff)
        {
            case __Create_Row_Clear_: MatchRow(x, y, true); DoClear(true); break;
            case __Create_Col_Clear_: MatchCol(x, y, true); DoClear(true); break;
            case __Create_Area_Clear_: MatchArea(x, y); DoClear(true); break;
            default:
                SoundManager.Instance.PlaySoundAndVibrate("game_fly_end");
                ClearItem(x, y, true);
                if (hasGrass) DoGrass();
                break;
        }
    }

    /// <summary>Rebuilds every cell's hit budget for the move that starts now.</summary>
    public void InitFlyTarget() => FlyTargetRules.InitBudgets(new SpecialView(this), FlyTarge_Arr);

    /// <summary>Picks a propeller's target among the cells serving the open goals and takes one hit from its budget.</summary>
    public (int X, int Y) GetFlyTarget(bool hasGrass) => GetFlyTarget(hasGrass, 0, 0);

    // With no playing cell at all the propeller comes down where it started.
    private (int X, int Y) GetFlyTarget(bool hasGrass, int fromX, int fromY)
    {
        var view = new SpecialView(this);
        FlyTargetRules.Candidates(view, FlyTarge_Arr, m_collectTargets, m_targetCounts, m_targetNum,
            GlobalData.level == FlyTargetRules.FlyLevel, hasGrass, _flyCandidates);
        if (_flyCandidates.Count == 0) return (fromX, fromY);
        return FlyTargetRules.Pick(_flyCandidates, FlyTarge_Arr, Host.Random);
    }

    public List<(int X, int Y)> GetFlyTargetsByType(int type)
    {
        var list = new List<(int X, int Y)>();
        FlyTargetRules.ByType(new SpecialView(this), type, list);
        return list;
    }

    public List<(int X, int Y)> GetFlyTargetsByObstacle()
    {
        var list = new List<(int X, int Y)>();
        FlyTargetRules.ByObstacle(new SpecialView(this), FlyTarge_Arr, list);
        return list;
    }

    public List<(int X, int Y)> GetColumnObstacleCells(int x, int y)
    {
        var list = new List<(int X, int Y)>();
        FlyTargetRules.ColumnObstacleCells(new SpecialView(this), x, y, list);
        return list;
    }

    /// <summary>An open magic box stands on the board.</summary>
    public bool CheckMagicBoxInBroad() => FlyTargetRules.HasOpenMagicBox(new SpecialView(this));

    // The grids as the specials' choices read them.
    private readonly struct SpecialView(GameControl gc) : ISpecialGrid
    {
        public int Width => gc.Row_InMap;
        public int Height => gc.Col_InMap;

        public SpecialCell Cell(int x, int y)
        {
            var p = gc.Element_Arr[x][y];
            var o = gc.Obstacle_Arr[x][y];
            return new SpecialCell
            {
                CellKind = gc.Cell_Arr[x][y],
                Window = gc.Window_Arr[x][y] > 0,
                Jam = gc.Jam_Arr[x][y],
                Roof = gc.Roof_Arr[x][y],
                Cage = gc.Cage_Arr[x][y] != null,
                Carpet = gc.GrassBg_Arr[x][y],
                StartFill = gc.StartFill_Arr[x][y] == 1,
                Available = gc.HitState_Arr[x][y] == _Available_,
                HasObstacle = o != null,
                ObstacleKind = o?.m_kind ?? 0,
                ObstacleBig = o != null && o.m_bigObj,
                ObstacleClosed = o != null && o.m_closing,
                ObstacleLevel = o?.m_level ?? 0,
                HasPiece = p != null,
                Kind = p?.m_kind ?? 0,
                Type = p?.m_type ?? 0,
                Level = p?.m_level ?? 0,
                Closing = p != null && p.m_closing,
                Marked = p != null && p.m_matching,
                Claimed = p != null && p.m_coloring,
                HasFloor = gc.Floor_Arr[x][y] != null,
                FloorLevel = gc.FloorLevel(x, y),
            };
        }
    }
}

using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Board;

// Two specials swapped together combine into one stronger effect instead of firing in turn; a light ball swapped
// with a plain piece fires on that piece's colour. Every combination is counted as running from its start to its
// last step, so no clearing pass in between lets the turn end early.
public sealed partial class GameControl
{
    public const float ComboLineStep = 0.04f;
    public const float ComboLineDelay = 0.1f;
    public const float ColorColorTime = 2.5f;
    public const float DoubleTntDelay = 1f;
    public const float TntRocketDelay = 0.6f;
    public const float DoubleFlyGap = 0.1f;
    public const float DimAlpha = 0.36f;
    /// <summary>Draw order that lifts the two-light-ball effects above the dimmed screen.</summary>
    public const int ComboSortOrder = 500;

    /// <summary>
    /// Whether the swap involves a special that fires with its partner: the swiped piece when it is a special,
    /// else its partner. A light ball needs a partner of the plain kind (or below); other specials fire with any
    /// partner, an empty cell included. With mark the firing piece is marked.
    /// </summary>
    public bool MatchSpical(Element? a, Element? b, bool mark)
    {
        Element? firing, partner;
        if (a != null && a.IsSpecial) (firing, partner) = (a, b);
        else if (b != null && b.IsSpecial) (firing, partner) = (b, a);
        else return false;
        if (firing.m_specialType == SpecialType.Color_Clear && (partner == null || partner.m_kind > 0)) return false;
        if (mark) firing.m_matching = true;
        return true;
    }

    /// <summary>
    /// The combination of the dragged piece <paramref name="l"/> (now in the swipe's target cell) with its
    /// partner <paramref name="j"/>; true when a combination took the move. Carpet first crosses between the two
    /// cells whatever they hold.
    /// </summary>
    public bool MatchSuper(Element? l, Element? j)
    {
        if (l == null || j == null) return false;
        int lx = l.m_row, ly = l.m_col, jx = j.m_row, jy = j.m_col;
        if (GrassBg_Arr[lx][ly] != GrassBg_Arr[jx][jy])
        {
            if (GrassBg_Arr[lx][ly]) SetGrassBg(jx, jy);
            else SetGrassBg(lx, ly);
            DoGrass();
        }
        var a = l.m_specialType;
        var b = j.m_specialType;

        if (a == SpecialType.Color_Clear || b == SpecialType.Color_Clear)
            return LightBallWith(a == SpecialType.Color_Clear ? l : j, a == SpecialType.Color_Clear ? j : l, a == b);

        if (a == SpecialType.No_Clear || b == SpecialType.No_Clear) return false;

        if (a == SpecialType.Fly_Clear && b == SpecialType.Fly_Clear)
        {
            Hide(l, j);
            DoubleFlyCombo(lx, ly);
            return true;
        }
        if (a == SpecialType.Fly_Clear || b == SpecialType.Fly_Clear)
        {
            var carried = a == SpecialType.Fly_Clear ? b : a;
            Hide(l, j);
            MarkAvail(lx, ly);
            int eff = carried switch
            {
                SpecialType.Row_Clear => __Create_Row_Clear_,
                SpecialType.Col_Clear => __Create_Col_Clear_,
                _ => __Create_Area_Clear_,
            };
            MatchFly(lx, ly, eff, false);
            TouchOnUnlessPlacing();
            DoClear(true);
            return true;
        }
        if (a == SpecialType.Area_Clear && b == SpecialType.Area_Clear)
        {
            Hide(l, j);
            DoubleTntCombo(lx, ly);
            return true;
        }
        if (a == SpecialType.Area_Clear || b == SpecialType.Area_Clear)
        {
            Hide(l, j);
            StartRoutine(BoomRocketCombo(lx, ly));
            return true;
        }
        // Two rockets, whatever their directions: a cross through the dragged piece's cell.
        Hide(l, j);
        MatchRow(lx, ly, true);
        MatchCol(lx, ly, true);
        TouchOnUnlessPlacing();
        DoClear(true);
        return true;
    }

    private bool LightBallWith(Element ball, Element other, bool both)
    {
        int x = ball.m_row, y = ball.m_col;
        if (both)
        {
            // The ball is the dragged piece here, so its cell comes first.
            Hide(ball, other);
            ColorColorCombo(x, y, other.m_row, other.m_col);
            return true;
        }
        switch (other.m_specialType)
        {
            case SpecialType.Row_Clear or SpecialType.Col_Clear:
                TakeLightBall(ball, other);
                ColorRocketCombo(x, y);
                return true;
            case SpecialType.Area_Clear:
                TakeLightBall(ball, other);
                ColorTntCombo(x, y);
                return true;
            case SpecialType.Fly_Clear:
                TakeLightBall(ball, other);
                other.m_coloring = true;
                ColorFlyCombo(x, y);
                return true;
        }
        if (other.m_kind != 0) return false;
        ball.m_specialType = SpecialType.No_Clear;
        ball.m_matching = true;
        MatchColor(x, y, other.m_type);
        return true;
    }

    // The light ball is spent in the combination; its partner keeps its type and fires later in a pass.
    private static void TakeLightBall(Element ball, Element partner)
    {
        ball.m_specialType = SpecialType.No_Clear;
        ball.m_matching = true;
        partner.m_matching = true;
    }

    // Both pieces are spent in the combination and vanish at once; their cells are the combination's to hit. They
    // leave the grid now, so nothing can swipe them away from the blast or leave them stranded under a cage.
    private void Hide(Element a, Element b)
    {
        Spend(a);
        Spend(b);
    }

    private void Spend(Element p)
    {
        p.m_specialType = SpecialType.No_Clear;
        p.m_removing = true;
        if (InBoard(p.m_row, p.m_col) && Element_Arr[p.m_row][p.m_col] == p) Element_Arr[p.m_row][p.m_col] = null;
        p.Node.Destroy();
    }

    // ---------------- light ball + light ball ----------------

    /// <summary>Two light balls: the screen dims, a whirl grows between them for 2.5 s, then every cell is hit.</summary>
    public void ColorColorCombo(int x1, int y1, int x2, int y2)
    {
        SoundManager.Instance.PlaySound("color_color");
        BeginSpecialSequence();
        var panel = GlobalData.uiRoot != null ? AssetBundleManager.Instance.Instantiate(GameBundles.Effect, "EffPanel", GlobalData.uiRoot) : null;
        var dim = panel?.GetComponent<Image>();
        dim?.FadeTo(DimAlpha, 0.3f);
        var centre = (GetPoint(x1, y1) + GetPoint(x2, y2)) * 0.5f;
        var whirl = PlaceEffect("DoubleBooster01", centre, 0f);
        var spine = PlaceEffect("colorSpine", centre, 0f);
        spine?.GetComponent<SkeletonAnimator>()?.SetAnimation(0, "two", false);
        if (whirl != null) whirl.SortOrder = ComboSortOrder;
        if (spine != null) spine.SortOrder = ComboSortOrder;
        Delay(ColorColorTime, () =>
        {
            if (dim != null && !dim.Node.IsDestroying)
            {
                dim.FadeTo(0f, 0.3f);
                dim.Node.Destroy(0.3f);
            }
            DestroyEffect(whirl);
            DestroyEffect(spine);
            var blast = PlaceEffect("DoubleBosster02", centre, CellEffectLife);
            if (blast != null) blast.SortOrder = ComboSortOrder;
            ShakeBoard(0.5f, 14f);
            bool grass = GrassBg_Arr[x1][y1];
            for (int y = 0; y < Col_InMap; y++)
                for (int x = 0; x < Row_InMap; x++)
                {
                    MarkAvail(x, y);
                    if (grass) SetGrassBg(x, y);
                }
            TouchOnUnlessPlacing();
            EndSpecialSequence();
            DoClear(true);
        });
    }

    // ---------------- light ball + rocket, TNT or propeller ----------------

    /// <summary>Light ball + rocket: every piece of the most common colour turns into a rocket, and they fire in turn.</summary>
    public void ColorRocketCombo(int x, int y) => ConvertAndFire(x, y, toPropellers: false);

    /// <summary>Light ball + propeller: every piece of the most common colour turns into a propeller, and they fly in turn.</summary>
    public void ColorFlyCombo(int x, int y) => ConvertAndFire(x, y, toPropellers: true);

    private void ConvertAndFire(int x, int y, bool toPropellers)
    {
        SoundManager.Instance.PlaySound("color_begin");
        BeginSpecialSequence();
        var aura = CellEffect("BoosterEff01", x, y, 0f);
        var spine = CellEffect("colorSpine", x, y, 0f);
        int type = GetMostColor();
        bool hasGrass = GrassBg_Arr[x][y];
        var run = new ComboRun();
        if (type >= 1)
            for (int i = 0; i < Row_InMap; i++)
                for (int j = 0; j < Col_InMap; j++)
                {
                    if (!TakesColourLine(i, j, type)) continue;
                    var piece = Element_Arr[i][j]!;
                    piece.m_coloring = true;
                    int k = ++run.Count;
                    int rr = i, cc = j;
                    float leave = k * ComboLineStep + ComboLineDelay;
                    SendLine(x, y, rr, cc, leave, () => Convert(piece, rr, cc, type, hasGrass, toPropellers));
                    Delay(leave + LightLineTravel, () => BuildAction(rr, cc));
                    // Each converted piece fires 0.08 s after the one before, the last after the main sequence ended.
                    Delay(k * 2 * ComboLineStep + 1.56f, () => FireConverted(piece, rr, cc, toPropellers, k == run.Count));
                }
        int total = run.Count;
        Delay(total * 2 * ComboLineStep + 0.5f, () =>
        {
            DestroyEffect(aura);
            DestroyEffect(spine);
            CellEffect("BoosterEff02", x, y, BurstLife);
        });
        Delay(total * 2 * ComboLineStep + 1.5f, () =>
        {
            if (total == 0) EndSpecialSequence();
            TouchOnUnlessPlacing();
            DoClear(true);
        });
    }

    // A piece a combination's colour line may take: a plain piece of the colour, not under a window, jam or roof.
    private bool TakesColourLine(int x, int y, int colour)
    {
        if (Window_Arr[x][y] != 0 || Jam_Arr[x][y] || Roof_Arr[x][y]) return false;
        var p = Element_Arr[x][y];
        return p != null && p.m_kind == 0 && p.m_type == colour;
    }

    // How many pieces one combination converted, known once its scan is done.
    private sealed class ComboRun
    {
        public int Count;
    }

    private void Convert(Element piece, int x, int y, int type, bool hasGrass, bool toPropeller)
    {
        if (piece.Node.IsDestroying || Element_Arr[x][y] != piece) return;
        if (toPropeller)
        {
            // It looks like a propeller but never fires by itself: its flight is launched by the combination.
            piece.SetSpecial(SpecialType.Fly_Clear);
            piece.m_specialType = SpecialType.No_Clear;
        }
        else piece.SetSpecial(Host.Random.Next(0, 2) == 1 ? SpecialType.Row_Clear : SpecialType.Col_Clear);
        CollectTarget(x, y, type);
        if (hasGrass)
        {
            SetGrassBg(x, y);
            DoGrass();
        }
        if (toPropeller && !m_isWin) CountDrone(x, y);
    }

    // A converted piece fires: it is taken (a rocket goes off in the pass), or a propeller flies from its cell.
    // A piece already cleared by something else launches nothing, but the pass still runs.
    private void FireConverted(Element piece, int x, int y, bool propeller, bool last)
    {
        if (!piece.Node.IsDestroying && Element_Arr[x][y] == piece && piece.m_kind < 0)
        {
            piece.m_matching = true;
            if (propeller) MatchFly(x, y, 0, true);
        }
        if (last) EndSpecialSequence();
        DoClear(last);
    }

    /// <summary>Light ball + TNT: every piece of the most common colour turns into a TNT, and the TNTs go off in turn.</summary>
    public void ColorTntCombo(int x, int y)
    {
        SoundManager.Instance.PlaySound("color_begin");
        BeginSpecialSequence();
        var aura = CellEffect("BoosterEff01", x, y, 0f);
        var spine = CellEffect("colorSpine", x, y, 0f);
        int type = GetMostColor();
        bool hasGrass = GrassBg_Arr[x][y];
        int n = 0;
        if (type >= 1)
            for (int i = 0; i < Row_InMap; i++)
                for (int j = 0; j < Col_InMap; j++)
                {
                    if (!TakesColourLine(i, j, type)) continue;
                    var piece = Element_Arr[i][j]!;
                    piece.m_coloring = true;
                    int k = ++n;
                    int rr = i, cc = j;
                    SendLine(x, y, rr, cc, k * LightLineStep + ComboLineDelay, () => ConvertToTnt(piece, rr, cc, type, hasGrass));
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

    private void ConvertToTnt(Element piece, int x, int y, int type, bool hasGrass)
    {
        if (piece.Node.IsDestroying || Element_Arr[x][y] != piece) return;
        piece.SetSpecial(SpecialType.Area_Clear);
        piece.m_matching = true;
        BuildAction(x, y);
        if (hasGrass)
        {
            SetGrassBg(x, y);
            DoGrass();
        }
        CollectTarget(x, y, type);
    }

    // ---------------- TNT + TNT, TNT + rocket, propeller + propeller ----------------

    /// <summary>Two TNTs: a second of rumbling, then the 9 x 9 square around the cell.</summary>
    public void DoubleTntCombo(int x, int y)
    {
        SoundManager.Instance.PlaySound("bigboom");
        CellEffect("BigBoom", x, y);
        BeginSpecialSequence();
        Delay(DoubleTntDelay, () =>
        {
            BigBombAction(x, y);
            bool grass = GrassBg_Arr[x][y];
            for (int j = y - 4; j <= y + 4; j++)
                for (int i = x - 4; i <= x + 4; i++)
                {
                    if (!InBoard(i, j)) continue;
                    if (grass) SetGrassBg(i, j);
                    MarkAvail(i, j);
                }
            TouchOnUnlessPlacing();
            EndSpecialSequence();
            DoClear(true);
        });
    }

    /// <summary>TNT + rocket, as a routine for the caller to start: after 0.6 s, three rows and three columns through the cell.</summary>
    public IEnumerator BoomRocketCombo(int x, int y) => TntRocketRoutine(x, y);

    private IEnumerator TntRocketRoutine(int x, int y)
    {
        BeginSpecialSequence();
        var whirl = CellEffect("DoubleBooster01", x, y, 0f);
        if (whirl != null) whirl.LocalScale = new Vector3(2f, 2f, 1f);
        var cross = CellEffect("boomcolSpine", x, y, 0f);
        yield return Wait.Seconds(TntRocketDelay);
        bool grass = GrassBg_Arr[x][y];
        for (int row = y - 1; row <= y + 1; row++)
        {
            if (row < 0 || row >= Col_InMap) continue;
            if (grass) SetGrassBg(x, row);
            MatchRow(x, row, false);
            HengAction(x, row);
        }
        for (int col = x - 1; col <= x + 1; col++)
        {
            if (col < 0 || col >= Row_InMap) continue;
            if (grass) SetGrassBg(col, y);
            MatchCol(col, y, false);
            ShuAction(col, y);
        }
        DestroyEffect(whirl);
        DestroyEffect(cross);
        TouchOnUnlessPlacing();
        EndSpecialSequence();
        DoClear(true);
    }

    /// <summary>Two propellers: three flights from the cell, 0.1 s apart, each with its own launch hits and target.</summary>
    public void DoubleFlyCombo(int x, int y)
    {
        BeginSpecialSequence();
        MatchFly(x, y, 0, false);
        Delay(DoubleFlyGap, () => MatchFly(x, y, 0, false));
        Delay(2 * DoubleFlyGap, () =>
        {
            MatchFly(x, y, 0, false);
            TouchOnUnlessPlacing();
            EndSpecialSequence();
            DoClear(true);
        });
    }
}

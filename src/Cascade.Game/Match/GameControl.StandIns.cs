using System.Collections;

namespace Cascade.Game.Board;

// What the swap, the clearing pass and the settle loop call of the concerns that are not in the game yet:
// special effects and two-special combinations, cell effects,
// the tutorial, boosters, creatures, the hint and the shuffle. Each stands in
// with the smallest behaviour that keeps a turn whole (a fired special simply goes; nothing is counted or
// damaged) and says nothing per frame. Its own concern replaces it by the same name.
public sealed partial class GameControl : IPlayRules
{
    // The match engine answers the board's play requests itself.
    public GameControl() => Rules = this;

    // ---------------- specials ----------------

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

    /// <summary>Starts the combination of two swapped specials; true when one took the move. No combinations yet.</summary>
    public bool MatchSuper(Element? a, Element? b) => false;

    /// <summary>Fires the marked special of a cell; true when it fired. Its effect is not in the game yet: it just goes.</summary>
    public bool DoSpecial(int x, int y)
    {
        var piece = Element_Arr[x][y];
        if (piece == null || !piece.m_matching || !piece.IsSpecial) return false;
        piece.m_specialType = SpecialType.No_Clear;
        return true;
    }

    /// <summary>Whether a tapped light ball has a colour to take.</summary>
    public bool HasElementType() => true;

    /// <summary>Recomputes the propeller's target weights after a spent move.</summary>
    public void InitFlyTarget() { }

    // ---------------- effects ----------------

    /// <summary>The effect of a cleared plain piece.</summary>
    public void BoxAction(int x, int y, int colour) { }
    /// <summary>The effect of a special being made.</summary>
    public void BuildAction(int x, int y) { }
    // A propeller made while the drone event runs counts one drone.
    private void CountDrone(int x, int y) { }

    // ---------------- tutorial, boosters, creatures ----------------

    /// <summary>Creatures on exit cells leave; true when any left (a fill follows then).</summary>
    public bool DoDuck() => false;
    public void MonsterJump() { }
    public void ResetLatern() { }
    private Element? CreateCreature(int x, int y) => null;
    public bool ShowGuide() => false;
    public void HideGuide(int x, int y) { }
    public bool CountBringIn() => false;
    public IEnumerator StartLevelBoosters() { yield break; }
    public void InitTool() { }

    // ---------------- hint and shuffle ----------------

    /// <summary>Whether a legal swap exists (with show, the hint plays on it).</summary>
    public bool FindHintMove(bool show) => true;
    /// <summary>Shuffles the plain pieces when no legal swap is left.</summary>
    public void ExchangeBox() { }
    // The idle tick that counts toward the hint.
    void IPlayRules.HintTick() { }
}

using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Board;

// Obstacles that stop mattering once their goal is met, and the firework box. Toasters shut when the toaster goal
// is done; cookie boxes and coffee machines are swept off the board when theirs is, and pieces fall into their
// cells. A firework box whose rockets are all gone shakes, goes, and hits every cell of the board at once. Each of
// them holds the turn from its start until its own fill or clear, so no turn ends (and no loss is called) while
// the board is still about to change.
public sealed partial class GameControl
{
    public const int ToasterKind = 1, ToasterType = 1;
    public const int CookieBoxKind = 1, CookieBoxType = 2;
    public const int CoffeeMachineKind = 12, CoffeeMachineType = 1;
    /// <summary>How long a finished goal's obstacles stay as they are before they shut or go.</summary>
    public const float SweepWait = 1f;
    public const float FireworkShakeTime = 0.6f;
    public const float FireworkShakeAngle = 15f;
    public const float FireworkEffectLife = 2f;

    // Each sweep runs once a level, however often its goal is seen done.
    private readonly HashSet<int> _sweptGoals = new();

    partial void CloseToasters() => StartSweep(ToasterGoal);
    partial void SweepCandyVans() => StartSweep(CookieBoxGoal);
    partial void SweepCandyVans2() => StartSweep(CoffeeMachineGoal);

    /// <summary>
    /// Starts what a finished goal of <paramref name="goalType"/> sets off: the toasters shut (9), the cookie boxes
    /// (33) or the coffee machines (41) are swept. False for any other type, or when it has run in this level.
    /// </summary>
    public bool StartSweep(int goalType)
    {
        if (goalType is not (ToasterGoal or CookieBoxGoal or CoffeeMachineGoal) || !_sweptGoals.Add(goalType)) return false;
        StartRoutine(goalType switch
        {
            ToasterGoal => CloseToastersRoutine(),
            CookieBoxGoal => CandyVanSweepRoutine(CookieBoxKind, CookieBoxType),
            _ => CandyVanSweepRoutine(CoffeeMachineKind, CoffeeMachineType),
        });
        return true;
    }

    /// <summary>Every toaster shuts a second from now; shut ones stay on the board and take no more hits.</summary>
    public IEnumerator CloseToastersRoutine()
    {
        // Nothing moves, but the toasters change what a hit does: the turn waits for them.
        m_busyCount++;
        yield return Wait.Seconds(SweepWait);
        if (LetGoIfStopped()) yield break;
        int w = Row_InMap, h = Col_InMap;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (SmallObstacle(x, y, ToasterKind, ToasterType) is LittleObstacle { m_closing: false } toaster)
                    toaster.CloseToaster();
        ReleaseTurn();
    }

    /// <summary>
    /// A second from now every one-cell obstacle of the kind and sub-type goes, with no goal counted, and the
    /// board fills the cells it leaves.
    /// </summary>
    public IEnumerator CandyVanSweepRoutine(int kind, int type)
    {
        // A fill is certain to come: count it as one already on its way.
        m_fillPending++;
        yield return Wait.Seconds(SweepWait);
        m_fillPending--;
        if (m_stopClear) yield break;
        int w = Row_InMap, h = Col_InMap;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (SmallObstacle(x, y, kind, type) is not { } o) continue;
                CandyVanAction(x, y);
                RemoveObstacle(o, ObstacleShrinkTime);
            }
        FillBox();
    }

    // A level that has stopped (left, or skipped to its result) has no turn left to close: the hold just goes.
    private bool LetGoIfStopped()
    {
        if (!m_stopClear) return false;
        m_busyCount--;
        return true;
    }

    private Obstacle? SmallObstacle(int x, int y, int kind, int type) =>
        Obstacle_Arr[x][y] is { m_bigObj: false } o && o.m_kind == kind && o.m_type == type ? o : null;

    /// <summary>
    /// A firework box whose rockets are all gone (its cells already free): it shakes and goes, and then every
    /// cell of the board is hit in one pass.
    /// </summary>
    public IEnumerator OpenFireworkBox(Node box)
    {
        // From here until the blast's clear has taken over, a settle step must not end the turn.
        m_busyCount++;
        // The box stands on its top-left cell; the blast centres on its four.
        var at = box.LocalPosition + new Vector3(ObstacleParts.BlockCentre2, 0f);
        if (!box.IsDestroying)
        {
            var shaken = box.ChildCount > 0 ? box.GetChild(0)! : box;
            // On kill as well as on completion: a box whose shake is cut short still goes.
            shaken.PunchRotation(FireworkShakeAngle, FireworkShakeTime, 5, 1f).OnKill(() =>
            {
                if (!box.IsDestroying) box.Destroy();
            });
        }
        yield return Wait.Seconds(FireworkShakeTime);
        if (LetGoIfStopped()) yield break;
        int w = Row_InMap, h = Col_InMap;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                MarkAvail(x, y);
        PlaceEffect("fwBoxPiece", at, FireworkEffectLife);
        PlaceEffect("DoubleBosster02", at, FireworkEffectLife);
        DoClear(true);
        // The clear holds the turn itself now (its hand-over or its next pass is pending).
        m_busyCount--;
    }
}

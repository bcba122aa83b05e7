using Cascade.Game.Framework.Maps;

namespace Cascade.Game.LevelFlow;

/// <summary>How a collected unit reaches its goal slot.</summary>
public enum GoalFlight
{
    /// <summary>No goal takes the unit.</summary>
    None,
    /// <summary>An icon rises, sinks and jumps to the slot; the shown count drops when it lands.</summary>
    Standard,
    /// <summary>The monster's own icon, with a random jump time.</summary>
    Random,
    /// <summary>The cookie-box icon: turned, held back a little, then the standard jump.</summary>
    Delayed,
    /// <summary>The coin goal counts up.</summary>
    Coin,
    /// <summary>No icon: the shown count drops at once.</summary>
    NoIcon,
}

/// <summary>
/// The goal bookkeeping that needs no scene: which slot takes a unit, how its icon travels, and the win tests.
/// Goals are tried in file order; a goal whose count is used up passes the unit on to the next one.
/// </summary>
public static class GoalRules
{
    public const int CoinGoal = 17;
    public const int ChickGoal = 18;
    public const int MonsterGoal = 31;
    public const int ToasterGoal = 9;
    public const int CookieBoxGoal = 33;
    public const int CoffeeMachineGoal = 41;
    public const int GrassFloorGoal = 7;
    public const int PinkFloorGoal = 27;

    public static bool IsColour(int type) => type >= 1 && type <= 5;

    public static bool IsFloorGoal(int type) => type == GrassFloorGoal || type == PinkFloorGoal;

    /// <summary>The flight of a unit of <paramref name="type"/> reported by the board (no icon of its own).</summary>
    public static GoalFlight FlightOf(int type) => type switch
    {
        >= 1 and <= 5 => GoalFlight.Standard,
        ToasterGoal or ChickGoal or 22 or 25 or 28 or 34 or 40 or CoffeeMachineGoal => GoalFlight.Standard,
        CookieBoxGoal => GoalFlight.Delayed,
        CoinGoal => GoalFlight.Coin,
        > 5 => GoalFlight.NoIcon,
        _ => GoalFlight.None,
    };

    /// <summary>The first goal of that type that still takes a unit (the coin goal always does), or -1.</summary>
    public static int FindSlot(Target[] goals, int[] counts, int goalCount, int type)
    {
        int n = Math.Min(goalCount, Math.Min(goals.Length, counts.Length));
        for (int i = 0; i < n; i++)
        {
            if (goals[i].type != type) continue;
            if (type == CoinGoal || counts[i] > 0) return i;
        }
        return -1;
    }

    /// <summary>
    /// Whether the goals are met: with none, always; a coin goal met before any unfinished goal decides alone
    /// (won once the moves are spent); otherwise every count must be down to 0.
    /// </summary>
    public static bool CheckWin(Target[] goals, int[] counts, int goalCount, int moveNum)
    {
        int n = Math.Min(goalCount, Math.Min(goals.Length, counts.Length));
        for (int i = 0; i < n; i++)
        {
            if (goals[i].type == CoinGoal) return moveNum < 1;
            if (counts[i] > 0) return false;
        }
        return true;
    }

    /// <summary>Seconds of the jump to the slot from row <paramref name="y"/>: higher rows arrive sooner.</summary>
    public static float JumpTime(int y) => 0.7f - 0.015f * y;
}

namespace Cascade.Game.Home.Pass;

/// <summary>
/// Where the player stands on the pass: the level reached, the experience inside it, the experience won and not
/// yet shown, and the coins in the piggy bank.
/// </summary>
public struct PassProgress
{
    public int Level;
    public int Exp;
    public int Pending;
    public int Piggy;

    public PassProgress(int level, int exp, int pending, int piggy = 0)
    {
        Level = level;
        Exp = exp;
        Pending = pending;
        Piggy = piggy;
    }

    public override readonly string ToString() => $"level {Level}, {Exp} exp, {Pending} pending, {Piggy} piggy coins";
}

/// <summary>
/// The arithmetic of the pass view, one step at a time so the view can animate each: experience added inside a
/// level, a level gained, ten experience turned into a hundred piggy coins past the last level. Levels stop at
/// 30; what a level-up leaves beyond it stays pending for the piggy bank, which takes at most one fill per
/// opening of the view.
/// </summary>
public static class PassRules
{
    public const int LastLevel = SeasonTable.Levels;
    public const int PiggyExp = SeasonTable.ExpAfterTable;
    public const int PiggyCoins = 100;
    /// <summary>The piggy bar's full mark; the coins themselves are not capped.</summary>
    public const int PiggyBarMax = 5000;

    /// <summary>The pending experience completes the level (levels stop at the last one).</summary>
    public static bool LevelUpDue(in PassProgress p, int need) => p.Level < LastLevel && p.Exp + p.Pending >= need;

    /// <summary>
    /// Gains one level of <paramref name="need"/> experience; <paramref name="nextNeed"/> is what the new level
    /// needs. A remainder short of it goes into the new level; a larger one stays pending for the next step.
    /// </summary>
    public static void LevelUp(ref PassProgress p, int need, int nextNeed)
    {
        p.Pending += p.Exp - need;
        p.Level += 1;
        p.Exp = 0;
        if (p.Pending < nextNeed) TakePending(ref p);
    }

    /// <summary>Pending experience that does not complete the level goes into it.</summary>
    public static void AddWithinLevel(ref PassProgress p) => TakePending(ref p);

    public static bool PiggyFillDue(in PassProgress p) => p.Level >= LastLevel && p.Exp + p.Pending >= PiggyExp;

    /// <summary>Ten experience become a hundred piggy coins; a remainder short of ten goes into the bar, a larger
    /// one waits for the next opening.</summary>
    public static void PiggyFill(ref PassProgress p)
    {
        p.Pending += p.Exp - PiggyExp;
        p.Exp = 0;
        p.Piggy += PiggyCoins;
        if (p.Pending < PiggyExp) TakePending(ref p);
    }

    /// <summary>
    /// What one opening of the view makes of the progress, as its routines do it: below the last level, every level
    /// the pending experience completes (or, short of one, the experience added); at the last level, one piggy
    /// fill (or the experience added). Gives the levels gained.
    /// </summary>
    public static int ApplyOpening(ref PassProgress p, Func<int, int> needFor)
    {
        if (p.Level >= LastLevel)
        {
            if (PiggyFillDue(p)) PiggyFill(ref p);
            else AddWithinLevel(ref p);
            return 0;
        }
        int gained = 0;
        while (LevelUpDue(p, needFor(p.Level)))
        {
            LevelUp(ref p, needFor(p.Level), needFor(p.Level + 1));
            gained++;
        }
        if (gained == 0) AddWithinLevel(ref p);
        return gained;
    }

    private static void TakePending(ref PassProgress p)
    {
        p.Exp += p.Pending;
        p.Pending = 0;
    }
}

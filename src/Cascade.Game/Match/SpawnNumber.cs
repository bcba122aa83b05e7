namespace Cascade.Game.Match;

/// <summary>The number of an entry cell's spawn rule: a quota, or a list of digits to pick from.</summary>
public static class SpawnNumber
{
    /// <summary>No quota: the rule may produce without limit.</summary>
    public const int NoQuota = -1;

    /// <summary>The rule may still produce: no quota, or some of it left.</summary>
    public static bool QuotaLeft(int number) => number == NoQuota || number >= 1;

    /// <summary>
    /// The thousands, hundreds, tens and units digits of <paramref name="number"/> that are not 0, in that order,
    /// written to <paramref name="digits"/>; answers how many. Digits above the thousands are ignored.
    /// </summary>
    public static int Digits(int number, Span<int> digits)
    {
        int n = 0;
        if (number < 1) return 0;
        for (int div = 1000; div >= 1; div /= 10)
        {
            int d = number / div % 10;
            if (d != 0 && n < digits.Length) digits[n++] = d;
        }
        return n;
    }
}

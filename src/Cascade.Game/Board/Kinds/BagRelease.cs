using System.Globalization;

namespace Cascade.Game.Board;

/// <summary>
/// Which special a bag leaves behind, from its release code: 0 any of the five; 1 to 5 that special; above 10,
/// every non-zero digit among the last four lists one (12 a horizontal or a vertical rocket, 105 a horizontal
/// rocket or a propeller), drawn uniformly. Digits 6 to 9 and the codes 6 to 10 name nothing; a code that names
/// nothing at all is refused when the level is read, and should one reach a bag anyway it releases any special.
/// </summary>
public static class BagRelease
{
    /// <summary>Most entries a code can list (four digits).</summary>
    public const int MaxListed = 4;

    /// <summary>
    /// Writes the specials the code lists into <paramref name="into"/> (at least <see cref="MaxListed"/> long, or 5
    /// for code 0) and returns how many; 0 when the code names no special.
    /// </summary>
    public static int Listed(int code, Span<SpecialType> into)
    {
        if (code == 0)
        {
            for (int s = 1; s <= 5; s++) into[s - 1] = (SpecialType)s;
            return 5;
        }
        if (code >= 1 && code <= 5)
        {
            into[0] = (SpecialType)code;
            return 1;
        }
        if (code <= 10) return 0;
        int n = 0;
        int rest = code % 10000;
        for (int i = 0; i < MaxListed; i++, rest /= 10)
        {
            int digit = rest % 10;
            if (digit >= 1 && digit <= 5) into[n++] = (SpecialType)digit;
        }
        return n;
    }

    /// <summary>True when the code names at least one special and no digit that names none.</summary>
    public static bool IsValid(int code)
    {
        if (code >= 0 && code <= 5) return true;
        if (code <= 10) return false;
        int rest = code % 10000, listed = 0;
        for (int i = 0; i < MaxListed; i++, rest /= 10)
        {
            int digit = rest % 10;
            if (digit > 5) return false;
            if (digit > 0) listed++;
        }
        return listed > 0;
    }

    /// <summary>Reads a level file's <c>specified</c> text: empty means 0; false when it is not a whole number.</summary>
    public static bool TryParse(string? specified, out int code)
    {
        code = 0;
        if (string.IsNullOrEmpty(specified)) return true;
        return int.TryParse(specified, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out code);
    }

    /// <summary>A level file's release text that a bag can take.</summary>
    public static bool IsValid(string? specified) => TryParse(specified, out int code) && IsValid(code);

    /// <summary>The special released: one of those the code lists, or any of the five when it lists none.</summary>
    public static SpecialType Pick(int code, Random random)
    {
        Span<SpecialType> listed = stackalloc SpecialType[5];
        int n = Listed(code, listed);
        if (n == 0) return (SpecialType)random.Next(1, 6);
        return listed[random.Next(n)];
    }
}

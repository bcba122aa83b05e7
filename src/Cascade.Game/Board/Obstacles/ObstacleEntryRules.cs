using System.Globalization;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// Which obstacle entries of a level file can be built, and which would break the board: a colour that no
/// picture exists for, a number that is not one, a footprint reaching off the board, a missile or curtain window
/// that could never open and so would lock its cells for good. Each answer is the reason to leave the entry out,
/// or null when it can be placed. The level check and the loaders log the reason and go on.
/// </summary>
public static class ObstacleEntryRules
{
    /// <summary>The entry's <c>specified</c> as a whole number: null when empty, false when it is not one.</summary>
    public static bool TryNumber(string? text, out int? number)
    {
        number = null;
        if (string.IsNullOrEmpty(text)) return true;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return false;
        number = n;
        return true;
    }

    /// <summary>Why an <c>objObstacles</c> entry cannot be placed on a W x H board, or null.</summary>
    public static string? Small(ObjElement o, int width, int height)
    {
        switch (o.kind)
        {
            case 0:
                if (o.type != 1 && !ColourCodes.IsColour(o.type - 1)) return $"colour box type {o.type} names no colour 1 to 5";
                return o.level < 1 ? $"box with {o.level} hits" : null;
            case 2:
                return o.level < 1 ? $"stone with {o.level} hits" : null;
            case 3 or 8:
                return Ruler(o, width, height);
            case 5 or 6:
                return o.type < 1 ? $"{(o.kind == 5 ? "cup" : "ice")} group {o.type} is not a group number" : null;
            case 7:
                return Missile(o, width, height);
            case 1 or 4 or 9 or 10 or 12:
                return null;
            case 11:
                return "popcorn is only thrown during play";
            default:
                return $"unknown obstacle kind {o.kind}";
        }
    }

    private static string? Ruler(ObjElement o, int width, int height)
    {
        if (o.level != 1) return $"ruler level {o.level} is not 1";
        if (!RulerGeometry.IsDirection(o.type)) return $"ruler direction {o.type} is not 1 to 4";
        if (!TryNumber(o.specified, out int? length)) return $"ruler length \"{o.specified}\" is not a whole number";
        // Without a length the bar would stand on the board in no cell the grids know.
        if (length == null) return "ruler has no length";
        if (length < 2) return $"a ruler of length {length} has no middle";
        var far = RulerGeometry.Cell(o.type, length.Value - 1, o.x, o.y);
        return Inside(far.X, far.Y, width, height) ? null : $"a ruler of length {length} reaches off the board";
    }

    private static string? Missile(ObjElement o, int width, int height)
    {
        if (!ColourCodes.IsColour(o.type)) return $"missile colour {o.type} is not 1 to 5";
        if (!TryNumber(o.specified, out int? count)) return $"missile count \"{o.specified}\" is not a whole number";
        // A missile is never hit: one that no piece can charge would hold its cells all level.
        if (count == null || count < 1) return $"missile count {(count == null ? "is missing" : count.ToString())}, so it could never fire";
        if (MissileObs.NoseCell(o.level, o.x, o.y) is not (int nx, int ny)) return $"missile direction {o.level} is not 1 to 4";
        if (!Inside(nx, ny, width, height)) return "the missile's nose is off the board";
        return null;
    }

    /// <summary>Why an <c>objBigObstacles</c> entry cannot be placed, or null.</summary>
    public static string? Big(ObjElement o, int width, int height)
    {
        if (o.kind < 0 || o.kind > 8) return $"unknown big obstacle kind {o.kind}";
        int span = o.kind == 6 ? 3 : 2;
        if (!Inside(o.x + span - 1, o.y - span + 1, width, height)) return $"a {span}x{span} obstacle at its top-left cell reaches off the board";
        string? problem = null;
        if (o.kind == 1) ColourCodes.FridgeCode(o.specified, out problem);
        else if (o.kind == 6)
        {
            if (!ColourCodes.IsColour(o.type)) return $"lamp colour {o.type} is not 1 to 5";
            ColourCodes.LampCycle(o.specified, out problem);
        }
        return problem;
    }

    /// <summary>
    /// Why a curtain window's text cannot make a window that opens and fits the board from (x, y), or null. Its
    /// cells stay shut until the count is collected, so a text the window cannot read or a count of 0 would lock
    /// them for good.
    /// </summary>
    public static string? Window(string text, int x, int y, int width, int height)
    {
        var parts = text.Split(':');
        if (parts.Length != 4) return $"window text \"{text}\" is not colour:count:width:height";
        if (!TryNumber(parts[1], out int? count) || count == null || count < 1) return $"window count \"{parts[1]}\" is not a count of 1 or more";
        if (!TryNumber(parts[2], out int? w) || !TryNumber(parts[3], out int? h) || w == null || h == null || w < 1 || h < 1)
            return $"window size \"{parts[2]}:{parts[3]}\" is not a size in cells";
        return Inside(x + w.Value - 1, y - h.Value + 1, width, height) ? null : "the window reaches off the board";
    }

    /// <summary>The colour 1 to 5 of the pieces a window's text asks for (an unknown word asks for red).</summary>
    public static int WindowColour(string text)
    {
        int colon = text.IndexOf(':');
        return CurtainWindow.ColourOf(colon < 0 ? text : text[..colon]) + 1;
    }

    /// <summary>
    /// The cells an obstacle entry that passed its rules fills: the anchor, a ruler's length, a missile's nose,
    /// a big obstacle's block from its top-left cell. Cup and ice groups fill their one cell.
    /// </summary>
    public static void Footprint(ObjElement o, bool big, List<(int X, int Y)> cells)
    {
        cells.Clear();
        int x = o.x, y = o.y;
        if (big)
        {
            int span = o.kind == 6 ? 3 : 2;
            for (int dx = 0; dx < span; dx++)
                for (int dy = 0; dy < span; dy++) cells.Add((x + dx, y - dy));
            return;
        }
        switch (o.kind)
        {
            case 3 or 8:
                TryNumber(o.specified, out int? length);
                for (int i = 0; i < (length ?? 0); i++) cells.Add(RulerGeometry.Cell(o.type, i, x, y));
                return;
            case 7:
                cells.Add((x, y));
                if (MissileObs.NoseCell(o.level, x, y) is (int nx, int ny)) cells.Add((nx, ny));
                return;
            default:
                cells.Add((x, y));
                return;
        }
    }

    public static bool Inside(int x, int y, int width, int height) => x >= 0 && y >= 0 && x < width && y < height;
}

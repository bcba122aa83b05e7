using System.Globalization;
using System.Text;
using Cascade.Engine.Storage;

namespace Cascade.Game.Framework.Maps;

/// <summary>
/// Level files the level editor saved: "map" + N + ".txt" in "Resources/maps" under the data folder. They are
/// the game's levels "maps/map" + N too, in preference to the shipped ones. Only a level number picks a file,
/// never a typed path.
/// </summary>
public static class EditedLevels
{
    public const string Folder = "/Resources/maps";
    /// <summary>The highest level number the editor accepts.</summary>
    public const int MaxLevel = 9999;
    /// <summary>The editor writes its files with a byte-order mark.</summary>
    public static ReadOnlySpan<byte> Bom => new byte[] { 0xEF, 0xBB, 0xBF };

    public static string FileName(int level) => "map" + level.ToString(CultureInfo.InvariantCulture) + ".txt";

    public static bool InRange(int level) => level >= 1 && level <= MaxLevel;

    /// <summary>
    /// Reads a level number as typed: 1 to <see cref="MaxLevel"/> in plain decimal digits, surrounding blanks
    /// allowed. Signs, separators, letters and anything path-like are refused.
    /// </summary>
    public static bool TryParseLevel(string? text, out int level)
    {
        level = 0;
        if (text == null) return false;
        var digits = text.AsSpan().Trim();
        if (digits.Length == 0 || digits.Length > 4) return false;
        for (int i = 0; i < digits.Length; i++)
            if (digits[i] < '0' || digits[i] > '9') return false;
        int n = int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        if (!InRange(n)) return false;
        level = n;
        return true;
    }

    /// <summary>The file of a level inside the data folder.</summary>
    public static string PathFor(DataFolder data, int level)
    {
        if (!InRange(level)) throw new ArgumentOutOfRangeException(nameof(level), level, "no such level number");
        return data.PathFor(Folder + "/" + FileName(level));
    }

    /// <summary>The saved text of a level, or null when there is none (or it cannot be read; the reason in <paramref name="error"/>).</summary>
    public static string? ReadText(DataFolder data, int level, out string? error)
    {
        error = null;
        if (!InRange(level)) return null;
        return ReadFile(PathFor(data, level), out error);
    }

    /// <summary>A file's UTF-8 text (byte-order mark dropped); null when it does not exist or cannot be read (then with the reason).</summary>
    public static string? ReadFile(string path, out string? error)
    {
        error = null;
        if (!File.Exists(path)) return null;
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (IOException e) { error = e.Message; }
        catch (UnauthorizedAccessException e) { error = e.Message; }
        return null;
    }

    /// <summary>Writes the level in the editor's form (byte-order mark, then the compact JSON) through a temporary file.</summary>
    public static string Write(DataFolder data, int level, MapData map)
    {
        var path = PathFor(data, level);
        var json = MapDataFile.WriteBytes(map);
        var bytes = new byte[Bom.Length + json.Length];
        Bom.CopyTo(bytes);
        json.CopyTo(bytes, Bom.Length);
        AtomicFile.WriteAllBytes(path, bytes);
        return path;
    }
}

using Cascade.Engine;

namespace Cascade.Game.Framework.Maps;

/// <summary>
/// Reads the level file of the level being played and keeps that one record, so every caller within one play
/// gets the same object. Levels above 100 take their difficulty from their number (ending in 5: hard, in 9:
/// super hard). A level the editor saved in the data folder is read in preference to the shipped one; when that
/// file cannot be read the shipped level is played and a warning says so. What the record holds is mended before
/// it is kept (one warning per fix), so every caller sees the goals and board the level plays; a missing file, or
/// one that is no level record, gives an error line and null.
/// </summary>
public sealed class MapDataManager : Singleton<MapDataManager>
{
    public const string PathPrefix = "maps/map";

    private int _cachedLevel;
    private MapData? _cached;

    public int CachedLevel => _cachedLevel;

    /// <summary>Where level texts come from; the game's resources unless replaced (tests, the editor's test play).</summary>
    public Func<string, string?>? ReadText { get; set; }

    public static string PathOf(int level) => PathPrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public MapData? GetMapData(int level)
    {
        if (level == _cachedLevel && _cached != null) return _cached;

        var host = GameHost.Current;
        var path = PathOf(level);
        var edited = ReadText == null ? ReadEdited(host, level) : null;
        if (edited != null) return Keep(level, edited);
        var text = ReadText != null ? ReadText(path) : host.Resources.LoadText(path);
        if (text == null)
        {
            host.Log.Error($"Level file \"{path}\" is missing; level {level} cannot be played.");
            return null;
        }
        var map = Mended(host, level, MapDataFile.Read(text, out var error), ref error);
        if (map == null)
        {
            host.Log.Error($"Level file \"{path}\" cannot be read: {error}");
            return null;
        }
        return Keep(level, map);
    }

    /// <summary>
    /// Plays <paramref name="map"/> as level <paramref name="level"/> until <see cref="Forget"/> (the editor's
    /// unsaved board), mended as its saved file would be; a board that cannot be mended is played as it stands.
    /// </summary>
    public void Use(int level, MapData map)
    {
        var host = GameHost.Current;
        string? error = null;
        var mended = Mended(host, level, map, ref error);
        if (mended == null) host.Log.Warning($"The editor's level {level} cannot be mended ({error}); playing it as it stands.");
        Keep(level, mended ?? map);
    }

    // The record the board is built from: fixes are written as warnings; a record no board can hold gives null.
    private static MapData? Mended(GameHost host, int level, MapData? map, ref string? error)
    {
        if (map == null) return null;
        var problems = new List<string>();
        var mended = Board.LevelFileValidator.Check(map, problems);
        if (mended == null)
        {
            error = problems.Count > 0 ? problems[^1] : "no board can be built from it";
            return null;
        }
        Board.LevelFileValidator.Report(host.Log, level, problems);
        return mended;
    }

    /// <summary>Drops the cached record, so the next call reads the file again (after the editor saved it).</summary>
    public void Forget()
    {
        _cachedLevel = 0;
        _cached = null;
    }

    private MapData Keep(int level, MapData map)
    {
        ApplyDifficultyByNumber(level, map);
        _cachedLevel = level;
        _cached = map;
        return map;
    }

    private static MapData? ReadEdited(GameHost host, int level)
    {
        var text = EditedLevels.ReadText(host.Data, level, out var readError);
        if (text == null)
        {
            if (readError != null) host.Log.Warning($"Edited level file {EditedLevels.FileName(level)} cannot be opened ({readError}); playing the shipped level.");
            return null;
        }
        var map = Mended(host, level, MapDataFile.Read(text, out var error), ref error);
        if (map == null) host.Log.Warning($"Edited level file {EditedLevels.FileName(level)} cannot be read ({error}); playing the shipped level.");
        return map;
    }

    /// <summary>Levels past 100 ending in 5 are hard and ending in 9 super hard, whatever the file says.</summary>
    public static void ApplyDifficultyByNumber(int level, MapData map)
    {
        if (level <= 100) return;
        switch (level % 10)
        {
            case 5: map.difficulty = 1; break;
            case 9: map.difficulty = 2; break;
        }
    }
}

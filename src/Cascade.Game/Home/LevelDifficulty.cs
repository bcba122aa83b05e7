using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Home;

/// <summary>The difficulty a level file gives its level, as the screens that restyle themselves read it.</summary>
public static class LevelDifficulty
{
    public const int Normal = 0;
    public const int Hard = 1;
    public const int SuperHard = 2;

    /// <summary>The level file's difficulty; a level past the last one that exists counts as normal.</summary>
    public static int Of(int level)
    {
        if (level < 1 || level > GameConfig.Instance.MaxLevel) return Normal;
        return MapDataManager.Instance.GetMapData(level)?.difficulty ?? Normal;
    }

    /// <summary>The difficulty of the level being played or shown (<see cref="GlobalData.level"/>).</summary>
    public static int OfCurrent() => Of(GlobalData.level);
}

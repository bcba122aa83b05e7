using System.Numerics;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home.Chests;

/// <summary>
/// Where a chest's rewards fly when they are collected, in canvas positions: coins to the coin bar, unlimited
/// lives to the heart, and everything else (boosters, timed boosters) to <see cref="Items"/>, the level button.
/// </summary>
public readonly record struct ChestTargets(Vector3 Coins, Vector3 Lives, Vector3 Items)
{
    /// <summary>The home screen's bars as recorded when it opened, and <paramref name="items"/> for the rest; a bar
    /// that was never recorded (no home screen) takes <paramref name="items"/> too.</summary>
    public static ChestTargets Home(Vector3 items) =>
        new(Recorded(GlobalData.coinBarPos, items), Recorded(GlobalData.lifeBarPos, items), items);

    /// <summary>Everything to one place.</summary>
    public static ChestTargets All(Vector3 target) => new(target, target, target);

    public Vector3 For(RewardType type) => type switch
    {
        RewardType.Coin => Coins,
        RewardType.limitLife => Lives,
        _ => Items,
    };

    private static Vector3 Recorded(Vector3 bar, Vector3 fallback) => bar == Vector3.Zero ? fallback : bar;
}

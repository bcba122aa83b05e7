using System.Globalization;
using System.Numerics;

namespace Cascade.Game.Home.Chests;

/// <summary>
/// The big chest pop-up ("UI/boxreward/boxreward2"), for chests of kinds 4 and up. Its one chest carries every
/// big kind: "idle" and "open" followed by the chest level (kind − 3) pick the kind's look.
/// </summary>
public sealed class BoxReward2 : ChestPopup
{
    public const string IdlePrefix = "idle";
    public const string OpenPrefix = "open";
    public const float BigChestScale = 0.33f;
    public const int FirstKind = 4;
    public const int Levels = 3;

    /// <summary>The chest's level, kind − 3: 1 for kind 4.</summary>
    public int chestLevel;

    protected override bool IsBig => true;
    protected override float OpenWait => 1f;
    protected override Vector3 BurstAt => new(0, -150, 0);
    protected override float ChestScale => BigChestScale;

    protected override void PrepareChest()
    {
        chestLevel = curStep.boxKind - (FirstKind - 1);
        if (chestLevel != Shown) Host.Log.Warning($"BoxReward2: chest kind {curStep.boxKind} is not a big chest; showing kind {Shown + FirstKind - 1}.");
        ShowChest(m_skeleton, IdlePrefix + Shown.ToString(CultureInfo.InvariantCulture));
    }

    protected override void PlayOpen() => PlayChest(OpenPrefix + Shown.ToString(CultureInfo.InvariantCulture));

    /// <summary>The level whose look is shown: a kind outside the big chests shows the nearest one.</summary>
    public int Shown => Math.Clamp(chestLevel, 1, Levels);
}

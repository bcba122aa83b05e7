using Cascade.Game.Framework.Config;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home;

// The pop-ups the return sequence opens at fixed levels: booster unlocks, the name prompt and the rate prompt.
public sealed partial class MainControl
{
    public const string UnlockBoosterPath = "UI/layer/UnlockBooster";
    public const string ChangeNamePath = "team/ChangeName";
    public const string RateLayerPath = "UI/layer/RateLayer";
    public const string RateKey = "rate";
    public const int NamePromptLevel = 23;

    /// <summary>The in-level booster a level unlocks: 8 the hammer, 14 the glove, 17 the cannon, 19 the dice; else -1.</summary>
    public static int UnlockedBoosterAt(int level) => level switch
    {
        8 => 0,
        14 => 1,
        17 => 2,
        19 => 3,
        _ => -1,
    };

    public void ShowUnlockBooster()
    {
        int index = UnlockedBoosterAt(GlobalData.level);
        if (index < 0) return;
        var node = HomeLayers.Open(UnlockBoosterPath, GlobalData.uiRoot2);
        if (node != null) InitUnlockBooster(node, index);
    }

    /// <summary>Whether the rate prompt is due at a level: 21, 61, ... below 300, then 301, 351, ...</summary>
    public static bool RateDueAt(int level) =>
        (level >= 2 && level <= 299 && level % 40 == 21) || (level > 300 && level % 50 == 1);

    public void ShowPrompts()
    {
        int level = GlobalData.level;
        if (level == NamePromptLevel) HomeLayers.Open(ChangeNamePath, GlobalData.uiRoot);
        if (!Host.Settings.HasKey(RateKey) && RateDueAt(level)) HomeLayers.Open(RateLayerPath, GlobalData.uiRoot);
    }

    private static void InitUnlockBooster(Cascade.Engine.Node node, int index) => node.GetComponent<UnlockBooster>()?.InitTool(index);
}

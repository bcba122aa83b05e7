using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Chests;

/// <summary>
/// Opening a chest from anywhere on the home screen. Chests of kinds 1 to 3 use the small pop-up
/// ("UI/boxreward/boxreward1"), kinds 4 and up the big one ("UI/boxreward/boxreward2"). A caller may also make
/// the pop-up by path itself and call its <see cref="ChestPopup.SetReward(Action?, BookStep?, Vector3)"/>.
/// </summary>
public static class ChestPopups
{
    public const string SmallPath = "UI/boxreward/boxreward1";
    public const string BigPath = "UI/boxreward/boxreward2";

    public static string PathFor(int boxKind) => boxKind >= BoxReward2.FirstKind ? BigPath : SmallPath;

    /// <summary>
    /// Opens <paramref name="chest"/> on the pop-up root. Coins fly to the coin bar, unlimited lives to the heart
    /// and the rest to <paramref name="target"/> (usually <see cref="GlobalData.startBtnPos"/>, the level
    /// button); <paramref name="endAction"/> runs once when they have landed. With <paramref name="grant"/> the
    /// pop-up grants the rewards (saved) when the chest opens; without, the caller has granted them already.
    /// </summary>
    public static ChestPopup? Open(BookStep chest, Action? endAction, Vector3 target, bool grant = false) =>
        Open(chest, endAction, ChestTargets.Home(target), grant);

    public static ChestPopup? Open(BookStep chest, Action? endAction, ChestTargets targets, bool grant = false)
    {
        var host = GameHost.Current;
        string path = PathFor(chest.boxKind);
        var node = host.Templates.Instantiate(path, UiRoots.Main());
        var popup = node?.GetComponent<ChestPopup>();
        if (popup == null)
        {
            host.Log.Warning($"Chests: \"{path}\" could not be opened; the chest's end action runs at once.");
            if (node != null) node.Destroy();
            if (grant) ChestPopup.Grant(chest.list);
            endAction?.Invoke();
            return null;
        }
        popup.grantOnOpen = grant;
        popup.SetReward(endAction, chest, targets);
        return popup;
    }
}

using Cascade.Engine;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.LevelFlow.Revive;

namespace Cascade.Desktop;

/// <summary>
/// Opens a pop-up by its resource path over the first scene, for a look or a screenshot (<c>--popup</c>). The
/// pop-ups that the game fills before showing get what the game would give them: the first booster, the goals
/// of the level with the first one reached, the coins of a plain win.
/// </summary>
public static class PopupPreview
{
    public const int PreviewCoins = 24;

    public static void Open(GameHost host, string path)
    {
        if (!host.Templates.Has(path))
        {
            host.Log.Warning($"--popup: there is no pop-up \"{path}\".");
            return;
        }
        if (path == LevelPopups.WinLayer && GlobalData.wonCoins <= 0) GlobalData.wonCoins = PreviewCoins;
        var node = host.Templates.Instantiate(path, UiRoots.Main());
        if (node == null) return;
        if (node.GetComponent<BoosterLayer>() is { } booster)
        {
            booster.InitTool(0);
            booster.ShowCoin();
        }
        node.GetComponent<UnlockBooster>()?.InitTool(0);
        // The third paid revive of a level: its price and both gift specials show.
        node.GetComponent<FuhuoLayer>()?.SetFuhuoNum(2, 0);
        if (node.GetComponent<LoseLayer>() is { } lose)
        {
            var goals = MapDataManager.Instance.GetMapData(GlobalData.level)?.targets;
            for (int i = 0; goals != null && i < goals.Count; i++) lose.AddDoneList(i == 0);
        }
    }
}

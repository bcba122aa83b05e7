using Cascade.Engine;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Store;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home;
using Cascade.Game.Home.Books;
using Cascade.Game.Home.Rewards;
using Cascade.Game.Home.Settings;
using Cascade.Game.Home.Shop;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.LevelFlow.Revive;
using Cascade.Game.Team.Info;
using Cascade.Game.Team.Create;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Desktop;

/// <summary>
/// Opens a pop-up by its resource path over the first scene, for a look or a screenshot (<c>--popup</c>). The
/// pop-ups that the game fills before showing get what the game would give them: the first booster, the goals
/// of the level with the first one reached, the coins of a plain win, two lives short of the maximum, a carnival
/// under way. The books event's pop-ups get a running period (the stage list a few stages done). "SettingMenu"
/// opens the level's gear menu; "StoreCard" the desktop store's purchase confirmation.
/// </summary>
public static class PopupPreview
{
    public const int PreviewCoins = 24;
    public const int PreviewLivesSpent = 2;
    /// <summary>Not a pop-up: the level's gear menu, opened once the level has started.</summary>
    public const string SettingMenu = "SettingMenu";
    public const float SettingMenuDelay = 0.5f;
    public const string PreviewPurchase = "bigpack";
    /// <summary>Not a pop-up: the desktop store's confirmation of a test purchase, as buying a big pack shows it.</summary>
    public const string StoreCard = "StoreCard";
    public const string BookPreviewPrefix = "UI/book/";
    public const int PreviewBookStage = 3;
    public const int PreviewTeamId = 1;

    public static void Open(GameHost host, string path)
    {
        if (path == SettingMenu)
        {
            host.Scheduler.After(SettingMenuDelay, () => OpenSettingMenu(host));
            return;
        }
        if (path == StoreCard)
        {
            StoreManager.Instance.Init();
            if (LocalStoreService.Instance.GetProduct(PreviewPurchase) is { } product) PurchaseCard.Open(host, product);
            return;
        }
        if (!host.Templates.Has(path))
        {
            host.Log.Warning($"--popup: there is no pop-up \"{path}\".");
            return;
        }
        ChestPreview.Prepare(path);
        if (path == LevelPopups.WinLayer && GlobalData.wonCoins <= 0) GlobalData.wonCoins = PreviewCoins;
        // The game asks for more lives only when some are missing; two are spent for the look (not saved).
        if (path == LevelPopups.MoreLives && EnergyManager.Instance.IsEnergyFull()) EnergyManager.Instance.UseEnergy(PreviewLivesSpent);
        if (path.StartsWith(BookPreviewPrefix, StringComparison.Ordinal)) PrepareBooks(host, path);
        // A carnival not yet started this week is shown under way: eight candies, the first box claimed (not saved).
        if (path == MainControl.CarnieRewardPath) PreviewCarnival();
        var node = host.Templates.Instantiate(path, UiRoots.Main());
        if (node == null) return;
        node.GetComponent<BookReward>()?.SetReward(null, null);
        if (node.GetComponent<BoosterLayer>() is { } booster)
        {
            booster.InitTool(0);
            booster.ShowCoin();
        }
        node.GetComponent<UnlockBooster>()?.InitTool(0);
        // The edit pop-up shows a sample closed team (saving it needs the player to lead that team).
        node.GetComponent<TeamEdit>()?.InitData(new TeamData
        {
            id = 1, teamName = "Night Owls", teamDescribe = "We play every evening", teamType = TeamData.Close,
            requiredLevel = 50, image = "teamlogo_round_teal",
        });
        FillReward(node);
        FillTeam(node);
        // A look at the purchase result shows a big pack without granting it.
        if (node.GetComponent<PurchaseComplete>() is { } result && ShopConfigs.Load()?.Find(PreviewPurchase) is { } bundle)
            result.ShowReward(bundle);
        ChestPreview.Fill(host, node);
        // The third paid revive of a level: its price and both gift specials show.
        node.GetComponent<FuhuoLayer>()?.SetFuhuoNum(2, 0);
        if (node.GetComponent<LoseLayer>() is { } lose)
        {
            var goals = MapDataManager.Instance.GetMapData(GlobalData.level)?.targets;
            for (int i = 0; goals != null && i < goals.Count; i++) lose.AddDoneList(i == 0);
        }
    }

    private static void PreviewCarnival()
    {
        var progress = SaveDataManager.Instance.GetGameProgress();
        if (progress.carnie_open) return;
        progress.carnie_open = true;
        progress.carnie_progress_lv = 8;
        progress.carnie_reward_index = 1;
    }

    // The event's pop-ups need a running period; the stage list shows a few stages done and the next half full.
    private static void PrepareBooks(GameHost host, string path)
    {
        var data = SaveDataManager.Instance.GetBookData();
        BookPeriod.Roll(data, host.WallClock.Now);
        if (path != BookPanel.ListPath || data.level > 0) return;
        var table = BookPeriod.Table(data.taskType);
        if (table == null || table.list.Count <= PreviewBookStage) return;
        data.level = PreviewBookStage;
        data.score = table.list[PreviewBookStage].needs / 2;
    }

    private static void OpenSettingMenu(GameHost host)
    {
        var menu = host.Scenes.ActiveScene.Root.GetComponentInChildren<SettingCtrl>();
        if (menu == null) host.Log.Warning("--popup SettingMenu: this scene has no gear menu (try --scene GameScene).");
        else if (!menu.menuOpen) menu.SettingClick();
    }

    // The team pop-ups show the server's first team (the team server is a setting); the switch dialog two names.
    private static void FillTeam(Node node)
    {
        node.GetComponent<TeamInfo>()?.InitOtherTeamInfo(PreviewTeamId);
        node.GetComponent<LevelTeam>()?.InitName("Night Owls", "Early Birds", "", "");
    }

    // The reward widgets show a sample: a cell of two hours of unlimited lives, a list of four rewards.
    private static void FillReward(Node node)
    {
        node.GetComponent<RewardItem>()?.InitStep(new RewardStep(RewardType.limitLife, -120));
        if (node.GetComponent<ShowBoxes>() is { } boxes)
        {
            boxes.SetReward(new List<RewardStep>
            {
                new(RewardType.Coin, 500), new(RewardType.Hammer, 2), new(RewardType.limitLife, -60), new(RewardType.TNT, 1),
            });
            boxes.MiddleUp();
        }
    }
}

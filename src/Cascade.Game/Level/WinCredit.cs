using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home;
using Cascade.Game.Home.Books;

namespace Cascade.Game.LevelFlow;

/// <summary>
/// What a won level earns in the events is booked at the level's end, before any screen shows it: the home
/// screen's crowns, candies and book flight only show what the save already holds, so a game closed on the
/// way home loses none of it and pays none of it twice. Under the double reward the level's own experience
/// and books count twice. None of these saves; the level end does.
/// </summary>
public static class WinCredit
{
    /// <summary>The pass experience of the win, and as many carnival candies while the carnival takes part.</summary>
    public static int PassExp(int exp)
    {
        if (exp <= 0) return 0;
        if (GlobalData.doubleReward) exp *= 2;
        var save = SaveDataManager.Instance;
        save.GetPassData().getExp += exp;
        GlobalData.wonExp += exp;
        var progress = save.GetGameProgress();
        if (MainControl.CarnivalTakesPart(progress)) progress.carnie_progress_lv += exp;
        return exp;
    }

    /// <summary>The boosters given for reaching <paramref name="reached"/> (8, 14, 17, 19), which the home
    /// screen's unlock pop-up then presents.</summary>
    public static void UnlockGift(int reached)
    {
        int index = MainControl.UnlockedBoosterAt(reached);
        if (index >= 0) SaveDataManager.Instance.AddBooster(Popups.UnlockBooster.TypeOf(index), Popups.UnlockBooster.GiftCount);
    }

    /// <summary>
    /// The books (or drones) of the win into the running period, filling and granting stages (the level counts
    /// them only while the event is open to it). Nothing is booked once the period is over: the home screen
    /// starts the next one from its first stage. Returns the books the home panel will show.
    /// </summary>
    public static int Books(int books, DateTime now)
    {
        if (books <= 0) return 0;
        var data = SaveDataManager.Instance.GetBookData();
        if (!data.isOpen || now > data.endDate) return 0;
        var table = BookPeriod.Table(data.taskType);
        if (table == null) return 0;
        if (GlobalData.doubleReward) books *= 2;
        return BookLedger.Credit(data, table, books);
    }
}

/*
 * Turns the player's save tree into bytes and back. Writing walks down from the root: each Write
 * method opens a class record with its layout, then sends the values by position, nested records
 * going to the graph writer with a callback. Reading walks the same tree but fetches members by
 * name. A stored field therefore stands in three places, its layout, its Write method and its Read
 * method, and the first two must keep the same order. SaveFile also makes its deep copies through
 * this pair, so a field left out here is lost from a scratch copy as well as from the file.
 */
using System.Formats.Nrbf;
using Cascade.Game.Framework.Nrbf;
using M = Cascade.Game.Framework.Nrbf.NrbfMember;

namespace Cascade.Game.Framework.Save;

/// <summary>
/// "/GameConfig.save" as an [MS-NRBF] stream: one class record per record object, named by its class, members
/// in declaration order. Reading maps only these classes, their lists and their enumerations.
/// </summary>
public static class SaveFileFormat
{
    /// <summary>The library our class records name. Files from other writers may name another; we accept any.</summary>
    public const string Library = "Cascade.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// The class names come from nameof, so renaming a record class changes both the name written
    /// and the name looked for when reading, and existing saves would no longer match. The member
    /// names are plain strings that do not follow a renamed field; they must stay equal to the
    /// strings in the Read methods.
    /// </summary>
    private static readonly NrbfClassLayout SaveDataLayout = new(nameof(SaveData), Library,
        M.Class("walletData", nameof(WalletData), Library),
        M.Class("singleData", nameof(SingleData), Library),
        M.Class("gameProgress", nameof(GameProgress), Library),
        M.Class("bookData", nameof(BookData), Library),
        M.Class("solenData", nameof(SolenData), Library));

    /// <summary>
    /// Eight members share the one Booster class. Their order here is the order in which
    /// WriteWallet sends them, and since they all have the same type, only the position tells one
    /// booster from another in the stream.
    /// </summary>
    private static readonly NrbfClassLayout WalletLayout = new(nameof(WalletData), Library,
        M.Int32("curLevel"), M.Int32("key"), M.Int32("coin"), M.Int32("energy"),
        M.Class("tool_bring_1", nameof(Booster), Library),
        M.Class("tool_bring_2", nameof(Booster), Library),
        M.Class("tool_bring_3", nameof(Booster), Library),
        M.Class("tool_game_1", nameof(Booster), Library),
        M.Class("tool_game_2", nameof(Booster), Library),
        M.Class("tool_game_3", nameof(Booster), Library),
        M.Class("tool_game_4", nameof(Booster), Library),
        M.Class("tool_double_reward", nameof(Booster), Library),
        M.Boolean("removeAds"));

    /// <summary>
    /// The start is a date and the length a number of seconds, so an unlimited period is stored as
    /// it was granted and not as time left. A reward of -10 gives continueCount 600, and that 600
    /// is what the file holds until the period is lengthened or started anew.
    /// </summary>
    private static readonly NrbfClassLayout BoosterLayout = new(nameof(Booster), Library,
        M.Int32("num"), M.Boolean("isUnLock"), M.Boolean("isUnlimit"), M.DateTime("unlimitTime"), M.Int32("continueCount"));

    public const string OfferCountdownClass = nameof(OfferCountdown);
    /// <summary>
    /// A nested type is stored as outer name, plus sign, inner name. nameof would give only the
    /// last part, so the text is written out and has to be changed by hand if either type is
    /// renamed.
    /// </summary>
    public const string OfferTypeClass = "OfferCountdownManager+OfferType";
    public const string BookTaskTypeClass = "BookData+BookTaskType";

    /// <summary>
    /// Has to stand above SingleLayout: static fields are initialised from top to bottom, and
    /// SingleLayout reads OfferList.Layout while it is being built. Placed below, this would still
    /// be null there and the whole class would fail to initialise.
    /// </summary>
    private static readonly NrbfListOf OfferList = new(OfferCountdownClass, Library, (g, id, o) => WriteOffer(g, id, (OfferCountdown)o));

    /// <summary>
    /// unlimitTime is a 64-bit number here, while the member of the same name in a booster is a
    /// date; the two are not interchangeable. offerDict is declared as a system class because it is
    /// a list, under the name its list layout supplies.
    /// </summary>
    private static readonly NrbfClassLayout SingleLayout = new(nameof(SingleData), Library,
        M.DateTime("lastTime"), M.Boolean("unlimitOpen"), M.Int64("unlimitTime"), M.Int32("unlimitNum"),
        M.Int32("welcomeDay"), M.Int32("winCount"), M.Boolean("winStreakOpen"), M.Int32("languageId"),
        M.SystemClass("offerDict", OfferList.Layout.Name));

    private static readonly NrbfClassLayout OfferLayout = new(OfferCountdownClass, Library,
        M.DateTime("recordTime"), M.Int32("continueTimeNum"), M.Boolean("isActive"),
        M.Class("offerType", OfferTypeClass, Library));

    /// <summary>
    /// An enumeration is stored as a class record with one integer, value__, the name .NET gives an
    /// enum's underlying field. OfferType.Energy is thus stored as 3, and renumbering the enum
    /// would change what existing saves mean.
    /// </summary>
    private static readonly NrbfClassLayout OfferTypeLayout = new(OfferTypeClass, Library, M.Int32("value__"));

    private static readonly NrbfClassLayout ProgressLayout = new(nameof(GameProgress), Library,
        M.Boolean("first_load_language"), M.DateTime("firstLoginDate"), M.Int32("loginDay"),
        M.Int32("cicle_pack_index"), M.Int32("cicle_pack_start_day"), M.Int32("carnie_start_day"),
        M.Int32("carnie_progress_lv"), M.Int32("carnie_reward_index"), M.Boolean("carnie_open"),
        M.DateTime("cicle_pack_start_date"), M.DateTime("carnie_start_date"), M.DateTime("carnie_gift_date"));

    private static readonly NrbfClassLayout BookLayout = new(nameof(BookData), Library,
        M.DateTime("endDate"), M.Int32("level"), M.Int32("score"), M.Int32("curScore"),
        M.Boolean("isOpen"), M.Boolean("compeled"), M.Class("taskType", BookTaskTypeClass, Library),
        M.Int32("unshownBooks"));

    private static readonly NrbfClassLayout BookTaskTypeLayout = new(BookTaskTypeClass, Library, M.Int32("value__"));

    /// <summary>
    /// The two claim lists sit between buyGoldPass and pigCoin, and WriteSolen must send them at
    /// that point. Both use the shared list-of-integers name, so they need no layout of their own
    /// here.
    /// </summary>
    private static readonly NrbfClassLayout SolenLayout = new(nameof(SolenData), Library,
        M.Int32("passLv"), M.Int32("passExp"), M.Int32("getExp"), M.Boolean("buyGoldPass"),
        M.SystemClass("passFreeClaimList", NrbfListOf.Int32Layout.Name),
        M.SystemClass("passGoldClaimList", NrbfListOf.Int32Layout.Name),
        M.Int32("pigCoin"), M.Int32("startMonth"), M.Boolean("isStart"), M.DateTime("startDate"));

    // ---------------- writing ----------------

    public static byte[] Write(SaveData data) => NrbfGraphWriter.Write(data, (g, id, o) => WriteSaveData(g, id, (SaveData)o));

    /// <summary>
    /// bookData can still be null at this point, because a new tree has none until GetBookData is
    /// first called. Its slot is sent all the same: leaving the call out would move solenData into
    /// the place of bookData.
    /// </summary>
    private static void WriteSaveData(NrbfGraphWriter g, int id, SaveData d)
    {
        g.BeginClass(id, SaveDataLayout);
        g.Object(d.walletData, (g, id, o) => WriteWallet(g, id, (WalletData)o));
        g.Object(d.singleData, (g, id, o) => WriteSingle(g, id, (SingleData)o));
        g.Object(d.gameProgress, (g, id, o) => WriteProgress(g, id, (GameProgress)o));
        g.Object(d.bookData, (g, id, o) => WriteBook(g, id, (BookData)o));
        g.Object(d.solenData, (g, id, o) => WriteSolen(g, id, (SolenData)o));
    }

    /// <summary>
    /// One callback for all eight booster members, which keeps the cast from object in a single
    /// place.
    /// </summary>
    private static readonly NrbfRecordWrite BoosterWrite = (g, id, o) => WriteBooster(g, id, (Booster)o);

    private static void WriteWallet(NrbfGraphWriter g, int id, WalletData w)
    {
        g.BeginClass(id, WalletLayout);
        g.Int32(w.curLevel);
        g.Int32(w.key);
        g.Int32(w.coin);
        g.Int32(w.energy);
        g.Object(w.tool_bring_1, BoosterWrite);
        g.Object(w.tool_bring_2, BoosterWrite);
        g.Object(w.tool_bring_3, BoosterWrite);
        g.Object(w.tool_game_1, BoosterWrite);
        g.Object(w.tool_game_2, BoosterWrite);
        g.Object(w.tool_game_3, BoosterWrite);
        g.Object(w.tool_game_4, BoosterWrite);
        g.Object(w.tool_double_reward, BoosterWrite);
        g.Boolean(w.removeAds);
    }

    private static void WriteBooster(NrbfGraphWriter g, int id, Booster b)
    {
        g.BeginClass(id, BoosterLayout);
        g.Int32(b.num);
        g.Boolean(b.isUnLock);
        g.Boolean(b.isUnlimit);
        g.DateTime(b.unlimitTime);
        g.Int32(b.continueCount);
    }

    private static void WriteSingle(NrbfGraphWriter g, int id, SingleData s)
    {
        g.BeginClass(id, SingleLayout);
        g.DateTime(s.lastTime);
        g.Boolean(s.unlimitOpen);
        g.Int64(s.unlimitTime);
        g.Int32(s.unlimitNum);
        g.Int32(s.welcomeDay);
        g.Int32(s.winCount);
        g.Boolean(s.winStreakOpen);
        g.Int32(s.languageId);
        // Passes the save's own list, the same object that OfferCountdownManager exposes as
        // Offers, so changes made through either are in the next write.
        g.RecordList(s.offerDict, OfferList);
    }

    private static void WriteOffer(NrbfGraphWriter g, int id, OfferCountdown o)
    {
        g.BeginClass(id, OfferLayout);
        g.DateTime(o.recordTime);
        g.Int32(o.continueTimeNum);
        g.Boolean(o.isActive);
        g.Enum(OfferTypeLayout, (int)o.offerType);
    }

    private static void WriteProgress(NrbfGraphWriter g, int id, GameProgress p)
    {
        g.BeginClass(id, ProgressLayout);
        g.Boolean(p.first_load_language);
        g.DateTime(p.firstLoginDate);
        g.Int32(p.loginDay);
        g.Int32(p.cicle_pack_index);
        g.Int32(p.cicle_pack_start_day);
        g.Int32(p.carnie_start_day);
        g.Int32(p.carnie_progress_lv);
        g.Int32(p.carnie_reward_index);
        g.Boolean(p.carnie_open);
        g.DateTime(p.cicle_pack_start_date);
        g.DateTime(p.carnie_start_date);
        g.DateTime(p.carnie_gift_date);
    }

    /// <summary>
    /// Values carry no names here, so two neighbours of one type can be swapped without a type
    /// mismatch to show it. With level 3 and score 40 sent in the wrong order, the next load would
    /// give level 40 and score 3.
    /// </summary>
    private static void WriteBook(NrbfGraphWriter g, int id, BookData b)
    {
        g.BeginClass(id, BookLayout);
        g.DateTime(b.endDate);
        g.Int32(b.level);
        g.Int32(b.score);
        g.Int32(b.curScore);
        g.Boolean(b.isOpen);
        g.Boolean(b.compeled);
        g.Enum(BookTaskTypeLayout, (int)b.taskType);
        g.Int32(b.unshownBooks);
    }

    private static void WriteSolen(NrbfGraphWriter g, int id, SolenData s)
    {
        g.BeginClass(id, SolenLayout);
        g.Int32(s.passLv);
        g.Int32(s.passExp);
        g.Int32(s.getExp);
        g.Boolean(s.buyGoldPass);
        g.IntList(s.passFreeClaimList);
        g.IntList(s.passGoldClaimList);
        g.Int32(s.pigCoin);
        g.Int32(s.startMonth);
        g.Boolean(s.isStart);
        g.DateTime(s.startDate);
    }

    // ---------------- reading ----------------

    /// <summary>Reads a save stream; throws when it is not one (the caller keeps the file aside).</summary>
    public static SaveData ReadSaveData(Stream stream)
    {
        var r = NrbfRead.Root(stream, nameof(SaveData));
        // A record the file lacks becomes null here and is not an error. SaveDataManager.Repair
        // then fills in the wallet, single, progress and pass records, while bookData stays null
        // until GetBookData makes it.
        return new SaveData
        {
            walletData = Map(NrbfRead.Class(r, "walletData", nameof(WalletData)), ReadWallet),
            singleData = Map(NrbfRead.Class(r, "singleData", nameof(SingleData)), ReadSingle),
            gameProgress = Map(NrbfRead.Class(r, "gameProgress", nameof(GameProgress)), ReadProgress),
            bookData = Map(NrbfRead.Class(r, "bookData", nameof(BookData)), ReadBook),
            solenData = Map(NrbfRead.Class(r, "solenData", nameof(SolenData)), ReadSolen),
        };
    }

    /// <summary>
    /// Passes null through without calling the reader, so the Read methods can count on having a
    /// record.
    /// </summary>
    private static T? Map<T>(ClassRecord? r, Func<ClassRecord, T> read) where T : class => r == null ? null : read(r);

    /// <summary>
    /// The defaults apply only to absent members: a save without coin loads with 1000, but a stored
    /// 0 stays 0. They are literals, so a change to what a new player starts with has to be
    /// repeated here.
    /// </summary>
    private static WalletData ReadWallet(ClassRecord r)
    {
        // A member the file lacks reads as a new player's value.
        return new WalletData
        {
            curLevel = NrbfRead.Int32(r, "curLevel", 1),
            key = NrbfRead.Int32(r, "key"),
            coin = NrbfRead.Int32(r, "coin", 1000),
            energy = NrbfRead.Int32(r, "energy", 5),
            tool_bring_1 = ReadBoosterMember(r, "tool_bring_1"),
            tool_bring_2 = ReadBoosterMember(r, "tool_bring_2"),
            tool_bring_3 = ReadBoosterMember(r, "tool_bring_3"),
            tool_game_1 = ReadBoosterMember(r, "tool_game_1"),
            tool_game_2 = ReadBoosterMember(r, "tool_game_2"),
            tool_game_3 = ReadBoosterMember(r, "tool_game_3"),
            tool_game_4 = ReadBoosterMember(r, "tool_game_4"),
            tool_double_reward = ReadBoosterMember(r, "tool_double_reward"),
            removeAds = NrbfRead.Boolean(r, "removeAds"),
        };
    }

    /// <summary>
    /// Gives null when the wallet has no such member; Repair replaces that with an empty Booster,
    /// which GetBooster relies on when it returns the record as non-null.
    /// </summary>
    private static Booster? ReadBoosterMember(ClassRecord r, string member) =>
        Map(NrbfRead.Class(r, member, nameof(Booster)), b => new Booster
        {
            num = NrbfRead.Int32(b, "num"),
            isUnLock = NrbfRead.Boolean(b, "isUnLock"),
            isUnlimit = NrbfRead.Boolean(b, "isUnlimit"),
            unlimitTime = NrbfRead.DateTime(b, "unlimitTime", DateTime.MinValue),
            continueCount = NrbfRead.Int32(b, "continueCount"),
        });

    /// <summary>
    /// A record without lastTime gets the default date, year 1; the current time is used only when
    /// the whole record is missing and Repair creates it. winStreakOpen is the one flag here that
    /// reads as true when absent. A null offerDict is replaced by an empty list when
    /// OfferCountdownManager is made.
    /// </summary>
    private static SingleData ReadSingle(ClassRecord r) => new()
    {
        lastTime = NrbfRead.DateTime(r, "lastTime", default),
        unlimitOpen = NrbfRead.Boolean(r, "unlimitOpen"),
        unlimitTime = NrbfRead.Int64(r, "unlimitTime"),
        unlimitNum = NrbfRead.Int32(r, "unlimitNum"),
        welcomeDay = NrbfRead.Int32(r, "welcomeDay"),
        winCount = NrbfRead.Int32(r, "winCount"),
        winStreakOpen = NrbfRead.Boolean(r, "winStreakOpen", true),
        languageId = NrbfRead.Int32(r, "languageId"),
        offerDict = NrbfRead.RecordList(r, "offerDict", OfferCountdownClass, ReadOffer),
    };

    private static OfferCountdown ReadOffer(ClassRecord r) => new()
    {
        recordTime = NrbfRead.DateTime(r, "recordTime", default),
        continueTimeNum = NrbfRead.Int32(r, "continueTimeNum"),
        isActive = NrbfRead.Boolean(r, "isActive"),
        offerType = (OfferCountdownManager.OfferType)NrbfRead.Enum(r, "offerType"),
    };

    /// <summary>
    /// The absent-date value equals the initial value of the fields in GameProgress, so a save
    /// without the weekly dates looks like one where those weeks were never recorded, and any real
    /// Sunday counts as later.
    /// </summary>
    private static GameProgress ReadProgress(ClassRecord r) => new()
    {
        first_load_language = NrbfRead.Boolean(r, "first_load_language"),
        firstLoginDate = NrbfRead.DateTime(r, "firstLoginDate", DateTime.MinValue),
        loginDay = NrbfRead.Int32(r, "loginDay"),
        cicle_pack_index = NrbfRead.Int32(r, "cicle_pack_index"),
        cicle_pack_start_day = NrbfRead.Int32(r, "cicle_pack_start_day"),
        carnie_start_day = NrbfRead.Int32(r, "carnie_start_day"),
        carnie_progress_lv = NrbfRead.Int32(r, "carnie_progress_lv"),
        carnie_reward_index = NrbfRead.Int32(r, "carnie_reward_index"),
        carnie_open = NrbfRead.Boolean(r, "carnie_open"),
        cicle_pack_start_date = NrbfRead.DateTime(r, "cicle_pack_start_date", DateTime.MinValue),
        carnie_start_date = NrbfRead.DateTime(r, "carnie_start_date", DateTime.MinValue),
        carnie_gift_date = NrbfRead.DateTime(r, "carnie_gift_date", DateTime.MinValue),
    };

    private static BookData ReadBook(ClassRecord r) => new()
    {
        endDate = NrbfRead.DateTime(r, "endDate", default),
        level = NrbfRead.Int32(r, "level"),
        score = NrbfRead.Int32(r, "score"),
        curScore = NrbfRead.Int32(r, "curScore"),
        isOpen = NrbfRead.Boolean(r, "isOpen"),
        compeled = NrbfRead.Boolean(r, "compeled"),
        taskType = (BookData.BookTaskType)NrbfRead.Enum(r, "taskType"),
        unshownBooks = NrbfRead.Int32(r, "unshownBooks"),
    };

    /// <summary>
    /// The claim lists may be null after loading, which is why ResetPass clears them with a null
    /// check.
    /// </summary>
    private static SolenData ReadSolen(ClassRecord r) => new()
    {
        passLv = NrbfRead.Int32(r, "passLv"),
        passExp = NrbfRead.Int32(r, "passExp"),
        getExp = NrbfRead.Int32(r, "getExp"),
        buyGoldPass = NrbfRead.Boolean(r, "buyGoldPass"),
        passFreeClaimList = NrbfRead.IntList(r, "passFreeClaimList"),
        passGoldClaimList = NrbfRead.IntList(r, "passGoldClaimList"),
        pigCoin = NrbfRead.Int32(r, "pigCoin"),
        startMonth = NrbfRead.Int32(r, "startMonth"),
        isStart = NrbfRead.Boolean(r, "isStart"),
        startDate = NrbfRead.DateTime(r, "startDate", DateTime.MinValue),
    };
}

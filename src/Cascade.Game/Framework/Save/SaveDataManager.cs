using Cascade.Engine;
using Cascade.Engine.Storage;
using Cascade.Game.Framework.Lives;

namespace Cascade.Game.Framework.Save;

/// <summary>
/// Owns the player's save tree and writes it to "/GameConfig.save". Callers change the records' fields and call
/// <see cref="RequestSave"/>; requests within 0.1 s of a first one join a single write. The tree is loaded on the
/// first accessor call and held for the life of the game.
/// </summary>
public sealed class SaveDataManager : Singleton<SaveDataManager>
{
    public const string FileName = "/GameConfig.save";
    public const float SaveDelay = 0.1f;

    private readonly GameHost _host;
    private readonly SaveFile<SaveData> _file;
    private SaveData? _data;
    private bool _pending;
    // The player's own tree while a scratch copy stands in for it.
    private SaveData? _kept;

    public SaveDataManager()
    {
        _host = GameHost.Current;
        _file = new SaveFile<SaveData>(_host, FileName, SaveFileFormat.ReadSaveData, SaveFileFormat.Write);
        _host.ShuttingDown += Flush;
    }

    /// <summary>Full path of the save file.</summary>
    public string FilePath => _file.Path;
    /// <summary>True while a coalesced write waits for its delay.</summary>
    public bool IsSavePending => _pending;
    /// <summary>The save is there but could not be read: the tree held is a stand-in, not the player's, and
    /// the file is not written over this run.</summary>
    public bool IsSaveUnreadable
    {
        get
        {
            GetSaveData();
            return _file.IsUnreadable;
        }
    }
    /// <summary>Files written so far in this game.</summary>
    public int WriteCount => _file.WriteCount;

    // ---------------- accessors ----------------

    public SaveData GetSaveData() => _data ??= Load();
    public WalletData GetWallet() => GetSaveData().walletData!;
    public SingleData GetSingleData() => GetSaveData().singleData!;
    public GameProgress GetGameProgress() => GetSaveData().gameProgress!;
    public BookData GetBookData() => GetSaveData().bookData ??= new BookData();
    public SolenData GetPassData() => GetSaveData().solenData ??= new SolenData();

    /// <summary>
    /// The wallet record of a booster type. Types without a record of their own (Coin, limitLife, limitDbBook)
    /// give <c>tool_bring_1</c>, so callers always get a record.
    /// </summary>
    public Booster GetBooster(RewardType type)
    {
        var w = GetWallet();
        return type switch
        {
            RewardType.Rocket => w.tool_bring_1!,
            RewardType.TNT => w.tool_bring_2!,
            RewardType.Lightball => w.tool_bring_3!,
            RewardType.Hammer => w.tool_game_1!,
            RewardType.Glove => w.tool_game_2!,
            RewardType.Cannon => w.tool_game_3!,
            RewardType.Dice => w.tool_game_4!,
            RewardType.limitDbReward => w.tool_double_reward!,
            _ => w.tool_bring_1!,
        };
    }

    // ---------------- mutators (none of them saves) ----------------

    /// <summary>Adds <paramref name="count"/> (may be negative) to a booster's count; only Rocket to Dice have counts.</summary>
    public void AddBooster(RewardType type, int count)
    {
        if (!HasCount(type)) return;
        var b = GetBooster(type);
        b.num += count;
    }

    /// <summary>Spends boosters unless the booster is in an unlimited period.</summary>
    public void UseBooster(RewardType type, int count)
    {
        if (GetBooster(type).isUnlimit) return;
        AddBooster(type, -count);
    }

    /// <summary>
    /// Starts an unlimited period of <paramref name="seconds"/>, or lengthens the one still running. Only the
    /// boosters with counts and the double reward have periods; other types are ignored so a double-book reward
    /// never turns into unlimited rockets.
    /// </summary>
    public void AddUnlimitedBooster(RewardType type, int seconds)
    {
        if (!HasCount(type) && type != RewardType.limitDbReward) return;
        var b = GetBooster(type);
        var now = _host.WallClock.Now;
        if (b.isUnlimit)
        {
            long elapsed = WholeSecondsBetween(b.unlimitTime, now);
            if (b.continueCount - elapsed > 0)
            {
                b.continueCount = SaturatingAdd(b.continueCount, seconds);
                return;
            }
        }
        b.isUnlimit = true;
        b.unlimitTime = now;
        b.continueCount = seconds;
    }

    /// <summary>Applies rewards in order, then asks for a save (also when the list is absent).</summary>
    public void GrantRewards(IReadOnlyList<RewardStep?>? list)
    {
        if (list != null)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var step = list[i];
                if (step == null) continue;
                switch (step.type)
                {
                    case RewardType.limitLife:
                        EnergyManager.Instance.AddUnlimitedLives(MinutesToSeconds(-step.num));
                        break;
                    case RewardType.Coin:
                        AddCoin(step.num);
                        EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
                        break;
                    default:
                        if (step.num < 1) AddUnlimitedBooster(step.type, MinutesToSeconds(-step.num));
                        else AddBooster(step.type, step.num);
                        break;
                }
            }
        }
        RequestSave();
    }

    /// <summary>Adds <paramref name="amount"/> (may be negative) to the coins; no bound, event or save.</summary>
    public void AddCoin(int amount)
    {
        var w = GetWallet();
        w.coin += amount;
    }

    /// <summary>Clears the pass for a new season or an emptied piggy bank; the season's month and flag stay.</summary>
    public void ResetPass()
    {
        var p = GetPassData();
        p.passLv = 0;
        p.passExp = 0;
        p.getExp = 0;
        p.pigCoin = 0;
        p.buyGoldPass = false;
        p.passFreeClaimList?.Clear();
        p.passGoldClaimList?.Clear();
    }

    // ---------------- scratch copy ----------------

    /// <summary>True while a scratch copy stands in for the player's tree and nothing is written.</summary>
    public bool IsScratch => _kept != null;

    /// <summary>
    /// From now on every accessor returns a copy of the player's tree and saves write nothing, until
    /// <see cref="DiscardScratchCopy"/> puts the player's tree back as it was. A pending save of the player's tree
    /// is written first.
    /// </summary>
    public void UseScratchCopy()
    {
        if (_kept != null) return;
        Flush();
        var own = GetSaveData();
        var copy = _file.Copy(own);
        Repair(copy, _host.WallClock.Now);
        _kept = own;
        _data = copy;
    }

    /// <summary>Drops the scratch copy and whatever was done to it; the player's tree is current again.</summary>
    public void DiscardScratchCopy()
    {
        if (_kept == null) return;
        _data = _kept;
        _kept = null;
        _pending = false;
    }

    // ---------------- saving ----------------

    /// <summary>Asks for the tree to be written; every request logs, one write follows 0.1 s after the first.</summary>
    public void RequestSave()
    {
        _host.Log.Info("goto SaveGameData!");
        if (_pending) return;
        _pending = true;
        // Unscaled, so a paused game (time scale 0) still saves.
        _host.Scheduler.After(SaveDelay, WritePending, owner: null, name: null, unscaled: true);
    }

    /// <summary>Writes a pending save now (the game is closing).</summary>
    public void Flush()
    {
        if (_pending) WritePending();
    }

    private void WritePending()
    {
        if (!_pending) return; // already flushed
        _pending = false;
        if (_kept != null)
        {
            _host.Log.Info("Save not written: the game plays on a scratch copy.");
            return;
        }
        if (_data != null) _file.Write(_data);
    }

    private SaveData Load()
    {
        var data = _file.Load(() => SaveData.NewPlayer(_host.WallClock.Now));
        Repair(data, _host.WallClock.Now);
        return data;
    }

    /// <summary>Fills records an older or partial file lacks, so every accessor returns a record.</summary>
    private static void Repair(SaveData d, DateTime now)
    {
        d.walletData ??= new WalletData();
        d.singleData ??= new SingleData { lastTime = now };
        d.gameProgress ??= new GameProgress();
        d.solenData ??= new SolenData();
        var w = d.walletData;
        w.tool_bring_1 ??= new Booster();
        w.tool_bring_2 ??= new Booster();
        w.tool_bring_3 ??= new Booster();
        w.tool_game_1 ??= new Booster();
        w.tool_game_2 ??= new Booster();
        w.tool_game_3 ??= new Booster();
        w.tool_game_4 ??= new Booster();
        w.tool_double_reward ??= new Booster();
    }

    private static bool HasCount(RewardType type) => type >= RewardType.Rocket && type <= RewardType.Dice;

    /// <summary>Whole seconds from <paramref name="from"/> to <paramref name="to"/>, fraction dropped.</summary>
    internal static long WholeSecondsBetween(DateTime from, DateTime to) => (to.Ticks - from.Ticks) / TimeSpan.TicksPerSecond;

    private static int MinutesToSeconds(int minutes) => (int)Math.Clamp((long)minutes * 60, int.MinValue, int.MaxValue);

    private static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}

using Cascade.Engine;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Save;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team;

/// <summary>
/// Owns the stored team user in "/UserConfig.save": loaded on first use, written whole (through a temporary
/// file and a rename) whenever a caller asks. A file that cannot be read is kept aside and a fresh user is used,
/// so callers always get a record. Callers change the record in place and call <see cref="SaveConfig"/>.
/// </summary>
public sealed class UserConfigManager : Singleton<UserConfigManager>
{
    public const string FileName = "/UserConfig.save";
    public const string DefaultName = "User001";
    public const string SavedLog = "UserConfig Save Successful!";

    private readonly GameHost _host;
    private readonly SaveFile<UserConfig> _file;

    public UserConfigManager()
    {
        _host = GameHost.Current;
        // The file holds the login identity and token: nobody else on the machine may read it.
        _file = new SaveFile<UserConfig>(_host, FileName, UserConfigFormat.Read, UserConfigFormat.Write, ownerOnly: true);
    }

    /// <summary>The record, or null until the first accessor loads it.</summary>
    public UserConfig? config { get; private set; }

    public string FilePath => _file.Path;
    /// <summary>The file is there but could not be read: the record held is not the player's.</summary>
    public bool IsUnreadable => _file.IsUnreadable;
    public int WriteCount => _file.WriteCount;

    /// <summary>The record, loaded on first use, with its list of received helps made when missing.</summary>
    public UserConfig GetConfig()
    {
        if (config == null) LoadConfig();
        config!.helpInfoList ??= new List<HelpInfo>();
        return config;
    }

    /// <summary>The player's server record, loaded on first use.</summary>
    public UserInfo GetLocalUserInfo()
    {
        if (config == null) LoadConfig();
        return config!.userInfo!;
    }

    /// <summary>Reads the file, or makes the default user when there is none or it cannot be read. Nothing is
    /// written by loading.</summary>
    public void LoadConfig()
    {
        config = _file.Load(NewUser);
        // A file from before the user record, or one with it nulled, still gets one.
        config.userInfo ??= NewUser().userInfo;
    }

    /// <summary>A new user: every field at its default, a fresh login identity and the default name. It is
    /// written only by the next <see cref="SaveConfig"/>.</summary>
    public void CreateDefaultConfig() => config = NewUser();

    private UserConfig NewUser() => new()
    {
        tokenDate = DateTime.MinValue,
        requestLivesTime = DateTime.MinValue,
        // No identity is made up while the device id is unknown; the login refuses to run without one.
        userInfo = new UserInfo { googleId = _host.DeviceId.IsKnown ? TeamManager.Instance.GetDeviceId() : "", name = DefaultName },
    };

    /// <summary>Raised after every <see cref="SaveConfig"/>: the player's id or team may have just become known.</summary>
    public event Action? Changed;

    /// <summary>Writes the whole record; a failure is logged and leaves the previous file in place.</summary>
    public void SaveConfig()
    {
        if (_file.Write(GetConfig())) _host.Log.Info(SavedLog);
        Changed?.Invoke();
    }

    /// <summary>Free lives from teammates not claimed yet; 0 before the record is loaded.</summary>
    public int CountUnusedFreeLives() => CountHelps(h => !h.isUse);

    /// <summary>How many helps the player received on the lives request <paramref name="livesId"/>.</summary>
    public int CountHelpsOf(int livesId) => CountHelps(h => h.livesId == livesId);

    private int CountHelps(Func<HelpInfo, bool> which)
    {
        var list = config?.helpInfoList;
        if (list == null) return 0;
        int n = 0;
        for (int i = 0; i < list.Count; i++) if (which(list[i])) n++;
        return n;
    }
}

namespace Cascade.Game.Framework.Save;

/// <summary>Currencies and boosters. Field order is the member order in the save file.</summary>
public sealed class WalletData
{
    /// <summary>The next level to play.</summary>
    public int curLevel = 1;
    /// <summary>Carried in the file; nothing reads it.</summary>
    public int key;
    public int coin = 1000;
    /// <summary>Lives.</summary>
    public int energy = 5;
    public Booster? tool_bring_1 = new();
    public Booster? tool_bring_2 = new();
    public Booster? tool_bring_3 = new();
    public Booster? tool_game_1 = new();
    public Booster? tool_game_2 = new();
    public Booster? tool_game_3 = new();
    public Booster? tool_game_4 = new();
    /// <summary>Used only as a timed, unlimited booster.</summary>
    public Booster? tool_double_reward = new();
    public bool removeAds;
}

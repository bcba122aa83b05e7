namespace Cascade.Game.Framework.Save;

/// <summary>The root of the player's save. Field order is the member order in "/GameConfig.save".</summary>
public sealed class SaveData
{
    public WalletData? walletData;
    public SingleData? singleData;
    public GameProgress? gameProgress;
    /// <summary>Absent until <see cref="SaveDataManager.GetBookData"/> first asks for it.</summary>
    public BookData? bookData;
    public SolenData? solenData;

    /// <summary>The tree a new player starts with.</summary>
    public static SaveData NewPlayer(DateTime now) => new()
    {
        walletData = new WalletData(),
        singleData = new SingleData { lastTime = now },
        gameProgress = new GameProgress(),
        solenData = new SolenData(),
    };
}

using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Tests;

/// <summary>The level scene on a small open board with the goals, moves and difficulty a test asks for.</summary>
public sealed class LevelEndFixture
{
    public LevelEndFixture(int width = 5, int height = 5, int move = 20, int difficulty = 0, int level = 7, int seed = 1,
        params (int Type, int Num)[] goals)
    {
        var map = BoardFixture.Level(width, height, move: move);
        map.difficulty = difficulty;
        map.targets.Clear();
        foreach (var (type, num) in goals) map.targets.Add(new Target(type, num));
        Board = new BoardFixture(map, level: level, seed: seed, rules: null);
    }

    public BoardFixture Board { get; }
    public GameControl Control => Board.Control;
    public HeadlessHost Headless => Board.Headless;
    public GameHost Host => Board.Host;
    public WalletData Wallet => SaveDataManager.Instance.GetWallet();

    public void StepSeconds(float seconds) => Headless.StepSeconds(seconds);

    /// <summary>What slot i shows.</summary>
    public string SlotText(int i) => Control.m_targeText[i]!.Text;

    public bool TickShown(int i) => Control.m_targetBox[i]!.Node.Find("Gou")!.ActiveInHierarchy;
}

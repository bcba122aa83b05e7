using System.Text;
using Cascade.AutoPlay;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Save;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

/// <summary>
/// A level on a board written as text (see <see cref="MatchFixture"/>) with the goals, moves, level number and
/// difficulty a test asks for, and helpers to play it to its end.
/// </summary>
public sealed class LevelEndFixture
{
    public LevelEndFixture(string? rows = null, int move = 20, int level = 7, int difficulty = 0, int seed = 1,
        params (int Type, int Num)[] goals)
    {
        Match = new MatchFixture(rows ?? NoMatchRows(5, 5), move, level, seed);
        var targets = new List<Target>();
        foreach (var (type, num) in goals) targets.Add(new Target(type, num));
        Control.InitTargets(targets);
        Control.LoadedMap!.difficulty = difficulty;
        Level = level;
        ServiceRecorder.Instance.WriteFile = false;
        SDKManager.InitSDK();
        Headless.Step(2);
    }

    /// <summary>How many times the analytics service was told the event, with that level.</summary>
    public static int Reported(string eventName, int level) =>
        ServiceRecorder.Instance.Find(AnalyticsService.Name, eventName).FindAll(e => e["level"] == level.ToString() || e["level"] == "level_" + level).Count;

    public MatchFixture Match { get; }
    public int Level { get; }
    public GameControl Control => Match.Control;
    public HeadlessHost Headless => Match.Headless;
    public GameHost Host => Match.Host;
    public static WalletData Wallet => SaveDataManager.Instance.GetWallet();

    public void StepSeconds(float seconds) => Headless.StepSeconds(seconds);

    /// <summary>What slot i shows.</summary>
    public string SlotText(int i) => Control.m_targeText[i]!.Text;

    public bool TickShown(int i) => Control.m_targetBox[i]!.Node.Find("Gou")!.ActiveInHierarchy;

    /// <summary>Plays frames until the level scene was left (its controller went), taking the way home of
    /// the level complete screen or the level failed pop-up as soon as it answers; false past the budget.</summary>
    public bool StepUntilLevelLeft(float maxSeconds = 60f) => StepUntilLeft(Headless, Control, maxSeconds);

    /// <summary>As <see cref="StepUntilLevelLeft"/>, for any level scene's controller.</summary>
    public static bool StepUntilLeft(HeadlessHost headless, GameControl control, float maxSeconds) =>
        LevelExit.StepUntilLeft(headless, control, maxSeconds);

    /// <summary>Rows of a board with no run of three and no 2x2 square: colours shift by one each row.</summary>
    public static string NoMatchRows(int width, int height)
    {
        var sb = new StringBuilder();
        for (int r = 0; r < height; r++)
        {
            if (r > 0) sb.Append('/');
            for (int x = 0; x < width; x++) sb.Append(MatchFixture.Letters[(x + 2 * r) % 5]);
        }
        return sb.ToString();
    }
}

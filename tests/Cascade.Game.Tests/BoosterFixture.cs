using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.UI;
using Cascade.Game.Board;
using Cascade.Game.Framework.Save;
using Cascade.Game.LevelFlow.Boosters;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

/// <summary>
/// A level with its booster bar set up: a board written as text (see <see cref="MatchFixture"/>), the level
/// number that decides which boosters are unlocked, and the boosters the wallet holds before the bar reads it.
/// </summary>
public sealed class BoosterFixture
{
    public BoosterFixture(string? rows = null, int level = 19, int seed = 1, int[]? owned = null, Action? beforeSetUp = null,
        bool tutorialSeen = true)
    {
        Match = new MatchFixture(rows ?? LevelEndFixture.NoMatchRows(7, 7), move: 20, level: level, seed: seed);
        // The booster levels teach their booster first; that step shows once.
        if (tutorialSeen) Host.Settings.SetInt(GameControl.GuideOnceKey(level), 1);
        var save = SaveDataManager.Instance;
        for (int i = 0; i < ToolRules.Count; i++) save.GetBooster(ToolRules.TypeOf(i)).num = owned?[i] ?? 0;
        beforeSetUp?.Invoke();
        // The fixture's board starts without rules, so the level start's booster set-up is run here.
        Control.InitTool();
        // The level start holds touches while it looks for pre-level boosters to place.
        Headless.StepUntil(() => Control.m_touchEnble, 120);
    }

    public MatchFixture Match { get; }
    public GameControl Control => Match.Control;
    public HeadlessHost Headless => Match.Headless;
    public GameHost Host => Match.Host;
    public static Booster Record(int index) => SaveDataManager.Instance.GetBooster(ToolRules.TypeOf(index));

    public Button Button(int index) => Control.m_toolBtns[index]!;
    public string CountText(int index) => Control.m_toolNumTexts[index]!.Text;
    public bool BadgeShows(int index, int kind) => Control.m_toolNumBgs[index]!.Picture == Control.m_addSps[kind];

    public void Tap(Node node) => Headless.Tap(new Vector2(node.Position.X, node.Position.Y));
    public void TapButton(int index) => Tap(Button(index).Node);
    public void TapCell(int x, int y) => Headless.Tap(Match.Board.CanvasOf(x, y));

    /// <summary>Every piece of the board now, by cell.</summary>
    public Dictionary<(int, int), Element> Pieces()
    {
        var map = new Dictionary<(int, int), Element>();
        for (int x = 0; x < Match.W; x++)
            for (int y = 0; y < Match.H; y++)
                if (Control.Element_Arr[x][y] is { } p) map[(x, y)] = p;
        return map;
    }
}

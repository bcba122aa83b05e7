using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.LevelFlow.Boosters;

namespace Cascade.Game.Board;

// Firing the selected in-level booster on the cell the player tapped: the hammer clears that cell, the glove its
// row, the cannon its column, and the dice shuffles the board. Each plays its animation first and acts a moment
// later; the turn then ends through the clear and settle loop (the hammer gives touch back itself).
public sealed partial class GameControl
{
    public const float HammerHitDelay = 0.8f;
    public const float GloveHitDelay = 0.2f;
    public const float CannonHitDelay = 0.8f;
    public const float DiceShuffleDelay = 0.5f;
    public static readonly Vector2 GloveOffset = new(-180f, -215f);
    public static readonly Vector2 CannonOffset = new(-270f, 150f);
    public static readonly Vector3 DicePlace = new(-220f, -100f, 0f);

    /// <summary>
    /// "BoostClick": fires the selected booster at the cell (x, y) of <paramref name="argument"/> (a point; the
    /// dice comes from the panel's shuffle button with (0, 0)). While a tutorial step is up only its cell counts,
    /// and that use is free.
    /// </summary>
    public void OnBoostClick(object? argument)
    {
        int index = m_curTool;
        if (!ToolSwitch || !ToolRules.IsValid(index)) return;
        if (argument is not Vector3 cell)
        {
            Host.Log.Warning($"A booster target came without a cell ({argument ?? "nothing"}); ignored.");
            return;
        }
        int x = (int)cell.X, y = (int)cell.Y;
        if (!InBoard(x, y))
        {
            Host.Log.Warning($"A booster target ({x}, {y}) is off the board; ignored.");
            return;
        }
        // Picked on a still board, aimed when it may no longer act: it neither fires nor is spent. Once the level
        // is won (a goal met by a landing while it was picked) or over, it is put away; during a clear, or with
        // no move free, it stays picked for a later tap.
        if (m_isWin || m_levelDone || m_resultShown)
        {
            HideToolPanel();
            return;
        }
        if (m_isClearing || !m_touchEnble || MovesFree < 1) return;
        var type = ToolRules.TypeOf(index);
        var save = SaveDataManager.Instance;
        if (GuideSwitch)
        {
            if (GuideMask_Arr[x][y] == 0) return;
            GuideSwitch = false;
            GuideMask_Arr[x][y] = 0;
            HideGuide();
            HideToolFree(index);
            save.AddBooster(type, 1);
            m_toolCounts[index]++;
            if (index == ToolRules.Dice) SetDiceGuideLock(locked: false);
        }

        m_isClearing = true;
        m_touchEnble = false;
        bool unlimited = ToolUnlimited(index);
        save.UseBooster(type, 1);
        FireTool(index, x, y);
        save.RequestSave();
        // An unlimited booster keeps its count while its period runs.
        if (!unlimited) m_toolCounts[index]--;
        HideToolPanel();
    }

    private void FireTool(int index, int x, int y)
    {
        var spine = MakeToolSpine();
        var node = spine.Node;
        var sound = SoundManager.Instance;
        switch (index)
        {
            case ToolRules.Hammer:
                sound.PlaySound("booster_hammer");
                node.LocalPosition = GetPoint(x, y);
                spine.SetAnimation(ToolSpine.HammerAnimation);
                Delay(HammerHitDelay, () =>
                {
                    m_touchEnble = true;
                    m_isClearing = false;
                    HammerAction(x, y);
                    ClearItem(x, y, true);
                });
                node.Destroy(HammerHitDelay + 1f);
                break;
            case ToolRules.Glove:
                sound.PlaySound("booster_glove");
                node.LocalPosition = GlovePlace(y);
                spine.SetAnimation(ToolSpine.GloveAnimation);
                Delay(GloveHitDelay, () =>
                {
                    MatchRow(0, y, true);
                    DoClear(true);
                });
                node.Destroy(GloveHitDelay + 0.6f);
                break;
            case ToolRules.Cannon:
                sound.PlaySound("booster_hammer");
                node.LocalPosition = CannonPlace(x);
                spine.SetAnimation(ToolSpine.CannonAnimation);
                spine.ShowEffect(1);
                Delay(CannonHitDelay, () =>
                {
                    MatchCol(x, 0, false);
                    DoClear(true);
                });
                node.Destroy(CannonHitDelay + 1f);
                break;
            default:
                sound.PlaySound("booster_hammer");
                node.LocalPosition = DicePlace;
                spine.SetAnimation(ToolSpine.DiceAnimation);
                spine.ShowEffect(1);
                spine.ShowEffect(2);
                Delay(DiceShuffleDelay, ExchangeBox);
                node.Destroy(DiceShuffleDelay + 0.5f);
                break;
        }
    }

    /// <summary>Where the glove's animation stands for row <paramref name="y"/>: left of the board, below the row's centre.</summary>
    public Vector3 GlovePlace(int y) => new(GloveOffset.X, GetPoint(0, y).Y + GloveOffset.Y, 0f);

    /// <summary>Where the cannon's animation stands for column <paramref name="x"/>: left of it, above its bottom cell's centre.</summary>
    public Vector3 CannonPlace(int x)
    {
        var bottom = GetPoint(x, 0);
        return new Vector3(bottom.X + CannonOffset.X, bottom.Y + CannonOffset.Y, 0f);
    }

    private ToolSpine MakeToolSpine()
    {
        var root = m_actionRoot ?? Node;
        var node = Host.Templates.Has(ToolSpine.Template) ? Host.Templates.Instantiate(ToolSpine.Template, root) : null;
        return node?.GetComponent<ToolSpine>() ?? ToolSpine.Build(root).GetComponent<ToolSpine>()!;
    }

    // The booster tutorial, continued: the booster is selected and the tutorial shows where to aim it.
    private void UseToolGuided(int index)
    {
        m_boardLayer?.SetActive(true);
        ToolSwitch = true;
        m_curTool = index;
        ReturnToolButton(index);
        ContinueToolGuide(index);
    }

    /// <summary>The booster tutorial's button on the bar.</summary>
    public Node? ToolButton(int index) => ToolRules.IsValid(index) ? m_toolBtns[index]?.Node : null;

    /// <summary>
    /// The dice's tutorial: its panel opens and can be tapped away neither on the panel nor on the dice button,
    /// so the shuffle button (returned) is the one way on.
    /// </summary>
    public Node? OpenDiceGuide()
    {
        ShowToolPanel(ToolRules.Dice);
        SetDiceGuideLock(locked: true);
        return m_toolPanel?.GetComponent<ToolPanel>()?.m_shuffleBtn?.Node;
    }

    private void SetDiceGuideLock(bool locked)
    {
        var panelButton = m_toolPanel?.GetComponent<ToolPanel>()?.m_button;
        if (panelButton != null) panelButton.Interactable = !locked;
        var dice = m_toolBtns[ToolRules.Dice];
        if (dice != null) dice.Interactable = !locked;
    }
}

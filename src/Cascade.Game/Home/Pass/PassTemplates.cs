using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Pass;

/// <summary>
/// The monthly pass by resource path: the pass view, its info pop-up, the season's start and finish pop-ups, the
/// piggy payout, and the small pieces they make (a claimed reward rising, the level-up burst, the piggy's
/// stars, the tooltip for six or more rewards). The reward cells are built here for the view's rows.
/// </summary>
public static partial class PassTemplates
{
    public const string RewardGetPath = "UI/solenpass/rewardGet";
    public const string ShowBoxes2Path = "UI/solenpass/showBoxes2";

    public static readonly Vector2 CellSize = new(PassArt.CardSize, PassArt.CardSize);
    public static readonly Color TextOutline = new(0.2f, 0.1f, 0.35f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(SolenPass.Path, BuildView);
        templates.Register(SolenPass.GuidePath, BuildGuide);
        templates.Register(SolenStart.StartPath, p => BuildSeasonEdge(p, finish: false));
        templates.Register(SolenStart.FinishPath, p => BuildSeasonEdge(p, finish: true));
        templates.Register(PigReward.Path, BuildPigReward);
        templates.Register(PigReward.StarPath, p => Burst(p, "PiggyStar", 260f));
        templates.Register(SolenPass.LevelUpEffectPath, p => Burst(p, "SolenPassUI", 120f));
        templates.Register(RewardGetPath, BuildRewardGet);
        // Six or more rewards wrap in rows of three; the bubble of the reward cells already does that.
        templates.Register(ShowBoxes2Path, p => templates.Instantiate(RewardTemplates.ShowBoxesPath, p) ?? UiFactory.CreateNode(p, "showBoxes2", Vector2.Zero));
    }

    /// <summary>A reward cell: its card, the tick, the claim button and, for a premium cell, the lock.</summary>
    public static PassItem BuildCell(Node parent, string name, bool gold, Vector2 at, bool claim = true)
    {
        var card = UiSkin.Image(parent, name, gold ? PassArt.GoldCard : PassArt.FreeCard, CellSize, gold ? UiSkin.PanelColor : Color.White, at);
        var cell = card.Node.AddComponent<PassItem>();
        cell.isGold = gold;

        var tick = UiSkin.Image(card.Node, "Gou", "ui/check", new Vector2(70, 70), UiSkin.GreenColor, new Vector2(48, -44));
        tick.RaycastTarget = false;
        tick.Node.SetActive(false);
        cell.spGou = tick.Node;

        if (claim)
        {
            // On the card's bottom edge, under the reward's count.
            var button = PopupParts.Glossy(card.Node, "ClaimBtn", UiSkin.ButtonGreen, new Vector2(136, 56), "Claim", new Vector2(0, -92), 30);
            button.Node.SetActive(false);
            cell.btnClaim = button;
        }

        if (gold)
        {
            var shade = UiSkin.Image(card.Node, "Lock", PassArt.GoldCard, CellSize, Color.Black);
            shade.Color = new Color(0.1f, 0.05f, 0.2f, 0.45f);
            shade.RaycastTarget = false;
            var padlock = UiSkin.Image(shade.Node, "Icon", "ui/lock", new Vector2(64, 64), UiSkin.TextDark, new Vector2(54, 52));
            padlock.RaycastTarget = false;
            cell.objLock = shade.Node;
        }
        return cell;
    }

    /// <summary>A claimed reward: its picture and amount.</summary>
    private static Node BuildRewardGet(Node parent)
    {
        var root = UiFactory.CreateNode(parent, "rewardGet", new Vector2(150, 150));
        root.SetActive(false);
        var icon = UiSkin.Image(root, "Icon", RewardPictures.Tool(8), new Vector2(120, 120), Color.Clear);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var num = Outlined(root, "Num", "", 44, new Vector2(220, 56), new Vector2(0, -62));
        var ui = root.AddComponent<RewardGet>();
        ui.m_iconImage = icon;
        ui.m_numText = num;
        ui.m_group = root.AddComponent<OpacityGroup>();
        ui.m_group.Interactable = false;
        root.SetActive(true);
        return root;
    }

    /// <summary>A flash and a ring of sparkles that remove themselves.</summary>
    private static Node Burst(Node parent, string name, float size)
    {
        var root = UiFactory.CreateNode(parent, name, new Vector2(size, size));
        RewardBurst.Play(root);
        AutoDestroy.On(root, RewardBurst.Time + 0.1f);
        return root;
    }

    internal static Label Outlined(Node parent, string name, string text, float size, Vector2 box, Vector2 at, Color? color = null, Color? outline = null)
    {
        var label = UiFactory.CreateLabel(parent, name, text, size, box, color ?? Color.White, position: at);
        UiSkin.Outline(label, color ?? Color.White, outline ?? TextOutline, 3.5f);
        label.RaycastTarget = false;
        return label;
    }
}

using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow;

namespace Cascade.Game.Board;

// The goal icons' flights from a cell to their slot, the tick of a finished goal, the coin counter of the end
// bonus and the floating event counters.
public sealed partial class GameControl
{
    public const string GoalIconTemplate = "target/Image";
    public const string BookCounterTemplate = "game_prefabs/bookPrefab";
    public const string DroneCounterTemplate = "game_prefabs/dronekPrefab";
    public static readonly Vector2 GoalIconSize = new(64, 64);

    /// <summary>Jump heights are given in scene units; one spans this many canvas units.</summary>
    public const float JumpUnit = 100f;

    private Node FlightRoot => m_targetRoot ?? Node;

    /// <summary>Canvas position of the centre of cell (x, y), lifted by <paramref name="raise"/> board units.</summary>
    public Vector3 CellWorldPoint(int x, int y, float raise = 0f)
    {
        var local = GetPoint(x, y);
        var root = m_elementRoot ?? Node;
        var p = root.LocalToWorld(new Vector2(local.X, local.Y + raise));
        return new Vector3(p, 0f);
    }

    private Vector3 SlotWorldPoint(int i)
    {
        var slot = (uint)i < (uint)m_targetBox.Length ? m_targetBox[i] : null;
        return slot != null ? slot.Node.Position : FlightRoot.Position;
    }

    // The goal's picture, made where the item left the board.
    private Node MakeGoalIcon(int x, int y, int type, float raise = 0f, float scale = 1f)
    {
        var root = FlightRoot;
        var picture = Host.Pictures.Get(PieceLook.Goal(type));
        Node icon;
        if (Host.Templates.Has(GoalIconTemplate))
        {
            icon = Host.Templates.Instantiate(GoalIconTemplate, root)!;
            var image = icon.GetComponent<Image>();
            if (image != null) image.Picture = picture;
        }
        else
        {
            var image = UiFactory.CreateImage(root, "Image", GoalIconSize, Color.White, picture);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            icon = image.Node;
        }
        icon.Position = CellWorldPoint(x, y, raise);
        icon.LocalScale = new Vector3(scale);
        return icon;
    }

    private float RandomSeconds(float max) => Host.Random.NextSingle() * max;

    // Rise, sink, then jump into the slot growing to twice its size and back; higher rows arrive sooner.
    private void FlyStandard(Node icon, int slot, int y, bool coin)
    {
        float d = GoalRules.JumpTime(y);
        var seq = Host.Tweens.Sequence(icon);
        seq.AppendInterval(RandomSeconds(0.1f));
        seq.Append(icon.ScaleTo(1.2f, 0.15f)).Join(icon.MoveBy(new Vector3(0, 60, 0), 0.15f));
        seq.Append(icon.MoveBy(new Vector3(0, -30, 0), 0.15f));
        AppendJumpToSlot(seq, icon, slot, d, 0.3f, coin);
    }

    // The jump into the slot: the icon doubles in 0.3 s and shrinks back to 1 as it arrives, then lands.
    private void AppendJumpToSlot(Sequence seq, Node icon, int slot, float d, float shrink, bool coin)
    {
        float jumpAt = seq.Duration;
        seq.Append(icon.JumpTo(SlotWorldPoint(slot), JumpUnit, 1, d)).Join(icon.ScaleTo(2f, 0.3f));
        seq.Insert(jumpAt + MathF.Max(0f, d - 0.4f), icon.ScaleTo(1f, shrink));
        seq.AppendCallback(() => LandGoalIcon(slot, icon, coin));
    }

    // A monster leaving the board: no growth, a jump of its own length.
    private void FlyRandom(Node icon, int slot, int y)
    {
        float d = 0.6f + RandomSeconds(0.2f) - 0.015f * y;
        var seq = Host.Tweens.Sequence(icon);
        seq.AppendInterval(RandomSeconds(0.1f));
        seq.Append(icon.MoveBy(new Vector3(0, 60, 0), 0.15f));
        seq.Append(icon.MoveBy(new Vector3(0, -30, 0), 0.15f));
        seq.Append(icon.JumpTo(SlotWorldPoint(slot), JumpUnit, 1, d));
        seq.Append(icon.ScaleTo(0.8f, 0.1f));
        seq.AppendCallback(() => LandGoalIcon(slot, icon, coin: false));
    }

    // A cookie box's icon turns up from lying on its side, shows a little later, then jumps like the others.
    private void FlyDelayed(Node icon, int slot, int y)
    {
        float d = GoalRules.JumpTime(y) + RandomSeconds(0.2f);
        icon.SetActive(false);
        icon.LocalRotation = -90f;
        icon.RotateTo(0f, 0.5f);
        var seq = Host.Tweens.Sequence(icon);
        seq.AppendInterval(0.1f + RandomSeconds(0.1f));
        seq.AppendCallback(() => icon.SetActive(true));
        seq.Append(icon.ScaleTo(1f, 0.2f)).Join(icon.MoveBy(new Vector3(0, 90, 0), 0.2f));
        seq.Append(icon.MoveBy(new Vector3(0, -30, 0), 0.15f));
        AppendJumpToSlot(seq, icon, slot, d, 0.4f, coin: false);
    }

    /// <summary>Puts the tick on slot i: its count is hidden and the tick pops in.</summary>
    public void DaGouAction(int i)
    {
        var text = (uint)i < (uint)m_targeText.Length ? m_targeText[i] : null;
        text?.Node.SetActive(false);
        var slot = (uint)i < (uint)m_targetBox.Length ? m_targetBox[i] : null;
        var tick = slot?.Node.Find("Gou");
        if (tick != null) UITools.PopIn(tick, 0f, 1f);
    }

    /// <summary>The goal panel turns into the coin counter of the end bonus: slot 0 alone, in the middle, showing the coins.</summary>
    public void ChangeCoinTarget()
    {
        for (int i = 1; i < m_targetBox.Length; i++) m_targetBox[i]?.Node.SetActive(false);
        var slot = m_targetBox.Length > 0 ? m_targetBox[0] : null;
        if (slot == null) return;
        slot.Picture = Host.Pictures.Get(PieceLook.Goal(GoalRules.CoinGoal));
        var p = slot.Node.LocalPosition;
        slot.Node.LocalPosition = new Vector3(0, 0, p.Z);
        slot.Node.Find("Gou")?.SetActive(false);
        var text = m_targeText.Length > 0 ? m_targeText[0] : null;
        if (text != null)
        {
            text.Node.SetActive(true);
            text.Text = m_winCoins.ToString(CultureInfo.InvariantCulture);
        }
        UITools.PopIn(slot.Node, 0f, 1f);
    }

    /// <summary>A "+n" of the books event rising from a cell.</summary>
    public void ShowBookCount(int x, int y, int n) => ShowEventCount(x, y, n, BookCounterTemplate, PieceLook.Goal(8));

    /// <summary>A "+n" of the drones event rising from a cell.</summary>
    public void ShowDroneCount(int x, int y, int n) => ShowEventCount(x, y, n, DroneCounterTemplate, PieceLook.Special(SpecialType.Fly_Clear));

    private void ShowEventCount(int x, int y, int n, string template, string picture)
    {
        var root = m_actionRoot ?? Node;
        var counter = Host.Templates.Has(template) ? Host.Templates.Instantiate(template, root)! : MakeEventCounter(root, picture);
        counter.Position = CellWorldPoint(x, y, 20f);
        var label = counter.GetComponentInChildren<Label>();
        if (label != null) label.Text = n.ToString(CultureInfo.InvariantCulture);
        var group = counter.GetComponent<OpacityGroup>() ?? counter.AddComponent<OpacityGroup>();
        group.FadeTo(0f, 0.6f).SetDelay(0.3f);
        counter.MoveBy(new Vector3(0, 60, 0), 1f).OnComplete(() => counter.Destroy());
    }

    private static Node MakeEventCounter(Node root, string picture)
    {
        var node = root.CreateChild("EventCount");
        node.AddComponent<OpacityGroup>();
        var icon = UiFactory.CreateImage(node, "Icon", picture, new Vector2(40, 40), new Vector2(-18, 0));
        icon.RaycastTarget = false;
        var label = UiFactory.CreateLabel(node, "Num", "", 30, new Vector2(60, 40), Color.White, TextAnchor.MiddleLeft, new Vector2(28, 0));
        label.OutlineWidth = 2;
        label.RaycastTarget = false;
        return node;
    }
}

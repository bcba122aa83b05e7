/*
 * Asks the player about one product and reports the reply through an event. Open creates the node,
 * adds the component and builds the panel; both buttons and the back action end in Answer, which
 * lets only the first reply through. LocalStoreService subscribes once Open has returned and keeps
 * the card as ShownCard until the reply, refusing other purchases meanwhile.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Framework.Store;

/// <summary>
/// The desktop store's confirmation: over everything, a small panel names the product and its price, says no
/// money is taken, and asks "Buy" or "Cancel". Esc is "Cancel". It answers once and goes.
/// </summary>
public sealed class PurchaseCard : Component, IBackHandler
{
    /// <summary>Above the advert card, so nothing covers the question.</summary>
    public const int DrawOrder = 30010;
    public const string Title = "Test Purchase";
    public const string Note = "This is a test store: no money is taken.";
    public static readonly Vector2 PanelSize = new(560, 440);

    private bool _answered;

    /// <summary>
    /// The buttons and Detail are null until Build has run; Open runs it before returning the card.
    /// </summary>
    public Button BuyButton { get; private set; } = null!;
    public Button CancelButton { get; private set; } = null!;
    public Label Detail { get; private set; } = null!;

    /// <summary>True for "Buy", false for "Cancel".</summary>
    public event Action<bool>? Answered;

    protected override bool Updates => false;

    public static PurchaseCard Open(GameHost host, StoreProduct product)
    {
        var node = host.PersistentRoot.CreateChild("PurchaseCard");
        node.SortOrder = DrawOrder;
        node.AddComponent<UiCanvas>();
        var card = node.AddComponent<PurchaseCard>();
        card.Build(product);
        return card;
    }

    private void Build(StoreProduct product)
    {
        var dim = UiFactory.CreateImage(Node, "Dim", Vector2.Zero, new Color(0f, 0f, 0f, 0.6f));
        dim.Node.StretchToParent = true;
        var panel = UiSkin.Image(Node, "Panel", UiSkin.Panel, PanelSize, UiSkin.PanelColor);
        panel.Type = ImageType.Sliced;
        var title = UiFactory.CreateLabel(panel.Node, "Title", Title, 48, new Vector2(500, 70), Color.White, position: new Vector2(0, 160));
        UiSkin.Outline(title, Color.White, new Color(0.45f, 0.08f, 0.08f), 3f);
        title.RaycastTarget = false;
        Detail = UiFactory.CreateLabel(panel.Node, "Detail", product.Title + "\n" + product.PriceText, 40, new Vector2(480, 120),
            UiSkin.TextDark, position: new Vector2(0, 60));
        // The title comes from the product and can be of any length, so the text is fitted to its
        // box.
        Detail.BestFit = true;
        Detail.RaycastTarget = false;
        var note = UiFactory.CreateLabel(panel.Node, "Note", Note, 26, new Vector2(480, 40), UiSkin.TextDark.WithAlpha(0.75f),
            position: new Vector2(0, -30));
        note.BestFit = true;
        note.RaycastTarget = false;
        CancelButton = UiSkin.Button(panel.Node, "CancelBtn", UiSkin.ButtonRed, new Vector2(220, 96), "Cancel", () => Answer(false),
            UiSkin.RedColor, new Vector2(-125, -135), 40);
        CancelButton.Node.AddComponent<ButtonTran>();
        BuyButton = UiSkin.Button(panel.Node, "BuyBtn", UiSkin.ButtonGreen, new Vector2(220, 96), "Buy", () => Answer(true),
            UiSkin.GreenColor, new Vector2(125, -135), 40);
        BuyButton.Node.AddComponent<ButtonTran>();
    }

    /// <summary>Answers once: the card goes, then the store hears the answer.</summary>
    public void Answer(bool buy)
    {
        // A second reply, such as back after a click on "Buy", must not reach the store: its
        // handler would settle the same purchase again, under a new transaction id.
        if (_answered) return;
        _answered = true;
        SoundManager.Instance.PlaySound("button");
        Node.Destroy();
        // The store's handler clears ShownCard and settles the purchase inside this call, so the
        // buyer's callback has run by the time Answer returns.
        Answered?.Invoke(buy);
    }

    /// <summary>
    /// Backing out takes the same path as the cancel button, so the store still gets a reply and
    /// the purchase ends as Cancelled.
    /// </summary>
    public bool OnBack()
    {
        Answer(false);
        return true;
    }
}

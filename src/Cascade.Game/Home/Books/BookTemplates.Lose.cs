/*
 * Builds the warning as one node and hands its widgets to a LoseBooks component, whose Show
 * decides what is seen from the books won, the win streak and the period. Show pops in child 0 and
 * then child 1, so the icons node must be created before the words.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Books;

// The warning of the level's quit and revive pop-ups: the icons of what would be lost above the words.
public static partial class BookTemplates
{
    public static readonly Vector2 LoseSize = new(540, 360);

    /// <summary>Builds the warning under <paramref name="parent"/>; its first child holds the icons, its second the words.</summary>
    public static LoseBooks BuildLoseBooks(Node parent, Vector2 at)
    {
        var host = parent.Host;
        var root = UiFactory.CreateNode(parent, "LoseBooks", LoseSize, at);
        var icons = UiFactory.CreateNode(root, "Icons", new Vector2(LoseSize.X, 200), new Vector2(0, 70));
        // Both holders start centred and hidden. When both are needed Show moves them to -100 and
        // 100, where their 200-unit widths just meet.
        var bookHolder = UiFactory.CreateNode(icons, "Book", new Vector2(200, 200));
        var book = PopupParts.GlowIcon(bookHolder, "Icon", BookPicture, 150, Vector2.Zero);
        var count = PopupParts.Count(bookHolder, "Num", "0", 56, new Vector2(48, -56));
        var giftHolder = UiFactory.CreateNode(icons, "Gift", new Vector2(200, 200));
        var gift = PopupParts.GlowIcon(giftHolder, "Icon", PopupArt.StreakBox(1), 150, Vector2.Zero);
        bookHolder.SetActive(false);
        giftHolder.SetActive(false);
        // These starting words matter: Show sets no text for books alone in the books period and
        // relies on them.
        var detail = PopupParts.Text(root, "Detail", LoseBooks.OnlyBooks, 36, new Vector2(520, 110), new Vector2(0, -110));
        detail.Wrap = true;
        detail.BestFit = true;

        var ui = root.AddComponent<LoseBooks>();
        ui.m_bookObj = bookHolder;
        ui.m_giftObj = giftHolder;
        ui.m_bookImage = book;
        ui.m_giftImage = gift;
        ui.m_bookNumText = count;
        ui.m_detailText = detail;
        ui.m_droneSprite = UiSkin.Find(host, DronePicture);
        // Indexed by win streak - 1 and clamped, so a streak of 5 takes the third box.
        ui.m_giftSprites = new[]
        {
            UiSkin.Find(host, PopupArt.StreakBox(1)), UiSkin.Find(host, PopupArt.StreakBox(2)), UiSkin.Find(host, PopupArt.StreakBox(3)),
        };
        return ui;
    }
}

/*
 * Checks the warning that tells a player what giving up a level would cost, first as a panel on
 * its own and then inside the quit popup. The first test feeds LoseBooks.Show each mix of books,
 * win streak and drones and compares icons, pictures, count and text. The second sets the game's
 * real state, taps quit and reads the same panel from the popup's second page.
 */
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home.Books;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Tests;

public class LoseBooksTests
{
    [Theory]
    [InlineData(12, 2, false, true, true, LoseBooks.GiftAndBooks)]
    [InlineData(12, 3, true, true, true, LoseBooks.GiftAndDrones)]
    [InlineData(5, 0, true, true, false, LoseBooks.OnlyDrones)]
    [InlineData(5, 0, false, true, false, LoseBooks.OnlyBooks)]
    [InlineData(0, 2, false, false, true, LoseBooks.OnlyGift)]
    [InlineData(0, 1, true, false, true, LoseBooks.OnlyGift)]
    public void The_warning_shows_what_giving_up_would_cost(int books, int streak, bool drones, bool bookShown, bool giftShown, string text)
    {
        var f = new HomeFixture(level: BookFixture.EventLevel).Open();
        var lose = BookTemplates.BuildLoseBooks(f.Find("Canvas/UIRoot"), default);
        lose.Show(books, streak, drones);
        // No books hides the book icon and a streak of 0 hides the gift. Drones change the picture
        // and wording of the book part only, so 0 books, streak 1 and drones still gives OnlyGift.
        Assert.Equal((bookShown, giftShown), (lose.m_bookObj!.ActiveSelf, lose.m_giftObj!.ActiveSelf));
        Assert.Equal(text, lose.m_detailText!.Text);
        if (bookShown)
        {
            Assert.Equal(books.ToString(), lose.m_bookNumText!.Text);
            Assert.Same(f.Host.Pictures.Get(drones ? BookTemplates.DronePicture : BookTemplates.BookPicture), lose.m_bookImage!.Picture);
        }
        if (giftShown) Assert.Same(f.Host.Pictures.Get(PopupArt.StreakBox(streak)), lose.m_giftImage!.Picture);
        // Side by side when both show, else the one icon in the middle.
        if (bookShown && giftShown) Assert.True(lose.m_bookObj.LocalPosition.X < 0 && lose.m_giftObj.LocalPosition.X > 0);
    }

    [Fact]
    public void Quitting_a_level_with_books_gathered_warns_before_it_quits()
    {
        var f = new HomeFixture(level: 30).Open();
        // Both values are set before the popup is made: 9 books and a win count of 1 should bring
        // up both icons and the GiftAndBooks text.
        GlobalData.wonBooks = 9;
        SaveDataManager.Instance.GetSingleData().winCount = 1;
        var quit = f.Host.Templates.Instantiate(LevelPopups.QuitLayer, f.Find("Canvas/UIRoot"))!.GetComponent<QuitLayer>()!;
        f.Headless.Step(2);
        f.Tap(quit.m_quitBtn);
        // Half a second of game time lets the second page open fully; the last check wants its
        // scale back at 1.
        f.Headless.StepSeconds(0.5f);
        Assert.True(quit.m_panel2!.ActiveSelf);
        var lose = quit.m_panel2.GetComponentInChildren<LoseBooks>()!;
        Assert.Equal(LoseBooks.GiftAndBooks, lose.m_detailText!.Text);
        Assert.Equal("9", lose.m_bookNumText!.Text);
        Assert.Equal(1f, lose.Node.GetChild(1)!.LocalScale.X, 3);
    }
}

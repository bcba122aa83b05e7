using System.Collections;
using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Flights;

namespace Cascade.Game.Home;

// The books (or drones) of the level: the screen dims, a big book shows the count (doubled under the tag of
// the double-reward booster), and the book jumps into the books panel, which counts them in and calls back.
public sealed partial class MainControl
{
    public const float BookLandScale = 0.54f;
    public const float BookJumpTime = 0.7f;
    public const float DimAlpha = 0.8f;

    public void StartBookReward() => StartRoutine(BookRewardRoutine());

    private IEnumerator BookRewardRoutine()
    {
        yield return Wait.Seconds(0.6f);
        GlobalData.coinBarPos = WorldOf(m_topPanel?.Find(CoinIconPath), GlobalData.coinBarPos);
        var root = UiRoots.Main();
        var bigBook = Host.Templates.Instantiate(HomeFlightTemplates.BigBookPath, root);
        var layer = Host.Templates.Instantiate(HomeFlightTemplates.BookNodePath, root);
        var book = layer?.GetChild(0);
        var count = book?.GetComponentInChildren<Label>();
        var panel = BookPanelOf();
        // Booked when they were won, already doubled under the double reward: the big book shows the half
        // first and the tag then doubles it to what was booked.
        int booked = panel?.UnshownBooks ?? GlobalData.wonBooks;
        bool doubled = GlobalData.doubleReward && !_bookReplay;
        ShowBookCount(count, doubled ? Math.Max(1, booked / 2) : booked);
        if (book != null && SaveDataManager.Instance.GetBookData().taskType == BookData.BookTaskType.drone)
            RewardPicture(book, PieceLook.Special(SpecialType.Fly_Clear));
        layer?.GetComponent<Image>()?.FadeTo(DimAlpha, 0.2f);
        if (book != null) UITools.PopIn(book, 0.1f, 1f);
        // The panel is lifted above the dimming while the book flies into it.
        int panelIndex = m_bookPanel?.SiblingIndex ?? 0;
        if (layer != null) m_bookPanel?.SetParent(layer, keepWorldPosition: true);

        yield return Wait.Seconds(0.1f);
        SoundManager.Instance.PlaySound("book1");
        yield return Wait.Seconds(0.4f);

        if (doubled)
        {
            var tag = Host.Templates.Instantiate(HomeFlightTemplates.DoubleTagPath, root);
            if (tag != null) UITools.PopIn(tag, 0f, 1f);
            yield return Wait.Seconds(0.4f);
            if (tag != null)
            {
                tag.JumpTo(new Vector3(50, -50, 0), 50f, 1, 0.6f, local: true);
                var tagImage = tag.GetComponent<Image>();
                tagImage?.FadeTo(0f, 0.3f).SetDelay(0.5f);
            }
            yield return Wait.Seconds(0.6f);
            ShowBookCount(count, booked);
            yield return Wait.Seconds(0.2f);
            yield return Wait.Seconds(0.4f);
        }
        else yield return Wait.Seconds(0.4f);

        SoundManager.Instance.PlaySound("book3");
        layer?.GetComponent<Image>()?.FadeTo(0f, 0.2f).SetDelay(0.2f);
        var landing = WorldOf(m_bookPanel?.GetChild(1) ?? m_bookPanel, GlobalData.startBtnPos);
        if (book != null)
        {
            book.JumpTo(landing, -2f * JumpUnit, 1, BookJumpTime);
            book.ScaleTo(BookLandScale, BookJumpTime);
        }
        yield return Wait.Seconds(0.2f);
        bigBook?.Destroy();
        yield return Wait.Seconds(0.5f);

        var lastAt = book?.Position ?? landing;
        book?.Destroy();
        SoundManager.Instance.PlaySound("book2");
        var mark = Host.Templates.Instantiate(HomeFlightTemplates.BookMarkPath, m_canvasRoot ?? root);
        if (mark != null) mark.Position = lastAt;
        if (panel != null)
        {
            panel.SetRewardTarget(WorldOf(m_startBtn?.Node, GlobalData.startBtnPos), AfterBookReward);
            panel.ShowBooks(booked);
        }
        else Host.Log.Info($"Home: {booked} books flew home; the books panel is not in the game yet.");
        GlobalData.wonBooks = 0;
        yield return Wait.Seconds(0.6f);

        if (m_bookPanel != null && m_mainPage != null && !m_mainPage.IsDestroying)
        {
            m_bookPanel.SetParent(m_mainPage, keepWorldPosition: true);
            m_bookPanel.SetSiblingIndex(panelIndex);
        }
        layer?.Destroy();
        // Without the panel nothing counts the books in, so the chain goes on from here.
        if (panel == null) AfterBookReward();
    }

    private static void ShowBookCount(Label? count, int books)
    {
        if (count != null) count.Text = "+" + books.ToString(CultureInfo.InvariantCulture);
    }

    private static void RewardPicture(Node node, string picture)
    {
        var image = node.GetComponent<Image>();
        if (image != null && node.Host.Pictures.Has(picture)) image.Picture = node.Host.Pictures.Get(picture);
    }
}

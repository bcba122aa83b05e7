/*
 * Drives the small UI components frame by frame through the headless host of UiToolsFixture and
 * checks what they show at chosen moments. The helpers Icon, Bar and Circle build one component in
 * a known state, and Rolled records the pictures an icon goes through. The order of setup matters
 * in them, because components may read their fields, the wallet or GlobalData when they are
 * enabled or created. Times are picked to fall clearly before or after a change, so a test tells a
 * running animation from a finished one.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Tests;

public class WidgetTests
{
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    public void Auto_destroy_removes_its_object_after_its_time_only_when_positive(float time, bool goes)
    {
        var f = new UiToolsFixture();
        var effect = f.Root.CreateChild("Effect");
        AutoDestroy.On(effect, time);
        // With a time of 0.5 the object must outlive 0.45 seconds and be gone after the next ten;
        // with 0 or -1 it must still be there at the end.
        f.H.StepSeconds(0.45f);
        Assert.False(effect.IsDestroyed);
        f.H.StepSeconds(10f);
        Assert.Equal(goes, effect.IsDestroyed);
    }

    [Fact]
    public void Button_feedback_shrinks_while_pressed_and_is_back_at_rest_on_release()
    {
        var f = new UiToolsFixture();
        var (button, clicks) = f.CountingButton(Vector2.Zero);
        // A rest scale other than 1 shows that the press multiplies it: 1.2 * 0.92 = 1.104. It is
        // set before ButtonTran is added, so the component finds 1.2 in place.
        button.Node.LocalScale = new Vector3(1.2f);
        var tran = button.Node.AddComponent<ButtonTran>();
        var at = Vector2.Zero;

        f.H.PointerDown(at);
        f.H.StepSeconds(0.15f);
        Assert.Equal(1.2f * 0.92f, button.Node.LocalScale.X, 4);
        f.H.PointerUp(at);
        f.H.Step();
        Assert.Equal(new Vector3(1.2f), button.Node.LocalScale);
        Assert.Equal(1, clicks());

        // Quicker than the shrink: still exactly the rest scale, and nothing left running to move it later.
        f.H.PointerDown(at);
        f.H.Step(2);
        f.H.PointerUp(at);
        f.H.Step(10);
        Assert.Equal(tran.RestScale, button.Node.LocalScale);

        // A button that cannot be clicked must not react to the press either, so the scale is read
        // while the pointer is still down.
        button.Interactable = false;
        f.H.PointerDown(at);
        f.H.StepSeconds(0.15f);
        Assert.Equal(tran.RestScale, button.Node.LocalScale);
        f.H.PointerUp(at);
        f.H.Step();
    }

    private static (UiToolsFixture F, ToolIcon Icon, Picture[] Pictures) Icon(int pictures)
    {
        var f = new UiToolsFixture();
        var image = UiFactory.CreateImage(f.Root, "Icon", new Vector2(80, 80), Color.White);
        var pics = new Picture[pictures];
        for (int i = 0; i < pictures; i++)
        {
            var name = "test/icon" + i;
            f.Host.Pictures.Register(name, 8, 8, _ => { });
            pics[i] = f.Host.Pictures.Get(name)!;
        }
        // The node is inactive while ToolIcon is added and filled, so enabling it later finds the
        // picture list and the rolling flag already set. Callers must activate the node
        // themselves.
        image.Node.SetActive(false);
        var icon = image.Node.AddComponent<ToolIcon>();
        icon.image = image;
        icon.iconSprs.AddRange(pics);
        return (f, icon, pics);
    }

    /// <summary>The pictures the icon showed over <paramref name="seconds"/>, in order, repeats dropped.</summary>
    private static List<int> Rolled(UiToolsFixture f, ToolIcon icon, Picture[] pictures, float seconds)
    {
        var shown = new List<int>();
        float until = f.Host.Clock.Time + seconds;
        while (f.Host.Clock.Time < until)
        {
            f.H.Step();
            int at = Array.IndexOf(pictures, icon.image!.Picture);
            // IndexOf gives -1 while the icon shows no picture or a foreign one, and such frames
            // are skipped. Only neighbouring repeats are dropped, so 0, 0, 1, 0 is recorded as 0,
            // 1, 0.
            if (at >= 0 && (shown.Count == 0 || shown[^1] != at)) shown.Add(at);
        }
        return shown;
    }

    /// <summary>
    /// Step i is expected to show picture i % min(3, pictures): with four pictures step 3 is back
    /// at 0, and with two step 2 already is. No pictures or a count of 0 leaves the record empty.
    /// </summary>
    [Theory]
    [InlineData(4, 5, new[] { 0, 1, 2, 0, 1 })]
    [InlineData(3, 4, new[] { 0, 1, 2, 0 })]
    // Fewer pictures than the roll's cycle of three: it wraps over those it has instead of failing.
    [InlineData(2, 5, new[] { 0, 1, 0, 1, 0 })]
    [InlineData(0, 4, new int[0])]
    [InlineData(4, 0, new int[0])]
    public void The_counted_roll_cycles_over_at_most_three_pictures(int pictures, int count, int[] expected)
    {
        var (f, icon, pics) = Icon(pictures);
        icon.Node.SetActive(true);
        icon.StartRollIndex(count);
        Assert.Equal(expected, Rolled(f, icon, pics, 1.5f));
        // Whatever the roll does to the scale, it must be back at 1 afterwards, also when there
        // was nothing to roll.
        Assert.Equal(1f, icon.Node.LocalScale.X, 3);
    }

    [Fact]
    public void The_endless_roll_starts_when_enabled_goes_round_every_picture_and_stops_when_disabled()
    {
        var (f, icon, pics) = Icon(4);
        icon.rolling = true;
        icon.Node.SetActive(true);
        // The window is 3.7 seconds. With 0.7 seconds for each picture the sixth appears at 3.5
        // and a seventh would at 4.2, so exactly six are seen, the fourth picture included.
        Assert.Equal(new[] { 0, 1, 2, 3, 0, 1 }, Rolled(f, icon, pics, 0.7f * 6 - 0.5f));
        icon.Node.SetActive(false);
        var stoppedOn = icon.image!.Picture;
        f.H.StepSeconds(3f);
        Assert.Same(stoppedOn, icon.image.Picture);

        // An endless roll over an empty list must neither fail nor set a picture.
        var (g, empty, none) = Icon(0);
        empty.rolling = true;
        empty.Node.SetActive(true);
        g.H.StepSeconds(2f);
        Assert.Null(empty.image!.Picture);
    }

    private static CoinBar Bar(UiToolsFixture f, int coins, int wonCoins)
    {
        // Wallet and last win are set before the bar is created, because its first number is their
        // difference: 1500 - 500 = 1000.
        SaveDataManager.Instance.GetWallet().coin = coins;
        GlobalData.wonCoins = wonCoins;
        var bar = CoinBar.Create(f.Root, new Vector2(0, 500));
        f.H.Step();
        return bar;
    }

    [Fact]
    public void The_coin_bar_starts_before_the_last_win_and_counts_up_to_the_wallet()
    {
        var f = new UiToolsFixture();
        var bar = Bar(f, 1500, 500);
        Assert.Equal("1000", bar.m_coinText!.Text);
        Assert.Equal(1000, bar.shownCoins);

        // The number sent with the event must be ignored, as the bar takes its goal from the
        // wallet. shownCoins jumps to that goal at once, while the label counts: after 25 frames
        // it is halfway from 1000 to 1500.
        EventCenter.Instance.Dispatch(EventNames.ChangeCoin, 12345);
        Assert.Equal(1500, bar.shownCoins);
        f.H.Step(25);
        Assert.Equal("1250", bar.m_coinText.Text);
        f.H.Step(26);
        Assert.Equal("1500", bar.m_coinText.Text);

        // A second change while a count runs: the label ends on the newer number, not on the older count's end.
        SaveDataManager.Instance.GetWallet().coin = 5000;
        EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
        // Three frames in, the count towards 5000 is still running when the goal moves to 5003.
        // The older count must not write its own end value last.
        f.H.Step(3);
        SaveDataManager.Instance.GetWallet().coin = 5003;
        EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
        f.H.Step(60);
        Assert.Equal("5003", bar.m_coinText.Text);

        bar.Node.Destroy();
        f.H.Step();
        // A listener left behind would be called on a destroyed bar by the dispatch that follows.
        Assert.Equal(0, EventCenter.Instance.ListenerCount(EventNames.ChangeCoin));
        EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
    }

    /// <summary>
    /// Width over height decides: 720 / 1600 and 1080 / 2400 are both 0.45 and get 0.8, while 720 /
    /// 1280 = 0.5625 and wider screens keep full size.
    /// </summary>
    [Theory]
    [InlineData(720, 1600, 0.8f)]
    [InlineData(1080, 2400, 0.8f)]
    [InlineData(720, 1280, 1f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1280, 720, 1f)]
    public void The_coin_bar_shrinks_on_screens_narrower_than_the_design(int w, int h, float scale)
    {
        var f = new UiToolsFixture(w, h);
        var bar = Bar(f, 10, 0);
        Assert.Equal(new Vector3(scale), bar.Node.LocalScale);
    }

    private static (UiToolsFixture F, CircleProgress Circle, Func<int> Opened) Circle()
    {
        var f = new UiToolsFixture();
        int opened = 0;
        // The pop-up template is replaced by a bare node that counts its creations. The returned
        // function reads the same captured variable, so it gives the count at the time of the
        // call.
        f.Host.Templates.Register(CircleProgress.PassPopupPath, parent => { opened++; return parent.CreateChild("SolenPass"); });
        var image = UiFactory.CreateImage(f.Root, "Circle", new Vector2(100, 100), Color.White);
        image.Type = ImageType.Filled;
        var circle = image.Node.AddComponent<CircleProgress>();
        return (f, circle, () => opened);
    }

    [Fact]
    public void Set_progress_keeps_at_most_a_whole_circle()
    {
        var (_, circle, _) = Circle();
        circle.SetProgress(1.3f);
        Assert.Equal(1f, circle.currentProgress);
        Assert.Equal(1f, circle.GetComponent<Image>()!.FillAmount);
        circle.SetFinish();
        Assert.Equal(0f, circle.GetComponent<Image>()!.FillAmount);
    }

    /// <summary>
    /// Going past a whole circle opens the pass and leaves the remainder: 1.25 ends at 0.25. A goal
    /// of 2.5 would leave 1.5, which is held at 1, and still opens the pass just once.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.95f, 0.95f, 0)]
    [InlineData(0.8f, 1.25f, 0.25f, 1)]
    [InlineData(0f, 2.5f, 1f, 1)]
    public void A_roll_waits_fills_over_forty_frames_and_opens_the_pass_at_a_whole_circle(float from, float to, float end, int popups)
    {
        var (f, circle, opened) = Circle();
        circle.SetProgress(from);
        circle.StartRoutine(circle.CircleRoll(to));
        // Nothing may move during the first half second. Twenty frames after it the fill is under
        // way, and 25 more take it past its forty frames.
        f.H.StepSeconds(0.45f);
        Assert.Equal(from, circle.currentProgress);
        f.H.StepSeconds(0.05f);
        f.H.Step(20);
        // The upper bound is capped at 1, so even a goal of 2.5 must still be short of a whole
        // circle halfway through.
        Assert.InRange(circle.currentProgress, from + 0.01f, MathF.Min(to, 1f) - 0.01f);
        f.H.Step(25);
        Assert.Equal(end, circle.currentProgress, 4);
        Assert.Equal(popups, opened());
    }

    [Fact]
    public void Two_rolls_at_once_both_add_their_steps_and_each_full_one_opens_the_pass()
    {
        var (f, circle, opened) = Circle();
        circle.SetProgress(0.5f);
        circle.StartRoutine(circle.CircleRoll(1.2f));
        circle.StartRoutine(circle.CircleRoll(1.1f));
        // The peak is taken after each frame, because an overshoot between two rolls sharing
        // currentProgress could be gone again by the end.
        float highest = 0;
        for (int i = 0; i < 90; i++)
        {
            f.H.Step();
            highest = MathF.Max(highest, circle.currentProgress);
        }
        Assert.True(highest <= 1f);
        Assert.Equal(2, opened());
    }
}

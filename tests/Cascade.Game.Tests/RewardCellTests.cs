/*
 * Checks the text, pictures and layout of the reward views, and how the text bubble opens and goes
 * away, on instantiated templates. Make puts a template under the fixture's root and returns its
 * component; a test then feeds it through its setup method and reads the resulting nodes back. The
 * sign of a reward's number carries meaning: a positive one is a count, a negative one a length in
 * minutes. The bubble tests also step time and move the pointer through the fixture, because the
 * pop and the removal play out over frames.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Tests;

public class RewardCellTests
{
    /// <summary>
    /// xUnit constructs the class anew for every test case, so each row of a theory starts with its
    /// own fixture.
    /// </summary>
    private readonly UiToolsFixture _f = new();

    private T Make<T>(string path) where T : Component => _f.Host.Templates.Instantiate(path, _f.Root)!.GetComponent<T>()!;

    /// <summary>
    /// Hours come from division by 60 with the rest dropped: 119 minutes still reads 1h, and 60 is
    /// the first value shown in hours.
    /// </summary>
    [Theory]
    [InlineData(0, "0m")]
    [InlineData(59, "59m")]
    [InlineData(60, "1h")]
    [InlineData(90, "1h")]
    [InlineData(119, "1h")]
    [InlineData(120, "2h")]
    [InlineData(1440, "24h")]
    public void Durations_read_as_whole_hours_from_an_hour_on_and_as_minutes_below(int minutes, string text) =>
        Assert.Equal(text, RewardText.Duration(minutes));

    /// <summary>
    /// Longer counts get smaller type in a wider box: up to three digits 12 points in 110, four
    /// digits 11 in 120, five digits 10 in 130. The rows at 999 and 1000, and at 9999 and 10000,
    /// pin the edges. Zero and below switch to a duration of the negated number.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Hammer, 3, "x3", 12, 110, false, 0)]
    [InlineData(RewardType.Coin, 999, "x999", 12, 110, false, 1)]
    [InlineData(RewardType.Coin, 1000, "x1000", 11, 120, false, 1)]
    [InlineData(RewardType.Coin, 9999, "x9999", 11, 120, false, 1)]
    [InlineData(RewardType.Coin, 10000, "x10000", 10, 130, false, 1)]
    [InlineData(RewardType.limitLife, -30, "30m", 12, 110, true, 0)]  // under an hour: the template's box
    [InlineData(RewardType.Rocket, -120, "2h", 12, 50, true, 0)]
    [InlineData(RewardType.Dice, 0, "0m", 12, 110, true, 0)]          // a count of 0 is a timed reward of no time
    public void A_reward_cell_shows_a_count_or_a_duration_on_the_plate_of_its_kind(
        RewardType type, int num, string text, int points, float width, bool timed, int plate)
    {
        var cell = Make<RewardItem>(RewardTemplates.RewardItemPath);
        cell.InitStep(new RewardStep(type, num));
        Assert.Equal(text, cell.m_numText!.Text);
        Assert.Equal(points * RewardItem.PointScale, cell.m_numText.FontSize);
        Assert.Equal(width, cell.m_numText.Node.Size.X);
        Assert.Equal(timed, cell.m_unlimitObj!.ActiveSelf);
        // Same compares references, so the picture store has to hand out one shared instance per
        // name for this to identify the picture.
        Assert.Same(_f.Host.Pictures.Get(RewardPictures.Tool((int)type)), cell.m_iconImage!.Picture);
        Assert.Equal(cell.m_iconImage.Picture!.NativeSize, cell.m_iconImage.Node.Size);
        var plateImage = cell.Node.Find(RewardItem.PlateName)!.GetComponent<Image>()!;
        // One index picks from both sprite arrays, so the two plate images have to change
        // together: 1 for coins, 0 for the other types tried here.
        Assert.Same(cell.m_coinBgSp[plate], plateImage.Picture);
        Assert.Same(cell.m_coinBgSp2[plate], cell.Node.Find(RewardItem.Plate2Name)!.GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void Chests_cap_at_the_sixth_kind_in_a_cell_but_not_in_an_icon_and_coin_icons_show_the_bare_number()
    {
        var cell = Make<RewardItem>(RewardTemplates.RewardItemPath);
        // The cell clamps the kind, so 9 resolves to the sixth picture. Its plate is hidden, as a
        // chest comes without an amount.
        cell.InitBox(9);
        Assert.Same(_f.Host.Pictures.Get("Reward/box_6_small"), cell.m_iconImage!.Picture);
        Assert.False(cell.Node.Find(RewardItem.PlateName)!.ActiveSelf);

        var box = Make<RewardIcon>(RewardTemplates.BoxIconPath);
        // Kind 3 gives the icon a known picture first, so the failed lookup of 9 can be seen to
        // leave it alone.
        box.InitBox(3);
        Assert.Same(_f.Host.Pictures.Get("Reward/box_3_small"), box.m_iconImage!.Picture);
        box.InitBox(9); // no such chest: a warning, and the icon keeps the last picture
        Assert.Same(_f.Host.Pictures.Get("Reward/box_3_small"), box.m_iconImage.Picture);
        Assert.True(_f.Host.Log.Contains("Reward/box_9_small"));

        var coin = Make<RewardIcon>(RewardTemplates.CountIconPath);
        // A coin icon drops the "x" and has its label at x = 0, while TNT below keeps the prefix.
        coin.InitTool((int)RewardType.Coin, 250);
        Assert.Equal("250", coin.m_numText!.Text);
        Assert.Equal(0f, coin.m_numText.Node.LocalPosition.X);
        var tool = Make<RewardIcon>(RewardTemplates.CountIconPath);
        tool.InitTool((int)RewardType.TNT, 2);
        Assert.Equal("x2", tool.m_numText!.Text);
        var timed = Make<RewardIcon>(RewardTemplates.TimedIconPath);
        timed.InitUnlimit((int)RewardType.limitLife, -180);
        Assert.Equal("3h", timed.m_numText!.Text);
    }

    /// <summary>
    /// The frame grows by 102 for each entry after the first: 140 + 4 * 102 = 548.
    /// </summary>
    [Theory]
    [InlineData(1, 140f)]
    [InlineData(5, 548f)]
    public void A_reward_list_of_up_to_five_widens_its_frame_and_hides_the_last_separator(int count, float width)
    {
        var boxes = Make<ShowBoxes>(RewardTemplates.ShowBoxesPath);
        // Coin 0 is still a count in this list and reads "x0", unlike Dice 0 in a cell, which
        // reads "0m". The limitLife entry of -60 becomes "1h".
        var list = new List<RewardStep> { new(RewardType.Hammer, 1), new(RewardType.Coin, 0), new(RewardType.limitLife, -60), new(RewardType.TNT, 4), new(RewardType.Dice, 2) };
        boxes.SetReward(list.GetRange(0, count));
        Assert.Equal(width, boxes.m_kuang!.Size.X);
        Assert.False(boxes.m_item!.ActiveSelf);
        var entries = Entries(boxes);
        Assert.Equal(count, entries.Count);
        Assert.False(entries[0].GetChild(0)!.ActiveSelf); // a count of one shows the icon alone
        Assert.False(entries[count - 1].GetChild(1)!.ActiveSelf);
        if (count == 5)
        {
            Assert.Equal("x0", Count(entries[1]));
            Assert.Equal("1h", Count(entries[2]));
            Assert.True(entries[2].GetChild(1)!.ActiveSelf);
        }
    }

    [Fact]
    public void Six_rewards_keep_the_frame_and_hide_the_separators_after_the_third_and_the_last()
    {
        var boxes = Make<ShowBoxes>(RewardTemplates.ShowBoxesPath);
        float before = boxes.m_kuang!.Size.X;
        var list = new List<RewardStep>();
        for (int i = 1; i <= 6; i++) list.Add(new RewardStep((RewardType)i, 2));
        boxes.SetReward(list);
        Assert.Equal(before, boxes.m_kuang.Size.X);
        var entries = Entries(boxes);
        bool[] separators = new bool[6];
        for (int i = 0; i < 6; i++) separators[i] = entries[i].GetChild(1)!.ActiveSelf;
        // Indexes 2 and 5 are off, as the ends of two groups of three.
        Assert.Equal(new[] { true, true, false, true, true, false }, separators);
    }

    [Theory]
    [InlineData("LeftUp", "jiantou1", -90f)]
    [InlineData("MiddleUp", "jiantou1", 0f)]
    [InlineData("RightUp", "jiantou1", 90f)]
    [InlineData("LeftDown", "jiantou2", -90f)]
    [InlineData("MiddleDown", "jiantou2", 0f)]
    [InlineData("RightDown", "jiantou2", 90f)]
    public void A_placement_shows_one_arrow_at_its_side_and_pops_the_bubble_in(string placement, string arrow, float x)
    {
        var bubble = Make<ShowTextObj>(RewardTemplates.ShowTextPath);
        // Type.EmptyTypes picks the overload without arguments. LeftDown also has one that takes
        // an offset, so a lookup by name alone would be ambiguous.
        typeof(ShowTextObj).GetMethod(placement, Type.EmptyTypes)!.Invoke(bubble, null);
        var shown = arrow == "jiantou1" ? bubble.jiantou1! : bubble.jiantou2!;
        var hidden = arrow == "jiantou1" ? bubble.jiantou2! : bubble.jiantou1!;
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(x, shown.LocalPosition.X);
        // The scale is already zero before any frame runs; half a second is enough for the pop to
        // reach full size.
        Assert.Equal(0f, bubble.Node.LocalScale.X);
        _f.H.StepSeconds(0.5f);
        Assert.Equal(1f, bubble.Node.LocalScale.X, 3);
    }

    [Fact]
    public void The_bubble_stays_through_the_press_that_opened_it_and_goes_at_the_end_of_the_next_one()
    {
        // The bubble opens from a button's click, which fires as the press ends.
        ShowTextObj? bubble = null;
        var owner = UiFactory.CreateButton(_f.Root, "Owner", new Vector2(120, 120), "?", () =>
        {
            bubble = _f.Host.Templates.Instantiate(RewardTemplates.ShowTextPath, _f.Root)!.GetComponent<ShowTextObj>()!;
            bubble.ShowText("Unlimited lives for an hour");
            bubble.SetPoint(40);
            // The argument replaces the default arrow position of -90.
            bubble.LeftDown(-40);
        }, position: new Vector2(0, 300));
        _f.Tap(owner.Node);
        _f.H.Step(3);
        Assert.NotNull(bubble);
        Assert.False(bubble!.Node.IsDestroyed);
        Assert.Equal(-40f, bubble.jiantou2!.LocalPosition.X);
        Assert.Equal("Unlimited lives for an hour", bubble.m_text!.Text);

        // A press anywhere, even far from the bubble: it goes when the press ends.
        _f.H.PointerDown(new Vector2(200, -400));
        // Stepping between press and release shows that the press alone does not remove the
        // bubble.
        _f.H.Step(2);
        Assert.False(bubble.Node.IsDestroyed);
        _f.H.PointerUp(new Vector2(200, -400));
        _f.H.Step(2);
        Assert.True(bubble.Node.IsDestroyed);
    }

    private static List<Node> Entries(ShowBoxes boxes)
    {
        var list = new List<Node>();
        var frame = boxes.m_kuang!;
        for (int i = 0; i < frame.ChildCount; i++)
        {
            var c = frame.GetChild(i)!;
            // Child order is reward order, which the index checks of the callers rely on.
            if (c != boxes.m_item) list.Add(c);
        }
        return list;
    }

    private static string Count(Node entry) => entry.GetChild(0)!.GetComponent<Label>()!.Text;
}

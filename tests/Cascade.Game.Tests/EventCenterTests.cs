/*
 * Checks the event centre, which calls listeners by event name: their order, repeats, removal,
 * changes made during a dispatch, exceptions and listeners owned by a component. Most tests
 * register the small recorders A, B and C, dispatch a name and compare the text gathered in _calls
 * with the expected sequence. xUnit builds a new instance of the class for each test case, so the
 * host and the call list start fresh. The last tests pin the event name constants themselves.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Framework;

namespace Cascade.Game.Tests;

public class EventCenterTests
{
    private readonly HeadlessHost _h = new();
    private readonly List<string> _calls = new();
    /// <summary>
    /// Looked up anew on each use, so it follows whichever game is current. A test that switches
    /// games has to keep the first centre in a local.
    /// </summary>
    private EventCenter Events => EventCenter.Instance;

    /// <summary>
    /// A dispatch without an argument passes null, which formats as nothing: the entry is then
    /// "A:". C takes no parameter and so covers the other form of listener.
    /// </summary>
    private void A(object? arg) => _calls.Add($"A:{arg}");
    private void B(object? arg) => _calls.Add($"B:{arg}");
    private void C() => _calls.Add("C");

    [Fact]
    public void Listeners_run_in_the_order_added_with_the_one_argument()
    {
        Events.AddListener("PageToView", A);
        Events.AddListener("PageToView", C);
        Events.AddListener("PageToView", B);
        Events.Dispatch("PageToView", 2);
        Events.Dispatch("PageToView");
        Assert.Equal(["A:2", "C", "B:2", "A:", "C", "B:"], _calls);

        _calls.Clear();
        var cell = new Vector3(3, 4, 0);
        Events.AddListener(EventNames.BoostClick, A);
        Events.Dispatch(EventNames.BoostClick, cell);
        Assert.Equal([$"A:{cell}"], _calls);
    }

    [Fact]
    public void A_callback_added_twice_runs_twice_and_one_removal_takes_the_last_occurrence()
    {
        Events.AddListener("ChangeCoin", A);
        Events.AddListener("ChangeCoin", B);
        Events.AddListener("ChangeCoin", A);
        Events.Dispatch("ChangeCoin", 1);
        Assert.Equal(["A:1", "B:1", "A:1"], _calls);

        _calls.Clear();
        // The list is A, B, A. Taking the last A leaves A, B; taking the first would leave B, A,
        // and the order checked below would differ.
        Events.RemoveListener("ChangeCoin", A);
        Events.Dispatch("ChangeCoin", 2);
        Assert.Equal(["A:2", "B:2"], _calls);
    }

    [Fact]
    public void A_name_whose_listeners_all_went_stays_and_works_again_later()
    {
        Events.AddListener("HidePanel", C);
        Events.RemoveListener("HidePanel", C);
        Events.RemoveListener("HidePanel", C);    // not there: nothing happens
        Events.RemoveListener("never added", C);
        Events.Dispatch("HidePanel");
        Events.Dispatch("never added", 5);
        Assert.Empty(_calls);
        // Removing the last listener empties the list but keeps the name, so HasName and
        // ListenerCount answer different questions.
        Assert.True(Events.HasName("HidePanel"));
        Assert.Equal(0, Events.ListenerCount("HidePanel"));

        Events.AddListener("HidePanel", C);
        Events.Dispatch("HidePanel");
        Assert.Equal(["C"], _calls);
    }

    [Fact]
    public void Listeners_may_remove_themselves_or_others_while_a_dispatch_runs()
    {
        Action<object?>? self = null;
        // The variable is declared first because the lambda has to name itself, and removal needs
        // the same delegate that was added.
        self = arg => { _calls.Add("self"); Events.RemoveListener("OnUpdateLife", self!); };
        Events.AddListener("OnUpdateLife", self);
        Events.AddListener("OnUpdateLife", _ => { _calls.Add("remover"); Events.RemoveListener("OnUpdateLife", B); });
        Events.AddListener("OnUpdateLife", B);
        Events.AddListener("OnUpdateLife", _ => { _calls.Add("adder"); Events.AddListener("OnUpdateLife", A); });

        // This dispatch runs on the list as it was when it began.
        Events.Dispatch("OnUpdateLife", 1);
        // B still runs although the remover took it out before its turn, and the A just added has
        // to wait.
        Assert.Equal(["self", "remover", "B:1", "adder"], _calls);

        _calls.Clear();
        Events.Dispatch("OnUpdateLife", 2);
        // Self and B are gone and the first A now runs. The adder appends a second A in this
        // round, which is not called yet, so A:2 appears once.
        Assert.Equal(["remover", "adder", "A:2"], _calls);
    }

    [Fact]
    public void A_listener_that_throws_ends_that_dispatch_only()
    {
        Events.AddListener("FlyLives", A);
        Events.AddListener("FlyLives", _ => throw new InvalidOperationException("boom"));
        Events.AddListener("FlyLives", B);
        // The exception reaches the caller of Dispatch and B is skipped, yet all three listeners
        // stay registered.
        Assert.Throws<InvalidOperationException>(() => Events.Dispatch("FlyLives", 3));
        Assert.Equal(["A:3"], _calls);
        Assert.Equal(3, Events.ListenerCount("FlyLives"));
    }

    private sealed class Widget : Component
    {
        public int LifeUpdates;
        public void OnLife() => LifeUpdates++;
    }

    [Fact]
    public void Listeners_owned_by_a_component_go_when_its_node_is_destroyed()
    {
        var node = new Node("LivesWidget");
        var w = node.AddComponent<Widget>();
        // Passing the component as owner ties the listener to its node, so no RemoveListener is
        // needed. Of the three dispatches below, the two before the step count.
        Events.AddListener(w, EventNames.OnUpdateLife, w.OnLife);
        Events.Dispatch(EventNames.OnUpdateLife);
        node.Destroy();
        Events.Dispatch(EventNames.OnUpdateLife); // still there until the end of the frame
        _h.Step();
        Events.Dispatch(EventNames.OnUpdateLife);
        Assert.Equal(2, w.LifeUpdates);
        Assert.Equal(0, Events.ListenerCount(EventNames.OnUpdateLife));

        Events.AddListener(w, EventNames.OnUpdateLife, w.OnLife); // its node is gone: not added
        Assert.Equal(0, Events.ListenerCount(EventNames.OnUpdateLife));
    }

    [Fact]
    public void Each_game_has_its_own_event_centre()
    {
        var first = Events;
        first.AddListener("RefreshBtn", A);
        var other = new HeadlessHost();
        other.Host.MakeCurrent();
        Assert.NotSame(first, EventCenter.Instance);
        EventCenter.Instance.Dispatch("RefreshBtn", 1);
        Assert.Empty(_calls);
        _h.Host.MakeCurrent();
        // Switching back finds the same centre again, not a new one.
        Assert.Same(first, EventCenter.Instance);
    }

    /// <summary>
    /// Events are matched by their text, so code using a literal would lose touch with a constant
    /// whose spelling changed. Odd spellings and blanks are therefore part of the contract.
    /// </summary>
    [Theory]
    [InlineData(EventNames.DebugAddLog, "DEBUG_ADD_LOG")]
    [InlineData(EventNames.GetCarnieLv, "get_carnie_lv")]
    [InlineData(EventNames.OnChangeLanguage, "ON_CHANGE_LANGUAGE")]
    [InlineData(EventNames.UpdataMainVideo, "UpdataMainVideo")]
    [InlineData(EventNames.CheckFall, "check fall")]
    [InlineData(EventNames.FallEnd, "fall end")]
    [InlineData(EventNames.BuySolenPass, "BuySolenPass")]
    public void Event_names_keep_their_stored_spelling(string name, string spelt) => Assert.Equal(spelt, name);

    [Fact]
    public void Every_event_name_is_distinct()
    {
        var values = typeof(EventNames).GetFields().Select(f => (string)f.GetRawConstantValue()!).ToList();
        // Adding or removing an event name means changing this count. GetRawConstantValue also
        // requires every public field of EventNames to be a constant.
        Assert.Equal(28, values.Count);
        // Two constants with equal text would call each other's listeners. The comparison is
        // ordinal, so names differing only in case count as distinct.
        Assert.Equal(values.Count, values.Distinct(StringComparer.Ordinal).Count());
    }
}

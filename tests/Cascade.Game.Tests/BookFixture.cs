using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home.Books;
using Cascade.Game.LevelFlow;

namespace Cascade.Game.Tests;

/// <summary>The home screen at a level where the books event runs, with ways to reach its panel and pop-ups.</summary>
internal static class BookFixture
{
    public const int EventLevel = 18;
    /// <summary>A Saturday: the drones period.</summary>
    public static readonly DateTime Saturday = new(2025, 3, 15, 10, 0, 0);

    public static BookPanel Panel(this HomeFixture f) => f.Control.m_bookPanel!.GetComponent<BookPanel>()!;

    public static BookData Books => SaveDataManager.Instance.GetBookData();

    public static Node? Layer(this HomeFixture f, string name) =>
        f.Find("Canvas/UIRoot").Find(name) ?? f.Find("Canvas/UIRoot2").Find(name);

    /// <summary>Steps until the tap-to-continue screen takes taps, taps it and returns true; false when none came.</summary>
    public static bool TapBookReward(this HomeFixture f)
    {
        BookReward? reward = null;
        if (!f.Headless.StepUntil(() => (reward = f.Layer("BookReward")?.GetComponent<BookReward>()) is { canClose: true }, 600)) return false;
        f.Tap(reward!.Node);
        f.Headless.Step();
        return true;
    }

    /// <summary>Counts "StartButtonAction" from now on.</summary>
    public static Func<int> CountStartButtonActions()
    {
        int n = 0;
        EventCenter.Instance.AddListener(EventNames.StartButtonAction, _ => n++);
        return () => n;
    }

    /// <summary>Home from a won level as its end leaves the game: the level's books (or drones, as counted in the
    /// level) and pass experience booked, doubled under <see cref="GlobalData.doubleReward"/>, and the flags
    /// the home screen reads.</summary>
    public static void WonLevel(this HomeFixture f, int books = 0, int exp = 0)
    {
        WinCredit.PassExp(exp);
        WinCredit.Books(books, f.Clock.Now);
        GlobalData.wonBooks = books;
        GlobalData.isWin = true;
    }

    public static Vector3 StartButton(this HomeFixture f) => f.Control.m_startBtn!.Node.Position;
}

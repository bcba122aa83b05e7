using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Pass;

namespace Cascade.Game.Tests;

/// <summary>A home screen in a running pass season, and the pass view opened on it.</summary>
internal static class PassKit
{
    public const int HomeLevel = 22;

    /// <summary>A home fixture at a pass level whose season is this month; the weekly and remove-ads pop-ups are
    /// kept out of the way (the books event already runs). Fill the record with <paramref name="setup"/>, then call Open.</summary>
    public static HomeFixture Home(Action<SolenData>? setup = null, DateTime? now = null, string? dir = null, bool seasonRuns = true)
    {
        var f = new HomeFixture(level: HomeLevel, now: now, dataDir: dir);
        GlobalData.showRemoveAdsOffer = false;
        f.RunBooks();
        var progress = SaveDataManager.Instance.GetGameProgress();
        progress.cicle_pack_start_day = UITools.WeekOfYear(f.Clock.Now);
        progress.carnie_start_day = progress.cicle_pack_start_day;
        var pass = SaveDataManager.Instance.GetPassData();
        if (seasonRuns) pass.startMonth = f.Clock.Now.Month;
        setup?.Invoke(pass);
        return f;
    }

    public static SolenData Pass => SaveDataManager.Instance.GetPassData();

    /// <summary>Opens the view as the pass button does and lets it start.</summary>
    public static SolenPass OpenView(HomeFixture f)
    {
        f.Control.ShowSolenPass();
        f.Headless.Step(2);
        return View(f) ?? throw new InvalidOperationException("the pass view did not open");
    }

    public static SolenPass? View(HomeFixture f)
    {
        var node = f.Find("Canvas/UIRoot").Find("SolenPass");
        return node == null || node.IsDestroying ? null : node.GetComponent<SolenPass>();
    }

    /// <summary>Steps until the view has applied its experience and its last animations have played.</summary>
    public static void Settle(HomeFixture f, SolenPass view)
    {
        f.Headless.Step();
        Assert.True(f.Headless.StepUntil(() => !view.IsBusy, 1500), "the view kept blocking touches");
        f.Headless.StepSeconds(1.5f);
    }

    /// <summary>Taps a cell's claim button as a player would, scrolling the list to it first.</summary>
    public static void TapClaim(HomeFixture f, SolenPass view, PassItem cell)
    {
        view.scrollRect!.ScrollTo(cell.Node);
        f.Headless.Step();
        f.Tap(cell.btnClaim);
        f.Headless.Step();
    }

    public static void PressBack(HomeFixture f) => f.Headless.PressKey(Key.Escape);

    public static Node? Layer(HomeFixture f, string name)
    {
        var node = f.Find("Canvas/UIRoot").Find(name) ?? f.Find("Canvas/UIRoot2").Find(name);
        return node == null || node.IsDestroying ? null : node;
    }
}

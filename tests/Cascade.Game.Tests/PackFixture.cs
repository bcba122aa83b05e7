using System.Numerics;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home;
using Cascade.Game.Home.Chests;
using Cascade.Game.Home.Packs;

namespace Cascade.Game.Tests;

/// <summary>Helpers of the weekly-offer tests: a calendar week, the offers' pop-ups on the home screen, a store that answers when told.</summary>
internal static class PackFixture
{
    /// <summary>The Sunday of <see cref="HomeFixture.Wednesday"/>'s week.</summary>
    public static readonly DateTime Sunday = HomeFixture.Wednesday.AddDays(-3);

    /// <summary>The home screen at <paramref name="level"/> on <paramref name="now"/>, not yet opened, with the books
    /// event already running so its start pop-up stays away.</summary>
    public static HomeFixture HomeAt(int level, DateTime now, string? dir = null)
    {
        var f = new HomeFixture(level: level, now: now, dataDir: dir);
        f.RunBooks();
        return f;
    }

    public static GameProgress Progress => SaveDataManager.Instance.GetGameProgress();

    public static int Count(RewardType type) => SaveDataManager.Instance.GetBooster(type).num;

    /// <summary>Opens the pop-up at <paramref name="path"/> and waits for it to settle.</summary>
    public static T Open<T>(HomeFixture f, string path, string name) where T : class
    {
        HomeLayers.Open(path, GlobalData.uiRoot);
        f.Headless.StepSeconds(0.4f);
        return Shown<T>(f, name)!;
    }

    public static T? Shown<T>(HomeFixture f, string name) where T : class =>
        f.Find("Canvas/UIRoot").Find(name) is { IsDestroying: false } node ? node.GetComponent<T>() : null;

    /// <summary>Taps the open chest pop-up open, then again to collect it, and waits until it has gone.</summary>
    public static void CollectChest(HomeFixture f)
    {
        var chest = f.Find("Canvas/UIRoot").GetComponentInChildren<ChestPopup>();
        Assert.NotNull(chest);
        var p = chest!.Node.Position;
        // An empty spot of the chest's backdrop.
        var spot = new Vector2(p.X - 250, p.Y - 420);
        f.Headless.Tap(spot);
        f.Headless.StepSeconds(2f);
        f.Headless.Tap(spot);
        Assert.True(f.Headless.StepUntil(() => chest.Node.IsDestroying || chest.IsDestroyed, 300));
        f.Headless.Step(2);
    }

    public static CiclePack OpenPack(HomeFixture f) => Open<CiclePack>(f, MainControl.CirclePackPath, "CirclePack");

    public static CarnieReward OpenCarnival(HomeFixture f) => Open<CarnieReward>(f, MainControl.CarnieRewardPath, "CarnieReward");
}

/// <summary>A store that remembers what it was asked to sell; the test answers each purchase.</summary>
internal sealed class FakeStore : IOfferStore
{
    public readonly List<(string Product, float Price, Action<bool> Done)> Asked = new();

    public void Buy(string productId, float price, Action<bool> done) => Asked.Add((productId, price, done));
}

/*
 * Checks how bundles declared on the headless host reach AssetBundleManager: loading, caching,
 * failure, building nodes by name and the asynchronous path. GameServices.Install wires the game
 * to a fresh host, so it runs before the manager is used. Bundles are declared as fill callbacks,
 * and the tests count runs of that callback, compare references and search the host's log to tell
 * a cached answer from a new load.
 */
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Bundles;

namespace Cascade.Game.Tests;

public class BundleTests
{
    /// <summary>
    /// Returns a reader for the counter and not its value: fills is still 0 here, and the callback
    /// raises it later, when the bundle is loaded.
    /// </summary>
    private static (HeadlessHost Host, Func<int> Fills) GameWithCountedBundle()
    {
        var h = new HeadlessHost();
        GameServices.Install(h.Host);
        int fills = 0;
        h.Host.Bundles.Declare("test_fx", assets =>
        {
            fills++;
            assets["Spark"] = parent => parent.CreateChild("Spark");
        });
        return (h, () => fills);
    }

    [Fact]
    public void The_game_declares_its_bundles()
    {
        var h = new HeadlessHost();
        GameServices.Install(h.Host);
        foreach (var name in new[] { GameBundles.Effect, GameBundles.ElementPrefabs, GameBundles.TeamLogo })
            Assert.NotNull(AssetBundleManager.Instance.GetBundle(name));
        Assert.False(h.Host.Log.Contains("", LogLevel.Error));
    }

    [Fact]
    public void A_bundle_is_loaded_once_and_kept()
    {
        var (_, fills) = GameWithCountedBundle();
        var manager = AssetBundleManager.Instance;
        manager.LoadBundle("test_fx");
        var a = manager.GetBundle("test_fx");
        Assert.Same(a, manager.GetBundle("test_fx"));
        manager.LoadBundle("test_fx");
        Assert.Equal(1, fills());
    }

    [Fact]
    public void A_bundle_that_fails_stays_missing_without_retrying()
    {
        var (h, _) = GameWithCountedBundle();
        var manager = AssetBundleManager.Instance;
        Assert.Null(manager.GetBundle("later"));
        // Declared only now, the bundle could be loaded, yet the next lookup still gives null. The
        // first miss was cached under its name, so IsCached is true and the log holds one error,
        // not two.
        h.Host.Bundles.Declare("later", assets => assets["X"] = p => p.CreateChild("X"));
        Assert.Null(manager.GetBundle("later"));
        Assert.True(manager.IsCached("later"));
        Assert.Equal(1, h.Host.Log.Recent.Count(e => e.Level == LogLevel.Error && e.Message.Contains("\"later\"")));
    }

    [Fact]
    public void Assets_are_built_by_name_and_a_missing_one_warns_once()
    {
        var (h, _) = GameWithCountedBundle();
        var root = h.Host.Scenes.ActiveScene.Root;
        var manager = AssetBundleManager.Instance;
        var spark = manager.Instantiate("test_fx", "Spark", root);
        Assert.Same(root, spark!.Parent);
        Assert.Null(manager.Instantiate("test_fx", "Nope", root));
        Assert.Null(manager.Instantiate("test_fx", "Nope", root));
        Assert.Null(manager.Instantiate("no_bundle", "Spark", root));
        Assert.Equal(1, h.Host.Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("\"Nope\"")));
    }

    [Fact]
    public void An_async_load_finishes_on_a_later_frame_and_is_not_cached()
    {
        var (h, fills) = GameWithCountedBundle();
        var manager = AssetBundleManager.Instance;
        var request = manager.LoadBundleAsync("test_fx");
        BundleLoadRequest? done = null;
        request.Completed += r => done = r;
        Assert.False(request.IsDone);
        h.Step(2);
        Assert.True(request.IsDone);
        Assert.Same(request, done);
        Assert.NotNull(request.Bundle);
        Assert.False(manager.IsCached("test_fx"));
        // The asynchronous load leaves caching to its caller. Handing the bundle over makes
        // GetBundle return that same object, and the fill count stays at 1 where a fresh load
        // would make it 2.
        manager.AddBundle("test_fx", request.Bundle!);
        Assert.Same(request.Bundle, manager.GetBundle("test_fx"));
        Assert.Equal(1, fills());
    }
}

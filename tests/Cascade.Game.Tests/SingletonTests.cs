/*
 * Checks the two singleton bases: the plain one keeps an instance per game, and the component one
 * lives on a node under the persistent root. Two small private classes stand in as subjects, and
 * which game is current decides what Instance returns.
 */
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Framework;

namespace Cascade.Game.Tests;

public class SingletonTests
{
    private sealed class Counter : Singleton<Counter>
    {
        /// <summary>
        /// Static, so it counts across all games; the test therefore compares it with the value
        /// read beforehand.
        /// </summary>
        public static int Made;
        public Counter() => Made++;
    }

    private sealed class AdvertManager : SingletonMonoBase<AdvertManager>
    {
        public int Ticks;
        protected override void Update() => Ticks++;
    }

    [Fact]
    public void A_plain_singleton_is_made_once_per_game()
    {
        var a = new HeadlessHost();
        int before = Counter.Made;
        var first = Counter.Instance;
        Assert.Same(first, Counter.Instance);
        Assert.Equal(before + 1, Counter.Made);

        // Constructing a host also makes it the current one, so Instance now answers for the new
        // game until MakeCurrent switches back.
        new HeadlessHost(); // another game, another instance
        Assert.NotSame(first, Counter.Instance);
        a.Host.MakeCurrent();
        Assert.Same(first, Counter.Instance);
    }

    [Fact]
    public void A_scene_singleton_survives_scene_loads_and_is_remade_after_its_object_is_destroyed()
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("MainScene", _ => { });
        h.Host.Scenes.Register("GameScene", _ => { });
        Assert.False(AdvertManager.HasInstance);

        // The first read of Instance creates the node; HasInstance was false until then and does
        // not create one itself.
        var first = AdvertManager.Instance;
        Assert.True(AdvertManager.HasInstance);
        Assert.Equal("AdvertManager", first.Node.Name);
        Assert.Same(h.Host.PersistentRoot, first.Node.Parent);
        h.Host.Scenes.LoadScene("MainScene");
        h.Step(2);
        h.Host.Scenes.LoadScene("GameScene");
        h.Step(2);
        Assert.Same(first, AdvertManager.Instance);
        Assert.True(first.Ticks > 0); // it gets its per-frame calls

        first.Node.Destroy();
        // One frame passes after Destroy before Instance is asked for a replacement.
        h.Step();
        var second = AdvertManager.Instance;
        Assert.NotSame(first, second);
        Assert.Equal("AdvertManager", second.Node.Name);
        Assert.False(second.Node.IsDestroyed);
    }
}

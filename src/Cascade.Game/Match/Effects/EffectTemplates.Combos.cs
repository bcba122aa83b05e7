/*
 * Builds the node trees for the charge-ups, the blast and the backdrop of paired specials.
 * FillCombos stores one builder per effect name in the shared dictionary; no node exists until a
 * builder runs with a parent, and it then returns the new root, named like its key. The builders
 * lean on Root, Add, Blast and LightBurst from the same partial class.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Particles;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using static Cascade.Game.Match.Effects.FxColours;

namespace Cascade.Game.Match.Effects;

// The two-special combinations: their charge-ups, the big blast and the dim panel behind two light balls.
public static partial class EffectTemplates
{
    private static void FillCombos(Dictionary<string, TemplateBuilder> a)
    {
        a["DoubleBosster02"] = p => DoubleBlast(Root(p, "DoubleBosster02"));
        a["BigBoom"] = p => BigBoomCharge(Root(p, "BigBoom"));
        a["DoubleBooster01"] = p => Whirl(Root(p, "DoubleBooster01"));
        a["boomcolSpine"] = p => CrossCharge(Root(p, "boomcolSpine"));
        a["EffPanel"] = p => DimPanel(Root(p, "EffPanel"));
    }

    /// <summary>
    /// The burst gets its own child so that its ring stays apart from the blast's. Size 1.7 gives
    /// the fire 68 particles, and 1.6 gives 11 stars per colour (11.2 cut down).
    /// </summary>
    private static Node DoubleBlast(Node n)
    {
        Blast(n, 1.7f);
        LightBurst(n.CreateChild("burst"), 1.6f);
        return n;
    }

    // One second of a swelling, rumbling glow sucking sparks in, before the two TNTs go off.
    private static Node BigBoomCharge(Node n)
    {
        Add(n, new FxVortex { Radius = 150, Arms = 5, Color = Flame, Tint2 = FlameCore, Until = 1f });
        Add(n.CreateChild("glow"), new FxGlow { From = 30, To = 130, Life = 1f, Peak = 0.92f, Color = FlameCore, Rim = Ember.WithAlpha(0), Additive = true });
        var smoke = new Spray(10, 30, 120, 0.8f, 1.2f, 40, 90, SmokeGrey.WithAlpha(0.5f), SmokeGrey.WithAlpha(0)) { Drag = 1.2f, Gravity = new(0, 50), Radius = 60 }.Under(n, "smoke");
        // Held back until the vortex and glow reach their end at 1 second.
        FxDelay.Show(smoke.Node, 1f);
        return n;
    }

    private static Node Whirl(Node n)
    {
        Add(n, new FxVortex { Radius = 120, Arms = 5, Color = Violet, Tint2 = Color.White });
        new Spray(0, 20, 60, 0.5f, 0.9f, 12, 2, Color.White, Violet.WithAlpha(0))
        { Rate = 40, Loop = true, Duration = 1f, Radius = 90, Shape = ParticleShape.Star, Spin = 300 }.Under(n);
        return n;
    }

    // The three rows and three columns a TNT and a rocket are about to fire, lighting up.
    private static Node CrossCharge(Node n)
    {
        Add(n, new FxGlow { From = 30, To = 90, Life = 0.6f, Peak = 0.9f, Color = FlameCore, Rim = Flame.WithAlpha(0), Additive = true });
        for (int k = -1; k <= 1; k++)
        {
            // Names run row0 to row2 for offsets -80, 0 and 80.
            var row = n.CreateChild("row" + (k + 1));
            row.LocalPosition = new Vector3(0, k * 80, 0);
            Add(row, new FxBar { Length = 260, Thickness = 26, Life = 0.6f, Peak = 0.9f, Color = Flame });
            var col = n.CreateChild("col" + (k + 1));
            col.LocalPosition = new Vector3(k * 80, 0, 0);
            col.LocalRotation = 90f;
            Add(col, new FxBar { Length = 260, Thickness = 26, Life = 0.6f, Peak = 0.9f, Color = Flame });
        }
        return n;
    }

    private static Node DimPanel(Node n)
    {
        n.StretchToParent = true;
        var image = n.AddComponent<Image>();
        // Fully transparent at first, so nothing shows until the placer raises the alpha; with
        // RaycastTarget off it takes no touches.
        image.Color = Color.Black.WithAlpha(0f);
        image.RaycastTarget = false;
        return n;
    }
}

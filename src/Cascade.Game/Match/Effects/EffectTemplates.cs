/*
 * Assembles the effects as small node trees and files them under the names the game uses. Fill
 * calls three methods, two of them in the class's other partial declarations, and each stores
 * builders that make a fresh tree under the parent they are given. A builder usually puts its
 * first graphic on the root, further graphics on named children, and adds sprays through Under.
 * Blast and LightBurst take a size because the combinations reuse them larger. RegisterResources
 * is a separate step for the one effect that goes to the template registry instead of the bundle.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Particles;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using static Cascade.Game.Match.Effects.FxColours;

namespace Cascade.Game.Match.Effects;

/// <summary>
/// The board's visual effects, each a template of the "effect" bundle under the name the game asks for. All are
/// drawn here: particle sprays, rings, glows, beams and the special pieces' own pictures. An effect keeps going
/// until whoever placed it destroys it (the cell effects destroy themselves after their lifetime).
/// </summary>
public static partial class EffectTemplates
{
    /// <summary>The basketball that drops out of a hoop; a built-in resource, not part of the bundle.</summary>
    public const string BallJump = "game_prefabs/ballJump";

    /// <summary>Colour names of the plain colours 1 to 5, as effect names spell them.</summary>
    public static readonly string[] ColourNames = { "Red", "Yellow", "Blue", "Green", "Purple" };

    /// <summary>Puts every effect template into the bundle being filled.</summary>
    public static void Fill(Dictionary<string, TemplateBuilder> assets)
    {
        // The three groups share no names, so their order is free. They all write through the
        // indexer, though, so a name added to two groups would silently take the later builder.
        FillSpecials(assets);
        FillCombos(assets);
        FillDebris(assets);
    }

    /// <summary>Registers the effects that are built-in resources rather than bundle assets.</summary>
    public static void RegisterResources(TemplateRegistry templates) => templates.Register(BallJump, BuildBallJump);

    // ---------------- pieces and specials ----------------

    private static void FillSpecials(Dictionary<string, TemplateBuilder> a)
    {
        a["BaseElementEff"] = p => PieceFlash(Root(p, "BaseElementEff"));
        for (int c = 1; c <= 5; c++)
        {
            // The lambda runs after the loop, when c is 6, so it needs its own copy of the colour.
            // The key beside it is built at once and can use c directly.
            int colour = c;
            a["element" + c] = p => PieceShards(Root(p, "element" + colour), colour);
        }
        a["RocketLine_13"] = p => RocketLine(Root(p, "RocketLine_13"));
        a["hengshuHeti"] = p => RocketCreation(Root(p, "hengshuHeti"));
        a["BoomEff"] = p => Blast(Root(p, "BoomEff"), 1f);
        a["BoomHeti"] = p => TntCreation(Root(p, "BoomHeti"));
        a["FirePoint"] = p => Fuse(Root(p, "FirePoint"));
        a["PlaneEff_6"] = p => TakeOff(Root(p, "PlaneEff_6"));
        a["Panel2Element"] = p => Landing(Root(p, "Panel2Element"));
        a["flyobj"] = p => Propeller(Root(p, "flyobj"));
        a["ComposeEff_6"] = p => Build(Root(p, "ComposeEff_6"), Gold, Color.White);
        a["ComposeEff2"] = p => Build(Root(p, "ComposeEff2"), Sky, Color.White);
        a["colorSpine"] = p => Halo(Root(p, "colorSpine"));
        a["BoosterEff01"] = p => Aura(Root(p, "BoosterEff01"));
        a["BoosterEff02"] = p => LightBurst(Root(p, "BoosterEff02"), 1f);
        a["trail"] = p => Beam(Root(p, "trail"));
        a["Trail_3"] = p => BonusStar(Root(p, "Trail_3"));
        a["Booster2Element"] = p => Claimed(Root(p, "Booster2Element"));
        a["HammerEff"] = p => Hammer(Root(p, "HammerEff"));
        a["SmokeDice"] = p => Smoke(Root(p, "SmokeDice"), 1.4f);
    }

    private static Node Root(Node parent, string name) => parent.CreateChild(name);

    /// <summary>
    /// Hands the component back with its own type, so a caller can keep setting it after it is
    /// attached, as RocketLine does with its sweep.
    /// </summary>
    private static T Add<T>(Node node, T fx) where T : Component => node.AddComponent(fx);

    /// <summary>
    /// A colourless flash for any piece: glow, ring and stars are all white and gone within 0.45
    /// seconds.
    /// </summary>
    private static Node PieceFlash(Node n)
    {
        Add(n, new FxGlow { From = 26, To = 52, Life = 0.3f, Color = Color.White, Rim = Color.White.WithAlpha(0), Additive = true });
        Add(n.CreateChild("ring"), new FxRing { From = 16, To = 58, WidthFrom = 10, WidthTo = 1, Life = 0.35f, Color = Color.White.WithAlpha(0.8f) });
        new Spray(6, 60, 160, 0.25f, 0.45f, 14, 2, Color.White, Color.White.WithAlpha(0)) { Shape = ParticleShape.Star, Spin = 360, Drag = 2 }.Under(n);
        return n;
    }

    private static Node PieceShards(Node n, int colour)
    {
        var c = ArtPalette.Piece(colour);
        // Fades to the piece's own colour at zero alpha, so the shards keep their hue while they
        // vanish. They fall harder than the paler drops, -900 against -500, which pulls the two
        // sprays apart.
        new Spray(11, 150, 330, 0.4f, 0.7f, 15, 4, ArtPalette.Lighten(c, 0.15f), c.WithAlpha(0)) { Shape = ParticleShape.Square, Spin = 540, Gravity = new(0, -900), Radius = 14 }.Under(n, "shards");
        new Spray(6, 80, 200, 0.3f, 0.5f, 10, 2, ArtPalette.Lighten(c, 0.5f), c.WithAlpha(0)) { Gravity = new(0, -500), Drag = 1 }.Under(n, "drops");
        return n;
    }

    // The rocket line sweeps local x; turned a quarter for a column.
    private static Node RocketLine(Node n)
    {
        var sweep = Add(n, new FxSweep { Life = 0.9f, Flame = Flame });
        // The heads are made after the sweep but have to be handed to it, since they are separate
        // nodes with a picture and a trail each.
        sweep.HeadRight = RocketHead(n, "right", false);
        sweep.HeadLeft = RocketHead(n, "left", true);
        Add(n.CreateChild("flash"), new FxBar { Length = 760, Thickness = 50, Life = 0.3f, Peak = 0.15f, Color = FlameCore });
        Add(n.CreateChild("glow"), new FxGlow { From = 30, To = 70, Life = 0.3f, Color = Color.White, Rim = Flame.WithAlpha(0), Additive = true });
        return n;
    }

    private static Node RocketHead(Node parent, string name, bool facingLeft)
    {
        var head = parent.CreateChild(name);
        var picture = UiFactory.CreateImage(head, "rocket", SpecialArt.RowRocket, new Vector2(76, 76));
        picture.RaycastTarget = false;
        // Only the picture is mirrored, not the head, so the trail on the head is not flipped
        // along with it and needs its own direction: 0 for the left head and 180 for the right,
        // each pointing backwards.
        if (facingLeft) picture.Node.LocalScale = new Vector3(-1, 1, 1);
        new Spray(0, 20, 90, 0.22f, 0.42f, 16, 3, FlameCore, Flame.WithAlpha(0))
        {
            Rate = 120, Duration = 0.45f, World = true, Radius = 6,
            Direction = facingLeft ? 0f : 180f, Spread = 70,
        }.On(head);
        return head;
    }

    /// <summary>
    /// The bar lasts 0.44 seconds against 0.4 for the gathering sparks, so it is still there as
    /// they arrive.
    /// </summary>
    private static Node RocketCreation(Node n)
    {
        Add(n, new FxGather { Count = 10, Radius = 70, Size = 10, Life = 0.4f, Color = FlameCore, Tint2 = Color.White });
        Add(n.CreateChild("bar"), new FxBar { Length = 150, Thickness = 22, Life = 0.44f, Peak = 0.7f, Color = Flame });
        return n;
    }

    /// <summary>A TNT blast; <paramref name="size"/> 1 covers the 5 x 5 square, bigger for the double blast.</summary>
    private static Node Blast(Node n, float size)
    {
        // A fireball that reads on the pale board, with a white-hot flash in its heart.
        Add(n, new FxGlow { From = 50 * size, To = 210 * size, Life = 0.5f, Peak = 0.1f, Color = FlameCore.WithAlpha(0.9f), Rim = Flame.WithAlpha(0) });
        Add(n.CreateChild("flash"), new FxGlow { From = 30 * size, To = 120 * size, Life = 0.25f, Peak = 0.2f, Color = Color.White, Rim = FlameCore.WithAlpha(0), Additive = true });
        Add(n.CreateChild("ring"), new FxRing { From = 30 * size, To = 240 * size, WidthFrom = 46 * size, WidthTo = 4, Life = 0.5f, Color = Flame.WithAlpha(0.85f) });
        // Starts 0.08 seconds late and stays smaller, so it reads as a second wave behind the
        // first ring.
        Add(n.CreateChild("ring2"), new FxRing { From = 20 * size, To = 190 * size, WidthFrom = 20 * size, WidthTo = 2, Life = 0.45f, StartAt = 0.08f, Color = FlameCore.WithAlpha(0.9f) });
        // All four sprays take their number from k, in whole-number division. Size 1 gives 40
        // fire, 13 smoke, 26 sparks and 13 debris; size 1.7 gives 68, 22, 40 and 22. A much
        // smaller size would leave some sprays with few or no particles.
        int k = (int)(40 * size);
        // Speed grows with the size but the particles only with its square root: at 1.7 they start
        // near 60 units, not 78, so a bigger blast spreads wider without turning into a few huge
        // blobs.
        new Spray(k, 120 * size, 460 * size, 0.4f, 0.8f, 46 * MathF.Sqrt(size), 10, FlameCore, Ember.WithAlpha(0)) { Drag = 3, Radius = 20 * size }.Under(n, "fire");
        // Positive gravity lifts the smoke, and at up to 1.4 seconds it outlives the rest of the
        // blast. An owner that removes the node sooner cuts it short.
        new Spray(k / 3, 40, 170 * size, 0.8f, 1.4f, 34, 80 * MathF.Sqrt(size), SmokeGrey.WithAlpha(0.55f), SmokeGrey.WithAlpha(0)) { Drag = 1.5f, Gravity = new(0, 70), Radius = 30 * size }.Under(n, "smoke");
        new Spray(k / 2 + 6, 350 * size, 800 * size, 0.35f, 0.65f, 26, 6, Color.White, FlameCore.WithAlpha(0)) { Shape = ParticleShape.Spark, Gravity = new(0, -700) }.Under(n, "sparks");
        new Spray(k / 3, 200, 500 * size, 0.5f, 0.9f, 14, 6, WoodDark, WoodDark.WithAlpha(0)) { Shape = ParticleShape.Square, Spin = 720, Gravity = new(0, -1100) }.Under(n, "debris");
        return n;
    }

    private static Node TntCreation(Node n)
    {
        Add(n, new FxGather { Count = 12, Radius = 80, Size = 9, Life = 0.42f, Color = Flame, Tint2 = FlameCore });
        // Begins at 0.32 seconds, while the gathering still has 0.1 to run, so the pop covers the
        // moment the sparks meet.
        Add(n.CreateChild("pop"), new FxGlow { From = 20, To = 60, Life = 0.2f, StartAt = 0.32f, Color = FlameCore, Rim = Flame.WithAlpha(0), Additive = true });
        return n;
    }

    private static Node Fuse(Node n)
    {
        // Glow and sparks both loop, so the fuse burns until its node is destroyed.
        Add(n, new FxGlow { From = 6, To = 11, Life = 0.18f, Loop = true, Breath = 0.5f, Color = FlameCore, Rim = Flame.WithAlpha(0), Additive = true });
        new Spray(2, 30, 90, 0.2f, 0.4f, 7, 1, FlameCore, Flame.WithAlpha(0))
        { Rate = 26, Loop = true, Duration = 1f, Direction = 90, Spread = 120, Gravity = new(0, -120), Shape = ParticleShape.Spark }.Under(n);
        return n;
    }

    private static Node TakeOff(Node n)
    {
        Add(n, new FxRing { From = 20, To = 96, WidthFrom = 14, WidthTo = 1, Life = 0.4f, Color = Wind });
        // Follows the first ring by 0.1 seconds, smaller and fainter.
        Add(n.CreateChild("ring2"), new FxRing { From = 10, To = 70, WidthFrom = 8, WidthTo = 1, Life = 0.35f, StartAt = 0.1f, Color = Color.White.WithAlpha(0.7f) });
        new Spray(12, 90, 240, 0.4f, 0.7f, 12, 4, Leaf, Leaf.WithAlpha(0)) { Shape = ParticleShape.Square, Spin = 900, Drag = 2.5f, Radius = 20 }.Under(n, "leaves");
        new Spray(8, 40, 120, 0.5f, 0.8f, 24, 44, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0)) { Drag = 2 }.Under(n, "puffs");
        return n;
    }

    private static Node Landing(Node n)
    {
        Add(n, new FxGlow { From = 20, To = 60, Life = 0.3f, Color = Color.White, Rim = Sky.WithAlpha(0), Additive = true });
        Add(n.CreateChild("ring"), new FxRing { From = 12, To = 76, WidthFrom = 14, WidthTo = 1, Life = 0.35f, Color = Sky });
        new Spray(10, 120, 280, 0.3f, 0.55f, 16, 3, FlameCore, Color.White.WithAlpha(0)) { Shape = ParticleShape.Star, Spin = 500, Drag = 3 }.Under(n, "stars");
        return n;
    }

    // The propeller's own object: its picture with spinning blades and a wake of air. Clips "Heli2" (flight) and
    // "Heli3" (made) turn it gently while the blades spin.
    private static Node Propeller(Node n)
    {
        var anim = n.AddComponent<SkeletonAnimator>();
        // The clip set is one static object shared by every propeller. Nothing is played here; the
        // owner starts a clip by its name.
        anim.Clips = PropellerClips;
        new Spray(0, 10, 40, 0.3f, 0.5f, 18, 34, Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0))
        { Rate = 40, Loop = true, Duration = 1f, World = true, Radius = 10 }.Under(n, "wake");
        // The picture and rotor are children of the animated node, so a clip's tilt and bob carry
        // them together.
        var picture = UiFactory.CreateImage(n, "body", SpecialArt.Propeller, new Vector2(80, 80));
        picture.RaycastTarget = false;
        Add(n.CreateChild("rotor"), new FxRotor { BladeSpan = 36, Hub = new Vector2(0, 18), Color = Color.FromBytes(230, 240, 255) });
        return n;
    }

    /// <summary>
    /// In both sets t runs from 0 to 1 over the clip. "Heli2" swings 8 degrees each way once while
    /// bobbing 2 units twice; "Heli3" only bobs, by 3. Whole sine cycles begin and end at zero, so
    /// a repeat shows no jump. A change to a factor inside the sine should keep the cycles whole.
    /// </summary>
    private static readonly SkeletonClipSet PropellerClips = new SkeletonClipSet()
        .Add("Heli2", 0.3f, static (pose, t) => { pose.Rotation = MathF.Sin(t * MathF.Tau) * 8f; pose.Offset = new Vector2(0, MathF.Sin(t * MathF.Tau * 2) * 2f); })
        .Add("Heli3", 0.4f, static (pose, t) => pose.Offset = new Vector2(0, MathF.Sin(t * MathF.Tau) * 3f));

    private static Node Build(Node n, Color a, Color b)
    {
        Add(n, new FxGather { Count = 14, Radius = 95, Size = 11, Life = 0.3f, Color = a, Tint2 = b });
        Add(n.CreateChild("ring"), new FxRing { From = 20, To = 90, WidthFrom = 12, WidthTo = 1, Life = 0.4f, StartAt = 0.28f, Color = a });
        var stars = new Spray(10, 100, 260, 0.35f, 0.6f, 16, 3, b, a.WithAlpha(0)) { Shape = ParticleShape.Star, Spin = 400, Drag = 3 }.Under(n, "stars");
        // The ring waits through its own StartAt, but the spray has to be hidden and shown by
        // FxDelay. Both use 0.28, just before the gathering ends at 0.3, and should be changed
        // together.
        FxDelay.Show(stars.Node, 0.28f);
        return n;
    }

    // The light ball's halo: clips "Compose" (made: swells in) and "two" (two light balls: grows and spins up).
    private static Node Halo(Node n)
    {
        var anim = n.AddComponent<SkeletonAnimator>();
        anim.Clips = HaloClips;
        Add(n, new FxHalo());
        return n;
    }

    private static readonly SkeletonClipSet HaloClips = new SkeletonClipSet()
        .Add("Compose", 0.46f, static (pose, t) =>
        {
            // Overshoots and settles: the scale climbs from 0 to 1.3 at t = 0.6, then drops to 1
            // at t = 1. Both branches give 1.3 at the join, so there is no jump.
            float s = t < 0.6f ? 1.3f * t / 0.6f : 1.3f - 0.3f * (t - 0.6f) / 0.4f;
            pose.Scale = new Vector2(s, s);
            pose.Rotation = t * 180f;
        })
        .Add("two", 2.5f, static (pose, t) =>
        {
            // Squaring t makes a slow start and a rush at the end. Halfway through, the scale is
            // 1.75 of a final 3.4 and the turn 225 of 900 degrees.
            float s = 1.2f + 2.2f * t * t;
            pose.Scale = new Vector2(s, s);
            pose.Rotation = t * t * 900f;
        });

    /// <summary>
    /// Loops without an end of its own, so whoever places it must take it away.
    /// </summary>
    private static Node Aura(Node n)
    {
        Add(n, new FxGlow { From = 50, To = 76, Life = 0.5f, Loop = true, Color = Violet.WithAlpha(0.7f), Rim = Violet.WithAlpha(0) });
        new Spray(0, 30, 90, 0.5f, 0.8f, 12, 2, Color.White, Violet.WithAlpha(0))
        { Rate = 30, Loop = true, Duration = 1f, Radius = 50, Shape = ParticleShape.Star, Spin = 300 }.Under(n);
        return n;
    }

    private static Node LightBurst(Node n, float size)
    {
        Add(n, new FxGlow { From = 30 * size, To = 170 * size, Life = 0.5f, Peak = 0.1f, Color = Color.White, Rim = Violet.WithAlpha(0), Additive = true });
        Add(n.CreateChild("ring"), new FxRing { From = 20 * size, To = 200 * size, WidthFrom = 26 * size, WidthTo = 2, Life = 0.55f, Color = Color.White.WithAlpha(0.9f) });
        for (int c = 1; c <= 5; c++)
        {
            var colour = ArtPalette.Piece(c);
            // One spray per plain colour, so size 1 throws 7 stars of each, 35 in all, and 1.6
            // throws 11 of each, 55 in all.
            new Spray((int)(7 * size), 200 * size, 520 * size, 0.4f, 0.8f, 18, 3, ArtPalette.Lighten(colour, 0.3f), colour.WithAlpha(0))
            { Shape = ParticleShape.Star, Spin = 500, Drag = 2 }.Under(n, "stars" + c);
        }
        return n;
    }

    private static Node Beam(Node n)
    {
        // FxBeam takes its fixed end from the node's position at its first update. The node must
        // therefore be put on the light ball first and moved towards the piece afterwards. With
        // its default FadeFrom of 0.55 the line starts to fade after about 0.53 seconds.
        Add(n, new FxBeam { Life = 0.96f, Color = Violet });
        // Doesn't loop: the sparks stop after 0.4 seconds, before the line begins to fade.
        new Spray(0, 10, 50, 0.25f, 0.45f, 12, 2, Color.White, Violet.WithAlpha(0))
        { Rate = 70, Duration = 0.4f, World = true, Shape = ParticleShape.Star, Spin = 400 }.Under(n);
        return n;
    }

    // The end-of-level bonus: a glowing star that flies from the moves counter to a piece, shedding sparks.
    private static Node BonusStar(Node n)
    {
        // Nothing here moves the star. Its owner flies the node and removes it on arrival, as glow
        // and sparks both loop.
        Add(n, new FxGlow { From = 20, To = 30, Life = 0.3f, Loop = true, Color = Gold.WithAlpha(0.9f), Rim = Gold.WithAlpha(0), Additive = true });
        new Spray(0, 10, 40, 0.25f, 0.4f, 14, 2, Color.White, Gold.WithAlpha(0))
        { Rate = 60, Loop = true, Duration = 1f, World = true, Shape = ParticleShape.Star, Spin = 400 }.Under(n);
        return n;
    }

    private static Node Claimed(Node n)
    {
        // The glow loops to keep the piece marked, while the ring plays once as the claim lands.
        Add(n, new FxGlow { From = 30, To = 44, Life = 0.3f, Loop = true, Color = Color.White.WithAlpha(0.7f), Rim = Violet.WithAlpha(0), Additive = true });
        Add(n.CreateChild("ring"), new FxRing { From = 10, To = 50, WidthFrom = 10, WidthTo = 2, Life = 0.3f, Color = Color.White });
        return n;
    }

    private static Node Hammer(Node n)
    {
        Add(n, new FxRing { From = 14, To = 80, WidthFrom = 18, WidthTo = 2, Life = 0.35f, Color = Color.White });
        new Spray(14, 150, 380, 0.4f, 0.7f, 14, 4, StoneGrey, StoneGrey.WithAlpha(0)) { Shape = ParticleShape.Square, Spin = 700, Gravity = new(0, -1000) }.Under(n, "chips");
        // No gravity here, unlike the chips, so the stars spread evenly and are stopped by drag.
        new Spray(8, 100, 240, 0.3f, 0.5f, 16, 3, FlameCore, Color.White.WithAlpha(0)) { Shape = ParticleShape.Star, Drag = 3 }.Under(n, "stars");
        return n;
    }

    private static Node Smoke(Node n, float size)
    {
        // Size scales the top speed and the puffs, not their number or the radius they start in:
        // 1.4 gives puffs growing from 42 to 112 units, still 14 of them.
        new Spray(14, 30, 140 * size, 0.8f, 1.4f, 30 * size, 80 * size, SmokeGrey.WithAlpha(0.6f), SmokeGrey.WithAlpha(0)) { Drag = 1.5f, Gravity = new(0, 40), Radius = 30 }.Under(n);
        return n;
    }

    private static Node BuildBallJump(Node parent)
    {
        // The node's name is just the last part of the BallJump path it is registered under.
        var n = parent.CreateChild("ballJump");
        Add(n, new FxBall());
        return n;
    }
}

/*
 * Registers builders for the nodes that GameControl's level start instantiates by path: one card,
 * one gift panel per streak and one particle trail. The card carries a ToolIcon that GameControl
 * tells how many steps to roll. Each gift panel has as many icons as LevelStartRules.GiftPieces
 * gives for its streak, and GameControl makes icon j jump onto the board piece that becomes
 * special j. The node layout is therefore a contract with that code, which walks it by child index
 * and name.
 */
using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Particles;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.LevelStart;

/// <summary>
/// The level start's pictures: the video booster's card with its rolling icon ("game_prefabs/adsBg"), the
/// win-streak gift panels of streak 1 to 3 ("UI/tammiragift/win_lv_1" to "_3", whose first child holds the
/// flying icons under "tools", one per gift piece) and the sparkle trail the icons leave as they fly.
/// </summary>
public static class LevelStartTemplates
{
    public const string AdsBg = "game_prefabs/adsBg";
    public const string GiftPanelPrefix = "UI/tammiragift/win_lv_";
    public const string Trail = "UI/tammiragift/Trail_tools";
    public const string ToolsName = "tools";
    public const float GiftIconSize = 92f;

    /// <summary>The rolling icon's pictures in roll order: where the roll stops decides the booster.</summary>
    public static readonly string[] RollPictures = { BoosterArt.PreRocket, BoosterArt.PreTnt, BoosterArt.PreLightBall };
    /// <summary>The gift's icons in placement order: a row rocket, a propeller, a TNT, a light ball.</summary>
    public static readonly string[] GiftPictures = { SpecialArt.RowRocket, SpecialArt.Propeller, SpecialArt.Tnt, SpecialArt.LightBall };

    /// <summary>
    /// Streak 2 gives "UI/tammiragift/win_lv_2". Paths are registered for 1 to MaxStreak; for
    /// another number GameControl finds no template and shows no panel.
    /// </summary>
    public static string GiftPanel(int streak) => GiftPanelPrefix + streak.ToString(CultureInfo.InvariantCulture);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(AdsBg, BuildAdsBg);
        for (int k = 1; k <= LevelStartRules.MaxStreak; k++)
        {
            // The builder runs later and would otherwise capture the loop variable itself, which
            // ends at 4; every panel would then be built for streak 4, which has no gift pieces.
            int streak = k;
            templates.Register(GiftPanel(k), parent => BuildGiftPanel(parent, streak));
        }
        templates.Register(Trail, BuildTrail);
    }

    private static Node BuildAdsBg(Node parent)
    {
        var root = UiFactory.CreateNode(parent, "adsBg", new Vector2(320, 320));
        var card = UiSkin.Image(root, "bg", "ui/panel", new Vector2(320, 320), UiSkin.PanelColor);
        card.Type = ImageType.Sliced;
        card.RaycastTarget = false;
        var title = UiFactory.CreateLabel(card.Node, "Title", "Bonus booster!", 34, new Vector2(280, 50), UiSkin.TextDark, position: new Vector2(0, 110));
        title.RaycastTarget = false;
        var icon = UiSkin.Image(card.Node, "icon", RollPictures[0], new Vector2(170, 170), Color.White, new Vector2(0, -20));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var roll = icon.Node.AddComponent<ToolIcon>();
        roll.image = icon;
        // Keeps the order of RollPictures. Reordering changes the picture the roll stops on but
        // not the special placed, which LevelStartRules.VideoSpecial picks from the roll number.
        foreach (var name in RollPictures) roll.iconSprs.Add(UiSkin.Find(parent.Host, name));
        return root;
    }

    private static Node BuildGiftPanel(Node parent, int streak)
    {
        int pieces = LevelStartRules.GiftPieces(streak);
        var root = UiFactory.CreateNode(parent, "win_lv_" + streak.ToString(CultureInfo.InvariantCulture), new Vector2(560, 300));
        // Must stay the first child of the root: GameControl takes child 0 and looks for the tools
        // node inside it.
        var bg = UiSkin.Image(root, "bg", "ui/panel", new Vector2(560, 300), UiSkin.PanelColor);
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        var title = UiFactory.CreateLabel(bg.Node, "Title", "Win streak x" + streak.ToString(CultureInfo.InvariantCulture) + "!", 40,
            new Vector2(500, 60), UiSkin.TextDark, position: new Vector2(0, 90));
        title.RaycastTarget = false;
        var tools = UiFactory.CreateNode(bg.Node, ToolsName, new Vector2(500, 120), new Vector2(0, -30));
        // Centres the row around x = 0 with 116 units between icons. Four pieces stand at -174,
        // -58, 58 and 174, two at -58 and 58.
        float step = GiftIconSize + 24f, left = -(pieces - 1) * step * 0.5f;
        for (int j = 0; j < pieces; j++)
        {
            // Child order is the placement order, so GiftPictures[j] has to show the special that
            // LevelStartRules.GiftSpecial(j + 1) returns. Four pictures cover the four pieces of
            // streak 3; a higher MaxStreak would run past the array.
            var icon = UiSkin.Image(tools, "tool" + (j + 1).ToString(CultureInfo.InvariantCulture), GiftPictures[j],
                new Vector2(GiftIconSize, GiftIconSize), Color.White, new Vector2(left + j * step, 0));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
        }
        return root;
    }

    private static Node BuildTrail(Node parent)
    {
        var node = parent.CreateChild("Trail_tools");
        var e = node.AddComponent<ParticleEmitter>();
        // Well above what is alive at once: 45 particles a second living at most 0.45 s is about
        // 20.
        e.Capacity = 64;
        e.Rate = 45f;
        // Keeps sparkles coming for as long as the icon is active, so the trail does not stop at
        // Duration while an icon waits its turn or flies. GameControl hides the icon on landing,
        // and the trail beneath it goes too.
        e.Loop = true;
        e.Duration = 1f;
        // Emitted sparkles stay where they were born while the icon moves on, which is what draws
        // a trail behind it.
        e.SimulateInWorld = true;
        e.LifetimeMin = 0.25f;
        e.LifetimeMax = 0.45f;
        e.SpeedMin = 5f;
        e.SpeedMax = 25f;
        e.StartSize = 16f;
        e.EndSize = 3f;
        e.StartColor = ArtPalette.Gold;
        e.EndColor = ArtPalette.Gold.WithAlpha(0f);
        e.Shape = ParticleShape.Star;
        e.Additive = true;
        return node;
    }
}

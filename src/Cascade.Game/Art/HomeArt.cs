/*
 * Names the home screen's pictures and hands each one to a callback with its size, painter and
 * border. Register is the way in: it pairs the names with the painters from the other parts of the
 * class and leaves drawing and storing to the callback. Icons go through Fit, while the landscape,
 * buttons and bar are painted directly in canvas units, so their sizes must agree with the
 * coordinates in their painters.
 */
using System.Numerics;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The home screen's pictures: the landscape in layers (sky, far hills, near hills with the cottage) and its
/// clouds, the level button in its three difficulties, the tab bar with its light and five tab icons, and the
/// side panels' buttons (free coins, the pass ring with its fill, the crown).
/// </summary>
public static partial class HomeArt
{
    public const string Sky = "home/sky";
    public const string Far = "home/far";
    public const string Near = "home/near";
    public const string Cloud = "home/cloud";
    public const string LevelButton = "home/level_button";
    public const string LevelButtonHard = "home/level_button_hard";
    public const string LevelButtonSuper = "home/level_button_super";
    public const string TabBar = "home/tab_bar";
    public const string TabLight = "home/tab_light";
    public const string TabShop = "home/tab_shop";
    public const string TabTeam = "home/tab_team";
    public const string TabHome = "home/tab_home";
    public const string TabRank = "home/tab_rank";
    public const string TabSettings = "home/tab_settings";
    public const string FreeCoin = "home/free_coin";
    public const string PassRing = "home/pass_ring";
    public const string PassFill = "home/pass_fill";
    public const string Crown = "home/crown";
    /// <summary>The life bar's heart while lives are unlimited.</summary>
    public const string UnlimitedHeart = BoosterArt.UnlimitedLife;

    /// <summary>
    /// The landscape painters use fixed points, such as the sun at (560, 330), so a different size
    /// would crop or extend the scene and not scale it.
    /// </summary>
    public const int LayerWidth = BackgroundArt.Width;
    public const int LayerHeight = BackgroundArt.Height;
    /// <summary>
    /// PaintLevelButton draws its rim from x 4 to 356 and its shadow down to y 134, so a smaller
    /// size would cut them off.
    /// </summary>
    public static readonly Vector2 LevelButtonSize = new(360, 136);
    public static readonly Vector2 TabBarSize = new(120, 90);
    /// <summary>
    /// The lip and its highlight take up the top 14 units of the bar, less than any of these four
    /// values, which keeps them out of the part that stretches.
    /// </summary>
    public static readonly Vector4 TabBarBorder = new(40, 34, 40, 26);
    public const int IconSize = 96;

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        register(Sky, LayerWidth, LayerHeight, PaintSky, default);
        register(Far, LayerWidth, LayerHeight, PaintFar, default);
        register(Near, LayerWidth, LayerHeight, PaintNear, default);
        register(Cloud, 240, 110, PaintCloud, default);

        int bw = (int)LevelButtonSize.X, bh = (int)LevelButtonSize.Y;
        // The three difficulties share one painter and differ only in the colour their lambda
        // passes.
        register(LevelButton, bw, bh, p => PaintLevelButton(p, ArtPalette.ButtonGreen), default);
        register(LevelButtonHard, bw, bh, p => PaintLevelButton(p, HardRed), default);
        register(LevelButtonSuper, bw, bh, p => PaintLevelButton(p, SuperPurple), default);

        register(TabBar, (int)TabBarSize.X, (int)TabBarSize.Y, PaintTabBar, TabBarBorder);
        register(TabLight, 150, 162, PaintTabLight, default);
        register(TabShop, IconSize, IconSize, Fit(PaintShop), default);
        register(TabTeam, IconSize, IconSize, Fit(PaintTeam), default);
        register(TabHome, IconSize, IconSize, Fit(PaintHouse), default);
        register(TabRank, IconSize, IconSize, Fit(PaintTrophy), default);
        register(TabSettings, IconSize, IconSize, Fit(UiArt.Settings), default);

        register(FreeCoin, IconSize, IconSize, Fit(PaintFreeCoin), default);
        register(PassRing, IconSize, IconSize, Fit(PaintPassRing), default);
        register(PassFill, IconSize, IconSize, Fit(PaintPassFill), default);
        register(Crown, IconSize, IconSize, Fit(PaintCrown), default);
    }

    /// <summary>
    /// Lets the icon painters keep their 100x100 coordinates whatever IconSize is; a picture
    /// registered without it gets no such scaling.
    /// </summary>
    private static Action<IPainter> Fit(Action<IPainter> paint) => Shapes.Fit(Shapes.DesignBox, IconSize, paint);
}

/*
 * Feeds a register callback with a name, a size in whole units, a paint delegate and a border for
 * each picture. The library overload of RegisterAll wraps PictureLibrary.Register in a lambda and
 * calls the delegate overload, which runs the private groups below and the other art classes in
 * turn. Painters reach the callback in one of three ways: directly when they already draw in
 * picture units, through Fit from the 100x100 design box, or through Slice or Shapes.Scaled from a
 * larger drawing. The class keeps no state and runs no painter itself; it only hands the delegates
 * over.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// Every picture the game paints, with its size in canvas units, its painter (drawing in those units) and its
/// nine-slice border (left, top, right, bottom units; zero for plain pictures). The picture library's
/// resolution scale decides how many texture pixels a unit gets. Hand it the library's Register.
/// </summary>
public static class ArtCatalog
{
    /// <summary>Registers every picture with the host's picture library.</summary>
    public static void RegisterAll(PictureLibrary pictures) =>
        RegisterAll((name, w, h, paint, border) => pictures.Register(name, w, h, paint, border));

    /// <summary>
    /// Depends only on the delegate, so the same list can go to something other than a picture
    /// library. An exception thrown by the callback is not caught here, so it ends the run with the
    /// later pictures unregistered.
    /// </summary>
    public static void RegisterAll(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        // Names are not checked for duplicates in this class; what a repeated name does is up to
        // the callback.
        RegisterPieces(register);
        RegisterBoard(register);
        RegisterKinds(register);
        RegisterGoals(register);
        RegisterBoosters(register);
        RegisterInterface(register);
        RegisterBackgrounds(register);
        HomeArt.Register(register);
        PopupArt.Register(register);
        RewardArt.Register(register);
        PackArt.Register(register);
        RegisterGuide(register);
        ObstacleArt.RegisterAll(register);
        BoosterBarArt.Register(register);
        ReviveArt.Register(register);
        SettingArt.Register(register);
        DifficultyArt.Register(register);
        ShopArt.Register(register);
        // The entries carry no size of their own: all share one square size, and without Fit their
        // painters must draw in EditorArt.Size units.
        foreach ((string name, Action<IPainter> paint) in EditorArt.All())
            register(name, EditorArt.Size, EditorArt.Size, paint, default);
        ChestArt.Register(register);
        StreakArt.Register(register);
        BookArt.Register(register);
        TeamArt.Register(register);
        PassArt.Register(register);
    }

    private static void RegisterPieces(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        const int size = PieceArt.Size;
        // The bound is inclusive, so a colour count of 6 would register seven pictures, 0 to 6.
        // Painter(colour) is called on each pass, so no lambda here captures the changing loop
        // variable.
        for (int colour = 0; colour <= ArtPalette.PieceColourCount; colour++)
            register(PieceArt.NameFor(colour), size, size, PieceArt.Painter(colour), default);

        // Both rockets share one painter; the lambdas fix its direction flag and give it the
        // single-argument shape Fit expects.
        register(SpecialArt.RowRocket, size, size, Fit(size, p => SpecialArt.Rocket(p, vertical: false)), default);
        register(SpecialArt.ColumnRocket, size, size, Fit(size, p => SpecialArt.Rocket(p, vertical: true)), default);
        register(SpecialArt.Tnt, size, size, Fit(size, SpecialArt.TntBundle), default);
        register(SpecialArt.LightBall, size, size, Fit(size, SpecialArt.LightBallOrb), default);
        register(SpecialArt.Propeller, size, size, Fit(size, SpecialArt.PropellerSpinner), default);
    }

    private static void RegisterBoard(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        const int cell = BoardArt.CellSize, frame = BoardArt.FrameSize;
        register(BoardArt.CellA, cell, cell, p => BoardArt.Cell(p, light: true), default);
        register(BoardArt.CellB, cell, cell, p => BoardArt.Cell(p, light: false), default);
        // Scaled halves the drawing, so a point painted at 40 lands on unit 20. The border is
        // passed on unscaled and must be in units of the registered size, not of the painter.
        register(BoardArt.Frame, frame, frame, Shapes.Scaled(0.5f, BoardArt.FramePiece), BoardArt.FrameBorder);
        register(BoardArt.Backing, frame, frame, Shapes.Scaled(0.5f, BoardArt.BackingPiece), BoardArt.BackingBorder);
    }

    // Piece kinds at every level, cell overlays and the corner tiles of the ground, jam and carpet layers.
    private static void RegisterKinds(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        // Each kind brings its own size, and Fit must get that same size: at 50, the far corner
        // (100, 100) of the design box lands on (50, 50).
        foreach ((string name, int size, Action<IPainter> paint) in KindArt.All())
            register(name, size, size, Fit(size, paint), default);
        // Overlays may be wider than tall or the reverse, which the square-only Fit cannot
        // express, so they draw directly in w by h units.
        foreach ((string name, int w, int h, Action<IPainter> paint) in OverlayArt.All())
            register(name, w, h, paint, default);
        foreach ((string name, Action<IPainter> paint) in GroundArt.All())
            register(name, GroundArt.Size, GroundArt.Size, paint, default);
    }

    private static void RegisterGoals(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        // Painter can return null, and the ! only silences the compiler. Each type listed in
        // GoalTypes therefore needs a painter, or a null reaches the callback.
        foreach (int type in GoalArt.GoalTypes)
            register(GoalArt.NameFor(type), GoalArt.Size, GoalArt.Size, GoalArt.Painter(type)!, default);
    }

    private static void RegisterBoosters(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        const int size = BoosterArt.Size;
        foreach ((string name, Action<IPainter> paint) in BoosterArt.All())
            register(name, size, size, Fit(size, paint), default);
    }

    private static void RegisterInterface(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        Slice(register, "ui/panel", UiArt.PanelSize, UiArt.Panel, UiArt.PanelBorder);
        Slice(register, "ui/ribbon", UiArt.RibbonSize, UiArt.Ribbon, UiArt.RibbonBorder);
        // Uses Slice only for its scaling; the zero border leaves this a plain picture.
        Slice(register, "ui/moves_badge", TopBarArt.MovesBadgeSize, TopBarArt.MovesBadge, default);
        Slice(register, "ui/goal_tray", TopBarArt.TraySize, TopBarArt.Tray, TopBarArt.TrayBorder);
        Slice(register, "ui/level_tag", TopBarArt.TagSize, TopBarArt.Tag, TopBarArt.TagBorder);
        // The four buttons differ only in the palette colour; size, border and painter are shared,
        // so a shape change affects them all.
        Slice(register, "ui/button_green", UiArt.ButtonSize, p => UiArt.Button(p, ArtPalette.ButtonGreen), UiArt.ButtonBorder);
        Slice(register, "ui/button_blue", UiArt.ButtonSize, p => UiArt.Button(p, ArtPalette.ButtonBlue), UiArt.ButtonBorder);
        Slice(register, "ui/button_red", UiArt.ButtonSize, p => UiArt.Button(p, ArtPalette.ButtonRed), UiArt.ButtonBorder);
        Slice(register, "ui/button_grey", UiArt.ButtonSize, p => UiArt.Button(p, ArtPalette.ButtonGrey), UiArt.ButtonBorder);
        Slice(register, "ui/progress_frame", UiArt.ProgressFrameSize, UiArt.ProgressFrame, UiArt.ProgressFrameBorder);
        Slice(register, "ui/progress_fill", UiArt.ProgressFillSize, UiArt.ProgressFill, UiArt.ProgressFillBorder);

        const int icon = UiArt.IconSize;
        register("ui/close", icon, icon, Fit(icon, UiArt.Close), default);
        register("ui/back", icon, icon, Fit(icon, UiArt.Back), default);
        register("ui/settings", icon, icon, Fit(icon, UiArt.Settings), default);
        register("ui/coin", icon, icon, Fit(icon, IconArt.Coin), default);
        register("ui/heart", icon, icon, Fit(icon, IconArt.Heart), default);
        register("ui/star", icon, icon, Fit(icon, IconArt.Star), default);
        register("ui/lock", icon, icon, Fit(icon, UiArt.Lock), default);
        register("ui/check", icon, icon, Fit(icon, UiArt.Check), default);
        // The size appears three times and must agree: a smaller value in Fit would leave part of
        // the picture empty, a larger one would overrun it.
        register("ui/plus", 32, 32, Fit(32, UiArt.Plus), default);
        register("ui/level_button", 64, 64, Fit(64, p => UiArt.LevelButton(p, locked: false)), default);
        register("ui/level_button_locked", 64, 64, Fit(64, p => UiArt.LevelButton(p, locked: true)), default);
    }

    /// <summary>
    /// Painters here draw SliceDesignScale times larger than the registered size: at a scale of 2,
    /// a 48-unit picture is drawn 96 wide. The casts drop fractions, so 48.5 registers as 48, and
    /// the border goes through unscaled.
    /// </summary>
    private static void Slice(Action<string, int, int, Action<IPainter>, Vector4> register, string name, Vector2 size,
        Action<IPainter> paint, Vector4 border) =>
        register(name, (int)size.X, (int)size.Y, Shapes.Scaled(1f / UiArt.SliceDesignScale, paint), border);

    private static void RegisterBackgrounds(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        const int w = BackgroundArt.Width, h = BackgroundArt.Height;
        // Backgrounds skip Fit, so each painter has to cover the full Width by Height itself.
        register("bg/bg1", w, h, BackgroundArt.Meadow, default);
        register("bg/bg2", w, h, BackgroundArt.Sunset, default);
        register("bg/bg3", w, h, BackgroundArt.Lake, default);
        register("bg/level", w, h, BackgroundArt.Level, default);
    }

    private static void RegisterGuide(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        // Hand and arrow have separate sizes, so each is fitted to its own.
        register(GuideArt.Hand, GuideArt.HandSize, GuideArt.HandSize, Fit(GuideArt.HandSize, GuideArt.PaintHand), default);
        register(GuideArt.Arrow, GuideArt.ArrowSize, GuideArt.ArrowSize, Fit(GuideArt.ArrowSize, GuideArt.PaintArrow), default);
    }

    /// <summary>A painter drawn in the 100x100 design box, painted into <paramref name="size"/> units square.</summary>
    private static Action<IPainter> Fit(int size, Action<IPainter> paint) => Shapes.Fit(Shapes.DesignBox, size, paint);
}

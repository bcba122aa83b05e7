using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// Every picture the game paints, with its texture size in pixels, its painter and its nine-slice border
/// (left, top, right, bottom pixels; zero for plain pictures). Hand it the picture library's Register.
/// </summary>
public static class ArtCatalog
{
    public static void RegisterAll(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        RegisterPieces(register);
        RegisterBoard(register);
        RegisterGoals(register);
        RegisterBoosters(register);
        RegisterInterface(register);
        RegisterBackgrounds(register);
    }

    private static void RegisterPieces(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        const int px = PieceArt.Pixels;
        for (int colour = 0; colour <= ArtPalette.PieceColourCount; colour++)
            register(PieceArt.NameFor(colour), px, px, PieceArt.Painter(colour), default);

        register(SpecialArt.RowRocket, px, px, Fit(px, p => SpecialArt.Rocket(p, vertical: false)), default);
        register(SpecialArt.ColumnRocket, px, px, Fit(px, p => SpecialArt.Rocket(p, vertical: true)), default);
        register(SpecialArt.Tnt, px, px, Fit(px, SpecialArt.TntBundle), default);
        register(SpecialArt.LightBall, px, px, Fit(px, SpecialArt.LightBallOrb), default);
        register(SpecialArt.Propeller, px, px, Fit(px, SpecialArt.PropellerSpinner), default);
    }

    private static void RegisterBoard(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        const int cell = BoardArt.CellPixels, frame = BoardArt.FramePixels;
        register(BoardArt.CellA, cell, cell, p => BoardArt.Cell(p, light: true), default);
        register(BoardArt.CellB, cell, cell, p => BoardArt.Cell(p, light: false), default);
        register(BoardArt.Frame, frame, frame, BoardArt.FramePiece, BoardArt.FrameBorder);
        register(BoardArt.Backing, frame, frame, BoardArt.BackingPiece, BoardArt.BackingBorder);
    }

    private static void RegisterGoals(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        foreach (int type in GoalArt.GoalTypes)
            register(GoalArt.NameFor(type), GoalArt.Pixels, GoalArt.Pixels, GoalArt.Painter(type)!, default);
    }

    private static void RegisterBoosters(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        const int px = BoosterArt.Pixels;
        foreach ((string name, Action<IPainter> paint) in BoosterArt.All())
            register(name, px, px, Fit(px, paint), default);
    }

    private static void RegisterInterface(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        register("ui/panel", 128, 128, UiArt.Panel, UiArt.PanelBorder);
        register("ui/ribbon", 360, 120, UiArt.Ribbon, UiArt.RibbonBorder);
        Button(register, "ui/button_green", ArtPalette.ButtonGreen);
        Button(register, "ui/button_blue", ArtPalette.ButtonBlue);
        Button(register, "ui/button_red", ArtPalette.ButtonRed);
        Button(register, "ui/button_grey", ArtPalette.ButtonGrey);
        register("ui/progress_frame", 96, 40, UiArt.ProgressFrame, UiArt.ProgressFrameBorder);
        register("ui/progress_fill", 96, 28, UiArt.ProgressFill, UiArt.ProgressFillBorder);

        const int icon = UiArt.IconPixels;
        register("ui/close", icon, icon, Fit(icon, UiArt.Close), default);
        register("ui/back", icon, icon, Fit(icon, UiArt.Back), default);
        register("ui/settings", icon, icon, Fit(icon, UiArt.Settings), default);
        register("ui/coin", icon, icon, Fit(icon, IconArt.Coin), default);
        register("ui/heart", icon, icon, Fit(icon, IconArt.Heart), default);
        register("ui/star", icon, icon, Fit(icon, IconArt.Star), default);
        register("ui/lock", icon, icon, Fit(icon, UiArt.Lock), default);
        register("ui/check", icon, icon, Fit(icon, UiArt.Check), default);
        register("ui/plus", 64, 64, Fit(64, UiArt.Plus), default);
        register("ui/level_button", 128, 128, Fit(128, p => UiArt.LevelButton(p, locked: false)), default);
        register("ui/level_button_locked", 128, 128, Fit(128, p => UiArt.LevelButton(p, locked: true)), default);
    }

    private static void Button(Action<string, int, int, Action<IPainter>, Vector4> register, string name, Color color) =>
        register(name, 160, 100, p => UiArt.Button(p, color), UiArt.ButtonBorder);

    private static void RegisterBackgrounds(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        const int w = BackgroundArt.Width, h = BackgroundArt.Height;
        register("bg/bg1", w, h, BackgroundArt.Meadow, default);
        register("bg/bg2", w, h, BackgroundArt.Sunset, default);
        register("bg/bg3", w, h, BackgroundArt.Lake, default);
        register("bg/level", w, h, BackgroundArt.Level, default);
    }

    /// <summary>A painter drawn in the 100x100 design box, painted at <paramref name="pixels"/> square.</summary>
    private static Action<IPainter> Fit(int pixels, Action<IPainter> paint) => ScaledPainter.Fit(100f, pixels, paint);
}

using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// The few interface pictures the framework's own screens paint: the loading ring, the toast's pill, a soft
/// glow, a dot and the start screen's sky. Each is registered only when no other art has taken its name.
/// </summary>
public static class UiPictures
{
    public const string Spinner = "ui/spinner";
    public const string Toast = "ui/toast";
    public const string Glow = "ui/glow";
    public const string Dot = "ui/dot";
    public const string Sky = "ui/sky";

    public static readonly Color SkyTop = new(0.16f, 0.47f, 0.78f);
    public static readonly Color SkyBottom = new(0.55f, 0.82f, 0.96f);

    public static void Register(PictureLibrary pictures)
    {
        Add(pictures, Spinner, 96, 96, PaintSpinner);
        Add(pictures, Toast, 64, 64, PaintToast, new Vector4(30, 30, 30, 30));
        Add(pictures, Glow, 128, 128, PaintGlow);
        Add(pictures, Dot, 32, 32, p => p.FillCircle(new Vector2(16, 16), 15.5f, Color.White));
        Add(pictures, Sky, 16, 256, p => p.FillRectGradientV(new RectF(0, 0, 16, 256), SkyTop, SkyBottom));
    }

    private static void Add(PictureLibrary pictures, string name, int w, int h, Action<IPainter> paint, Vector4 border = default)
    {
        if (!pictures.Has(name)) pictures.Register(name, w, h, paint, border);
    }

    // A ring whose arc brightens towards its head, so turning it reads as motion.
    private static void PaintSpinner(IPainter p)
    {
        var c = new Vector2(48, 48);
        p.FillRing(c, 30, 42, 0, 360, Color.White.WithAlpha(0.15f));
        const int parts = 12;
        for (int i = 0; i < parts; i++)
        {
            float a = 0.1f + 0.9f * (i + 1) / parts;
            p.FillRing(c, 30, 42, i * 24f, i * 24f + 25f, Color.White.WithAlpha(a));
        }
        // The head sits where the brightest part of the arc ends.
        float head = (parts - 1) * 24f + 25f;
        float rad = head * MathF.PI / 180f;
        p.FillCircle(new Vector2(48 + 36 * MathF.Sin(rad), 48 - 36 * MathF.Cos(rad)), 7, Color.White);
    }

    private static void PaintToast(IPainter p)
    {
        p.FillRoundedRect(new RectF(0, 2, 64, 62), 30, new Color(0, 0, 0, 0.25f));
        p.FillRoundedRect(new RectF(0, 0, 64, 60), 30, new Color(0.12f, 0.14f, 0.2f, 0.88f));
        p.StrokeRoundedRect(new RectF(1, 1, 62, 58), 29, 2, new Color(1, 1, 1, 0.25f));
    }

    private static void PaintGlow(IPainter p) =>
        p.FillCircleGradient(new Vector2(64, 64), 64, Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0f));
}

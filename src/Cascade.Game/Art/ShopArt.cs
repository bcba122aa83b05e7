using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The shop's and the offers' pictures: the item card, the title band, the "no ads" sign, coin heaps that grow
/// with the bundle, the pack boxes, a best-value burst and the opened chest of the free-coin offer. Icons are
/// drawn in the 100x100 design box (y down).
/// </summary>
public static class ShopArt
{
    public const string Card = "shop/card";
    public const string TitleBand = "shop/title_band";
    public const string NoAds = "shop/no_ads";
    public const string Burst = "shop/burst";
    public const string ChestOpen = "shop/chest_open";
    public const int CoinHeaps = 4;
    public const int PackKinds = 3;
    public const int IconSize = 128;

    /// <summary>A heap of coins, 1 (a few) to 4 (a chest full).</summary>
    public static string Coins(int size) => "shop/coins_" + Math.Clamp(size, 1, CoinHeaps);

    /// <summary>A wrapped pack, 1 (green) to 3 (purple and gold).</summary>
    public static string Pack(int kind) => "shop/pack_" + Math.Clamp(kind, 1, PackKinds);

    private static readonly Vector2 Mid = new(50, 50);

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        register(Card, 64, 64, Shapes.Scaled(0.5f, CardFace), new Vector4(24, 24, 24, 24));
        register(TitleBand, 64, 64, Shapes.Scaled(0.5f, BandFace), new Vector4(8, 8, 8, 20));
        Icon(register, NoAds, NoAdsSign);
        Icon(register, Burst, BurstFace);
        Icon(register, ChestOpen, OpenChest);
        for (int i = 1; i <= CoinHeaps; i++)
        {
            int size = i;
            Icon(register, Coins(i), p => CoinHeap(p, size));
        }
        for (int i = 1; i <= PackKinds; i++)
        {
            int kind = i;
            Icon(register, Pack(i), p => PackBox(p, kind));
        }
    }

    private static void Icon(Action<string, int, int, Action<IPainter>, Vector4> register, string name, Action<IPainter> paint) =>
        register(name, IconSize, IconSize, Shapes.Fit(Shapes.DesignBox, IconSize, paint), default);

    // ---- sliced faces, drawn in 128x128 ----

    /// <summary>A cream card with a soft gold rim and a shadow under it.</summary>
    private static void CardFace(IPainter p)
    {
        p.FillRoundedRect(new RectF(3, 9, 122, 117), 30, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(2, 2, 124, 120), 30, ArtPalette.PanelBorder);
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(6, 5, 116, 113), 26), ArtPalette.Hex(0xFFFDF6), ArtPalette.CreamDeep);
        p.FillRoundedRect(new RectF(22, 10, 84, 5), 2.5f, Color.White.WithAlpha(0.8f));
    }

    /// <summary>A deep blue band with a gold edge underneath: the shop's title bar.</summary>
    private static void BandFace(IPainter p)
    {
        p.FillRect(new RectF(0, 96, 128, 32), ArtPalette.Shadow);
        p.FillRectGradientV(new RectF(0, 0, 128, 100), ArtPalette.Hex(0x4A4FB8), ArtPalette.Hex(0x2E2C7A));
        p.FillRect(new RectF(0, 92, 128, 10), ArtPalette.Gold);
        p.FillRect(new RectF(0, 92, 128, 3), ArtPalette.Lighten(ArtPalette.Gold, 0.4f));
    }

    // ---- icons ----

    /// <summary>A little screen reading "AD" behind a red no-entry ring.</summary>
    private static void NoAdsSign(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 92), 34);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(18, 26, 64, 46), 8), ArtPalette.ButtonBlue, 3, 2, shine: 0.35f);
        p.FillRoundedRect(new RectF(24, 32, 52, 34), 5, ArtPalette.Darken(ArtPalette.ButtonBlue, 0.45f));
        Glyphs.Draw(p, "AD", new Vector2(50, 49), 22, 6, ArtPalette.Cream);
        Color red = ArtPalette.ButtonRed;
        p.FillRing(Mid, 36, 45, 0, 360, ArtPalette.Darken(red, 0.35f));
        p.FillRing(Mid, 37, 43, 0, 360, red);
        var a = Mid + new Vector2(-28, -28);
        var b = Mid + new Vector2(28, 28);
        p.StrokeLine(a, b, 10, ArtPalette.Darken(red, 0.35f));
        p.StrokeLine(a, b, 7, red);
        p.FillRing(Mid, 40, 42, 200, 290, Color.White.WithAlpha(0.55f));
    }

    /// <summary>A gold star burst with a lighter middle, for the best-value tag's text to sit on.</summary>
    private static void BurstFace(IPainter p)
    {
        Shapes.Glossy(p, Shapes.Star(Mid, 44, 35, 14, 0, 2), ArtPalette.ButtonRed, 2.6f, 2, shine: 0.3f);
        p.FillCircleGradient(Mid, 29, ArtPalette.Lighten(ArtPalette.ButtonRed, 0.3f), ArtPalette.ButtonRed);
    }

    /// <summary>An empty chest with its lid thrown back and light rising from it: the chest is claimed.</summary>
    private static void OpenChest(IPainter p)
    {
        Color wood = ArtPalette.Wood, trim = ArtPalette.Gold;
        Shapes.GroundShadow(p, new Vector2(50, 90), 36);
        p.FillCircleGradient(new Vector2(50, 46), 40, Color.White.WithAlpha(0.75f), ArtPalette.Gold.WithAlpha(0f));
        // The lid, tipped back above the chest.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(18, 18, 64, 20), 8), ArtPalette.Darken(wood, 0.1f), 3, 0, shine: 0.3f);
        p.FillRect(new RectF(26, 18, 6, 20), trim);
        p.FillRect(new RectF(68, 18, 6, 20), trim);
        // The inside, dark, then the front.
        p.FillRoundedRect(new RectF(16, 44, 68, 14), 5, ArtPalette.Darken(wood, 0.55f));
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 52, 72, 34), 6), wood, 3.2f, 2, shine: 0.25f);
        p.FillRect(new RectF(24, 52, 7, 34), trim);
        p.FillRect(new RectF(69, 52, 7, 34), trim);
        Shapes.Sparkle(p, new Vector2(36, 34), 7, Color.White);
        Shapes.Sparkle(p, new Vector2(66, 30), 9, Color.White);
    }

    /// <summary>Coins piled higher for bigger bundles; the biggest spills out of a chest.</summary>
    private static void CoinHeap(IPainter p, int size)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 22 + size * 6);
        if (size >= 4)
        {
            Shapes.Glossy(p, Shapes.RoundedRect(new RectF(16, 52, 68, 34), 6), ArtPalette.Wood, 3.2f, 2, shine: 0.25f);
            p.FillRect(new RectF(26, 52, 7, 34), ArtPalette.GoldDeep);
            p.FillRect(new RectF(67, 52, 7, 34), ArtPalette.GoldDeep);
        }
        int stacks = Math.Min(size + 1, 4);
        float width = 20f * stacks;
        for (int s = 0; s < stacks; s++)
        {
            float x = 50 - width * 0.5f + 10 + s * 20;
            int height = size + (s % 2 == 0 ? 1 : 2);
            float bottom = size >= 4 ? 58 : 84;
            for (int i = 0; i < height; i++) CoinEdge(p, new Vector2(x, bottom - i * 8), 13);
        }
        var top = new Vector2(50, size >= 4 ? 30 : 62 - size * 8);
        Shapes.Ball(p, top, 17 + size * 2, ArtPalette.Gold, 2.6f, 2);
        Shapes.Glossy(p, Shapes.Star(top, 8 + size, 4 + size * 0.4f, 5, 0, 1.2f), ArtPalette.Lighten(ArtPalette.Gold, 0.25f), 1.4f, 0, shine: 0.3f);
        Shapes.Sparkle(p, new Vector2(80, 24), 6 + size * 2, Color.White);
    }

    private static void CoinEdge(IPainter p, Vector2 c, float r)
    {
        p.FillEllipse(c + new Vector2(0, 3), new Vector2(r, r * 0.45f), ArtPalette.Darken(ArtPalette.GoldDeep, 0.3f));
        p.FillEllipse(c, new Vector2(r, r * 0.45f), ArtPalette.Gold);
        p.FillEllipse(c - new Vector2(0, 1), new Vector2(r * 0.7f, r * 0.28f), ArtPalette.Lighten(ArtPalette.Gold, 0.3f));
    }

    /// <summary>A gift box with a ribbon and a bow: green, blue, then purple with gold for the biggest packs.</summary>
    private static void PackBox(IPainter p, int kind)
    {
        Color box = kind switch { 1 => ArtPalette.Hex(0x55C46A), 2 => ArtPalette.Hex(0x3D8CF0), _ => ArtPalette.Hex(0x9A58E0) };
        Color ribbon = kind >= 3 ? ArtPalette.Gold : ArtPalette.ButtonRed;
        Shapes.GroundShadow(p, new Vector2(50, 90), 38);
        if (kind >= 3) p.FillCircleGradient(new Vector2(50, 52), 46, ArtPalette.Gold.WithAlpha(0.6f), ArtPalette.Gold.WithAlpha(0f));
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(18, 44, 64, 44), 6), box, 3.2f, 2, shine: 0.25f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(13, 32, 74, 16), 5), ArtPalette.Lighten(box, 0.12f), 3, 0, shine: 0.45f);
        p.FillRect(new RectF(45, 32, 10, 56), ribbon);
        p.FillRect(new RectF(45, 32, 3, 56), ArtPalette.Lighten(ribbon, 0.35f));
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(38, 24), new Vector2(13, 8)).Rotate(-25, new Vector2(38, 24)), ribbon, 2.2f, 0, shine: 0.4f);
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(62, 24), new Vector2(13, 8)).Rotate(25, new Vector2(62, 24)), ribbon, 2.2f, 0, shine: 0.4f);
        Shapes.Ball(p, new Vector2(50, 29), 6, ArtPalette.Darken(ribbon, 0.1f), 1.6f, 0);
        if (kind >= 2) Shapes.Sparkle(p, new Vector2(82, 30), 6 + kind * 2, Color.White);
    }
}

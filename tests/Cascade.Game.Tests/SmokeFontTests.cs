/*
 * Covers how fonts are found, checked and measured, and how the window size is fitted to the
 * screen. Font picking, refusal and window fitting use made-up input and give the same result on
 * any machine. The two tests on installed fonts return early when none is found, except on CI,
 * where that fails them.
 */
using Cascade.Engine.Text;
using Cascade.Engine.Raylib;
using Cascade.Engine.Raylib.Fonts;

namespace Cascade.Game.Tests;

/// <summary>Finding the fonts the window draws text with, and reading which codepoints each one has.</summary>
public sealed class SmokeFontTests
{
    [Fact]
    public void Font_pick_takes_a_single_font_file_never_a_collection()
    {
        var dir = Directory.CreateTempSubdirectory("cascade-fonts-");
        try
        {
            // The files are empty, so the pick can rest only on a file's name and on whether it
            // exists.
            string F(string name) { var p = Path.Combine(dir.FullName, name); File.WriteAllText(p, ""); return p; }
            string ttc = F("NotoSansCJK.ttc"), otf = F("SourceHanSans.otf"), ttf = F("Zhengti.ttf"), fallback = F("DroidSansFallbackFull.ttf");
            string missing = Path.Combine(dir.FullName, "Gone.ttf");

            // Each step removes the previous winner. The file with the wanted name wins although
            // it is listed last, then the .ttf beats the .otf listed before it, then the .otf wins
            // because the remaining .ttf does not exist. With only a collection left the answer is
            // null.
            Assert.Equal(fallback, FontFinder.PickLoadable($"{ttc}: \n{otf}: \n{ttf}: \n{fallback}: \n", "Fallback"));
            Assert.Equal(ttf, FontFinder.PickLoadable($"{ttc}: \n{otf}: \n{ttf}: \n", "Fallback"));
            Assert.Equal(otf, FontFinder.PickLoadable($"{ttc}: \n{otf}: \n{missing}: \n", "Fallback"));
            Assert.Null(FontFinder.PickLoadable($"{ttc}: \n{missing}: \n", "Fallback"));
            Assert.Null(FontFinder.PickLoadable("", "Fallback"));
        }
        finally { dir.Delete(recursive: true); }
    }

    /// <summary>
    /// The last two rows begin with the same six bytes. Alone they are too short; padded to twelve
    /// they pass the length check and are refused as damaged instead.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 1 }, "collection")]
    [InlineData(new byte[] { 0x3C, 0x68, 0x74, 0x6D, 0x6C, 0x3E, 0, 0, 0, 0, 0, 0 }, "not a TrueType")]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9 }, "too short")]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 }, "damaged")]
    public void Files_that_are_not_usable_fonts_are_refused_with_a_reason(byte[] file, string reason)
    {
        Assert.Null(TrueTypeInfo.TryRead(file, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void The_system_fonts_split_Latin_and_Chinese_glyphs_between_them()
    {
        var latin = FontFinder.FindLatin();
        var chinese = FontFinder.FindChinese();
        if (latin == null || chinese == null)
        {
            // .ci/run installs both; elsewhere a machine without them has nothing to check.
            Assert.False(DesktopProcess.OnCi, $"fonts missing on CI: Latin {latin ?? "none"}, Chinese {chinese ?? "none"}");
            return;
        }
        var l = TrueTypeInfo.TryRead(File.ReadAllBytes(latin), out var le);
        var c = TrueTypeInfo.TryRead(File.ReadAllBytes(chinese), out var ce);
        // The reader's own error is the failure message, so a refused system font says why.
        Assert.True(l != null, le);
        Assert.True(c != null, ce);
        foreach (var ch in "Cascade 12%")
            Assert.True(l.HasGlyph(ch), $"{Path.GetFileName(latin)} lacks '{ch}'");
        foreach (var ch in "请输入关卡")
            Assert.True(c.HasGlyph(ch), $"{Path.GetFileName(chinese)} lacks '{ch}'");
        Assert.False(l.HasGlyph(0x10FFFD)); // a private-use codepoint no font draws
        Assert.False(c.HasGlyph(0x10FFFD));
        // The baseline lies in the lower half of the line, given as a fraction of its height.
        Assert.InRange(l.BaselineFraction, 0.5f, 1f);
        Assert.InRange(c.BaselineFraction, 0.5f, 1f);
    }

    [Fact]
    public void Headless_text_widths_follow_the_font_files_glyph_by_glyph()
    {
        var m = FontMetrics.FromSystem();
        if (m == null)
        {
            Assert.False(DesktopProcess.OnCi, "no font found on CI");
            return;
        }
        float moves = m.Measure("Moves", 40).X;
        // Widths add up across a split and, below, double with the size, so measuring depends on
        // neither neighbouring glyphs nor rounding to whole pixels.
        Assert.Equal(moves, m.Measure("Mo", 40).X + m.Measure("ves", 40).X, 3);
        Assert.Equal(moves * 2, m.Measure("Moves", 80).X, 2);
        Assert.True(m.Measure("WWW", 40).X > m.Measure("iii", 40).X * 1.5f, "the advances are the font's, not fixed ones");
        Assert.Equal(m.Measure("?", 40).X, m.Measure("\U0010FFFD", 40).X, 3); // a codepoint no font has shows as '?'
        Assert.Equal(0f, m.Measure("\n\t", 40).X);
        // A second name means a Chinese face was loaded too; without one this width would not come
        // from a Chinese font. The character should be about as wide as the size, 40, give or take
        // a quarter.
        if (m.Names.Count > 1) Assert.InRange(m.Measure("关", 40).X, 30f, 50f); // from the Chinese face
    }

    /// <summary>
    /// The scale is the smaller of the two room ratios, capped at 1. For 1366 x 704 it is 704 / 960
    /// = 0.733, giving 396 x 704; for 300 x 2000 it is 300 / 540 = 0.556, giving 300 x 533. The
    /// first row would allow 1.06 but stays at its own size.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1920, 1016, 540, 960)] // fits: unchanged
    [InlineData(540, 960, 1366, 704, 396, 704)]  // short screen: same shape, smaller
    [InlineData(540, 960, 300, 2000, 300, 533)]  // narrow screen
    public void The_window_keeps_its_shape_when_the_screen_is_small(int w, int h, int roomW, int roomH, int fitW, int fitH)
    {
        Assert.Equal((fitW, fitH), RaylibPlatform.FitSize(w, h, roomW, roomH));
    }
}

/*
 * Checks how the saved language id and the system culture decide which text table is loaded, how
 * lookups fall back, and how table JSON is read. Lookup tests install the game services on a
 * headless host, then change the save data before the first load or lookup, because that call
 * reads it. Parsing tests pass their own dictionary to the static Fill and need no host.
 */
using System.Globalization;
using System.Text.Json;
using Cascade.Engine.Hosting;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Language;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Tests;

public class LanguageTests
{
    private static HeadlessHost NewGame()
    {
        var h = new HeadlessHost();
        GameServices.Install(h.Host);
        return h;
    }

    /// <summary>
    /// Columns are culture, saved id and resulting id, where 0 is English and 1 Chinese. For
    /// example, en-GB turns a saved 1 into 0, while de-DE keeps the 1.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", 0, 0)]
    [InlineData("zh-CN", 0, 1)]
    [InlineData("zh-Hans", 0, 1)]
    [InlineData("zh-SG", 0, 1)]
    [InlineData("zh-TW", 0, 0)]
    [InlineData("en-GB", 1, 0)]
    [InlineData("de-DE", 1, 1)]
    [InlineData("", 1, 1)]
    public void The_first_load_follows_the_system_language(string culture, int saved, int expected)
    {
        NewGame();
        var save = SaveDataManager.Instance;
        save.GetSingleData().languageId = saved;
        var lang = LanguageManager.Instance;
        // Replaced before loading so the result does not depend on the machine's own culture.
        lang.SystemCulture = () => CultureInfo.GetCultureInfo(culture);

        lang.LoadLanguage();

        Assert.Equal(expected, save.GetSingleData().languageId);
        Assert.True(save.GetGameProgress().first_load_language);
        Assert.True(save.IsSavePending);
        Assert.Equal(expected == 0 ? "Completed!" : "已完成！", lang.GetText("Completed!"));
    }

    [Fact]
    public void Later_loads_keep_the_players_choice()
    {
        NewGame();
        var save = SaveDataManager.Instance;
        // With the flag already set, the English culture below must not override the saved 1.
        save.GetGameProgress().first_load_language = true;
        save.GetSingleData().languageId = 1;
        var lang = LanguageManager.Instance;
        lang.SystemCulture = () => CultureInfo.GetCultureInfo("en-US");
        int changes = 0;
        EventCenter.Instance.AddListener(EventNames.OnChangeLanguage, () => changes++);

        // No explicit load comes first: this lookup fills the table and raises the change event
        // once.
        Assert.Equal("设置", lang.GetText("Settings"));
        Assert.Equal(1, changes);
        Assert.False(save.IsSavePending);
        Assert.Equal("No such key", lang.GetText("No such key"));
        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void An_unknown_language_leaves_the_table_empty(int id)
    {
        NewGame();
        SaveDataManager.Instance.GetGameProgress().first_load_language = true;
        SaveDataManager.Instance.GetSingleData().languageId = id;
        // The lookup returns its key, and it runs before Count is read so that loading has been
        // attempted.
        Assert.Equal("Settings", LanguageManager.Instance.GetText("Settings"));
        Assert.Equal(0, LanguageManager.Instance.Count);
    }

    [Fact]
    public void Both_tables_carry_the_same_keys()
    {
        var h = NewGame();
        var en = new Dictionary<string, string>();
        var zh = new Dictionary<string, string>();
        LanguageManager.Fill(en, h.Host.Resources.LoadText("Configs/English")!);
        LanguageManager.Fill(zh, h.Host.Resources.LoadText("Configs/中文简体")!);
        // Two empty tables would also have equal keys.
        Assert.True(en.Count > 20);
        Assert.Equal(en.Keys.OrderBy(k => k), zh.Keys.OrderBy(k => k));
    }

    /// <summary>
    /// Fill reads the first property's value or first array element; the number 5 is not text, so
    /// "a" stays absent.
    /// </summary>
    [Theory]
    [InlineData("{\"English\":{\"a\":\"first\",\"a\":\"second\",\"b\":\"B\"}}", "first")]
    [InlineData("[{\"a\":\"from array\"},{\"a\":\"ignored\"}]", "from array")]
    [InlineData("{\"English\":{\"a\":5,\"b\":\"B\"}}", null)]
    [InlineData("{\"English\":[\"a\"]}", null)]
    [InlineData("[]", null)]
    public void A_table_is_the_first_child_and_the_first_text_of_a_key_wins(string json, string? a)
    {
        var table = new Dictionary<string, string>();
        LanguageManager.Fill(table, json);
        Assert.Equal(a, table.GetValueOrDefault("a"));
    }

    [Fact]
    public void Broken_table_json_is_refused()
    {
        // ThrowsAny also accepts subclasses of JsonException, which the parser throws for
        // malformed text.
        Assert.ThrowsAny<JsonException>(() => LanguageManager.Fill(new Dictionary<string, string>(), "{ broken"));
    }
}

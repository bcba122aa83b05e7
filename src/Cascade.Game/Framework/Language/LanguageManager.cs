using System.Globalization;
using System.Text.Json;
using Cascade.Engine;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Framework.Language;

/// <summary>
/// A key-to-text table for the chosen language, built from "Configs/" + the language's name. The first time, the
/// choice follows the system's UI language (simplified Chinese or English; any other keeps the saved choice).
/// A key without a text reads as itself.
/// </summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    public const string English = "English";
    public const string SimplifiedChinese = "中文简体";

    /// <summary>Language names by <c>SingleData.languageId</c>.</summary>
    public static readonly string[] Languages = { English, SimplifiedChinese };

    private Dictionary<string, string>? _table;

    /// <summary>The system's UI language; tests replace it.</summary>
    public Func<CultureInfo> SystemCulture { get; set; } = () => CultureInfo.CurrentUICulture;

    public int Count => _table?.Count ?? 0;

    public void LoadLanguage()
    {
        var host = GameHost.Current;
        _table = new Dictionary<string, string>(StringComparer.Ordinal);
        var save = SaveDataManager.Instance;
        var progress = save.GetGameProgress();
        var single = save.GetSingleData();
        if (!progress.first_load_language)
        {
            progress.first_load_language = true;
            var lang = LanguageOf(SystemCulture());
            if (lang >= 0) single.languageId = lang;
            save.RequestSave();
        }

        int id = single.languageId;
        if (id < 0 || id >= Languages.Length) return;
        var path = "Configs/" + Languages[id];
        var text = host.Resources.LoadText(path);
        if (text == null) return;
        try
        {
            Fill(_table, text);
        }
        catch (JsonException e)
        {
            host.Log.Error($"Language table \"{path}\" cannot be read: {e.Message}");
            return;
        }
        EventCenter.Instance.Dispatch(EventNames.OnChangeLanguage);
    }

    public string GetText(string key)
    {
        if (_table == null) LoadLanguage();
        return _table!.Count > 0 && _table.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>0 for English, 1 for simplified Chinese, -1 for any other language.</summary>
    public static int LanguageOf(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            // zh-CN and zh-SG have zh-Hans as parent; zh-TW and zh-HK go to zh-Hant.
            if (c.Name is "zh-Hans" or "zh-CHS") return 1;
            if (c.Name is "zh-Hant" or "zh-CHT") return -1;
            if (c.Name == "en") return 0;
        }
        return -1;
    }

    // The table is the first child of the top value (its first element or its first member's value); within it
    // each member's key takes its text, the first occurrence of a key winning.
    /// <summary>Adds a language table's texts to <paramref name="table"/>; throws <see cref="JsonException"/> on bad JSON.</summary>
    public static void Fill(Dictionary<string, string> table, string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        JsonElement first = default;
        bool found = false;
        if (root.ValueKind == JsonValueKind.Array)
        {
            foreach (var e in root.EnumerateArray()) { first = e; found = true; break; }
        }
        else if (root.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in root.EnumerateObject()) { first = p.Value; found = true; break; }
        }
        if (!found || first.ValueKind != JsonValueKind.Object) return;
        foreach (var p in first.EnumerateObject())
            if (p.Value.ValueKind == JsonValueKind.String) table.TryAdd(p.Name, p.Value.GetString()!);
    }
}

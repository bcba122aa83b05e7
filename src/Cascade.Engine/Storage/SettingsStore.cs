using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cascade.Engine.Logging;

namespace Cascade.Engine.Storage;

/// <summary>
/// Small key-value settings ("is_sound", "is_music", "guide_lv_7", ...) kept as one JSON object in the data
/// folder. Values are ints, floats or strings. Changes are in memory until <see cref="Save"/>; the file is
/// written atomically. A file that cannot be read is kept aside and the defaults are used.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, JsonValue> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly Log _log;
    private readonly Func<DateTime> _now;
    private bool _dirty;

    public SettingsStore(string path, Log log, Func<DateTime>? now = null)
    {
        _path = path;
        _log = log;
        _now = now ?? (() => DateTime.Now);
        Load();
    }

    public string FilePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (v.TryGetValue(out int i)) return i;
        if (v.TryGetValue(out double d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        if (v.TryGetValue(out string? s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p)) return p;
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (v.TryGetValue(out double d)) return (float)d;
        if (v.TryGetValue(out string? s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var p)) return p;
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (v.TryGetValue(out string? s)) return s;
        return v.ToJsonString();
    }

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));
    public void SetFloat(string key, float value) => Set(key, JsonValue.Create(value));
    public void SetString(string key, string value) => Set(key, JsonValue.Create(value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    private void Set(string key, JsonValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _dirty = true;
    }

    /// <summary>While true, <see cref="Save"/> writes nothing and changes stay in memory.</summary>
    public bool WritesHeld { get; set; }

    /// <summary>A copy of every value, for <see cref="Restore"/>.</summary>
    public IReadOnlyDictionary<string, JsonValue> Snapshot()
    {
        var copy = new Dictionary<string, JsonValue>(_values.Count, StringComparer.Ordinal);
        foreach (var kv in _values) copy[kv.Key] = (JsonValue)kv.Value.DeepClone();
        return copy;
    }

    /// <summary>
    /// Puts every value back as it was in <paramref name="snapshot"/>, except the keys <paramref name="keepCurrent"/>
    /// names, which keep their present value. Does not save.
    /// </summary>
    public void Restore(IReadOnlyDictionary<string, JsonValue> snapshot, Func<string, bool>? keepCurrent = null)
    {
        var added = new List<string>();
        foreach (var key in _values.Keys)
            if (!snapshot.ContainsKey(key) && keepCurrent?.Invoke(key) != true) added.Add(key);
        foreach (var key in added) _values.Remove(key);
        bool changed = added.Count > 0;
        foreach (var kv in snapshot)
        {
            if (keepCurrent?.Invoke(kv.Key) == true) continue;
            if (_values.TryGetValue(kv.Key, out var now) && JsonNode.DeepEquals(now, kv.Value)) continue;
            _values[kv.Key] = (JsonValue)kv.Value.DeepClone();
            changed = true;
        }
        _dirty |= changed;
    }

    /// <summary>Writes the settings when anything changed since the last save.</summary>
    public void Save()
    {
        if (!_dirty || WritesHeld) return;
        var obj = new JsonObject();
        foreach (var kv in _values) obj[kv.Key] = kv.Value.DeepClone();
        try
        {
            AtomicFile.WriteAllText(_path, obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not write settings to {_path}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(_path));
            if (node is not JsonObject obj) throw new JsonException("the file is not a JSON object");
            foreach (var kv in obj)
                if (kv.Value is JsonValue v) _values[kv.Key] = (JsonValue)v.DeepClone();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _values.Clear();
            var kept = AtomicFile.KeepAside(_path, _now());
            _log.Warning($"Settings file {_path} is unreadable ({e.Message}); using defaults" + (kept != null ? $", kept the old file as {kept}." : "."));
        }
    }
}

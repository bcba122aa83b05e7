using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Logging;

/// <summary>
/// The on-screen log console: a kept node that collects the lines of "DEBUG_ADD_LOG", files them by level and
/// draws them over every scene under four tabs. Its open or collapsed state is the stored setting "DEBUG_INFO"
/// (1 collapsed, 0 open). There is at most one console; <see cref="Show"/> makes it, <see cref="Destroy"/> ends it.
/// </summary>
public sealed partial class InfoText : Component
{
    public const string ResourceName = "InfoText";
    public const string SettingKey = "DEBUG_INFO";
    public const string UnknownLinePrefix = "无法添加log信息: ";

    public static readonly string[] tabTitles = { "显示全部", "只显示Log", "只显示Warning", "只显示Error" };

    private sealed class Slot
    {
        public Node? Object;
    }

    public readonly List<string> allLines = new();
    public readonly List<string> logLines = new();
    public readonly List<string> warningLines = new();
    public readonly List<string> errorLines = new();
    /// <summary>Pass lines (an advert loaded, say): successes, shown under the first tab only.</summary>
    public readonly List<string> passLines = new();
    /// <summary>Each list keeps this many of its newest lines, so a long session does not grow it without end.</summary>
    public const int MaxLines = 300;
    public const string PassPrefix = "<color=#7CFC00>[Pass]";
    public Vector2 scrollPosition = new(0, 1);
    public int selectedTab;
    public bool newLineAdded;

    private Action<object?>? _onAddLog;
    private Action<ImmediateGui>? _draw;

    /// <summary>The console's node, or null when there is none (never made, or destroyed).</summary>
    public static Node? instanceObject
    {
        get
        {
            var slot = GameHost.CurrentOrNull?.Services.Find<Slot>();
            var node = slot?.Object;
            return node == null || node.IsDestroying ? null : node;
        }
    }

    public static InfoText? Instance => instanceObject?.GetComponent<InfoText>();

    /// <summary>Makes the console when there is no live one, and returns it.</summary>
    public static InfoText Show()
    {
        var existing = Instance;
        if (existing != null) return existing;
        var host = GameHost.Current;
        var node = new Node(ResourceName);
        node.DontDestroyOnLoad();
        host.Services.Get<Slot>().Object = node;
        return node.AddComponent<InfoText>();
    }

    /// <summary>Destroys the console when there is one; a later <see cref="Show"/> makes a new one.</summary>
    public static new void Destroy()
    {
        var node = instanceObject;
        if (node == null) return;
        node.Destroy();
        GameHost.Current.Services.Get<Slot>().Object = null;
    }

    protected override bool Updates => false;

    protected override void Awake()
    {
        _onAddLog = OnAddLog;
        EventCenter.Instance.AddListener(EventNames.DebugAddLog, _onAddLog);
        skin = InfoTextSkin.Create();
        if (!Host.Settings.HasKey(SettingKey))
        {
            Host.Settings.SetInt(SettingKey, 1);
            Host.Settings.Save();
        }
        _draw = DrawConsole;
        Host.Overlays.Add(_draw);
    }

    protected override void OnDestroy()
    {
        if (_onAddLog != null) EventCenter.Instance.RemoveListener(EventNames.DebugAddLog, _onAddLog);
        if (_draw != null) Host.Overlays.Remove(_draw);
    }

    /// <summary>Files one line by the fixed positions of the logger's prefixes: 'L' of "[Log]", 'W' of the
    /// yellow "[Warning]", 'E' of the red "[Error]"; a Pass line is a success, kept under the first tab. Only a
    /// line of none of these is reported.</summary>
    public void OnAddLog(object? argument)
    {
        var line = argument as string ?? argument?.ToString() ?? "";
        Keep(allLines, line);
        if (CharAt(line, 1) == 'L') Keep(logLines, line);
        else if (CharAt(line, 15) == 'W') Keep(warningLines, line);
        else if (CharAt(line, 12) == 'E') Keep(errorLines, line);
        else if (line.StartsWith(PassPrefix, StringComparison.Ordinal)) Keep(passLines, line);
        else Host.Log.Error(UnknownLinePrefix + line);
        newLineAdded = true;
    }

    private static void Keep(List<string> lines, string line)
    {
        if (lines.Count >= MaxLines) lines.RemoveRange(0, lines.Count - MaxLines + 1);
        lines.Add(line);
    }

    /// <summary>The toggle button: open when collapsed, collapse when open.</summary>
    public void ToggleCollapsed()
    {
        Host.Settings.SetInt(SettingKey, Host.Settings.GetInt(SettingKey, 1) == 1 ? 0 : 1);
        Host.Settings.Save();
    }

    public void ClearAll()
    {
        allLines.Clear();
        logLines.Clear();
        warningLines.Clear();
        errorLines.Clear();
        passLines.Clear();
    }

    /// <summary>The lines of a tab: 0 all, 1 Log, 2 Warning, 3 Error.</summary>
    public List<string> LinesOf(int tab) => tab switch
    {
        1 => logLines,
        2 => warningLines,
        3 => errorLines,
        _ => allLines,
    };

    private static char CharAt(string s, int i) => i < s.Length ? s[i] : '\0';
}

using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Logging;

public sealed partial class InfoText
{
    public const float ColumnWidth = 260f;
    public const float ToggleHeight = 60f;
    public const float TabHeight = 40f;
    public const float ClearWidth = 150f;
    /// <summary>The all-lines tab widens the scrollbar so it can be dragged with a finger.</summary>
    public const float WideScrollbar = 50f;

    // Opening at this y puts the newest lines in view; the scroll view clamps it to the end.
    private static readonly Vector2 ScrollToEnd = new(0, 2147483648f);

    public GuiSkin skin = null!;

    /// <summary>One pass of the immediate-mode layer: the toggle, and while open the tabs, the clear button
    /// and the selected tab's lines. Screen pixels, y down.</summary>
    public void DrawConsole(ImmediateGui gui)
    {
        var shared = gui.Skin;
        gui.Skin = skin;
        try { DrawWith(gui); }
        finally { gui.Skin = shared; }
    }

    private void DrawWith(ImmediateGui gui)
    {
        var settings = Host.Settings;
        int state = settings.GetInt(SettingKey, 1);
        int w = gui.ScreenWidth, h = gui.ScreenHeight;
        gui.Area(state != 0 ? new RectF(w - ColumnWidth, 0, ColumnWidth, h) : new RectF(0, 0, w, h / 3));

        if (gui.Button(state == 1 ? "显示Log" : "隐藏Log", 0, ToggleHeight)) ToggleCollapsed();
        if (settings.GetInt(SettingKey, 1) == 1) return;

        gui.BeginVertical(TabHeight);
        selectedTab = gui.SelectionGrid(selectedTab, tabTitles, tabTitles.Length, TabHeight);
        if (gui.Button("清除Log", ClearWidth, TabHeight)) ClearAll();
        gui.EndVertical();

        switch (selectedTab)
        {
            case 1: DrawLogTab(gui); break;
            case 2: DrawWarningTab(gui); break;
            case 3: DrawErrorTab(gui); break;
            default: DrawAllTab(gui); break;
        }
    }

    private void DrawAllTab(ImmediateGui gui)
    {
        skin.ScrollbarWidth = WideScrollbar;
        var at = scrollPosition;
        if (newLineAdded)
        {
            at = ScrollToEnd;
            newLineAdded = false;
        }
        DrawList(gui, allLines, at);
    }

    private void DrawLogTab(ImmediateGui gui) => DrawList(gui, logLines, scrollPosition);
    private void DrawWarningTab(ImmediateGui gui) => DrawList(gui, warningLines, scrollPosition);
    private void DrawErrorTab(ImmediateGui gui) => DrawList(gui, errorLines, scrollPosition);

    /// <summary>The lines in arrival order in a scroll view; only the rows in view are drawn, so a long log
    /// costs no more per frame than a short one.</summary>
    private void DrawList(ImmediateGui gui, List<string> lines, Vector2 at)
    {
        float step = LineStep;
        scrollPosition = gui.BeginScrollView(at, lines.Count * step, alwaysVertical: true);
        int first = Math.Max(0, (int)(scrollPosition.Y / step));
        int shown = (int)(gui.ScreenHeight / step) + 2;
        if (first > 0) gui.Space(first * step);
        int end = Math.Min(lines.Count, first + shown);
        for (int i = first; i < end; i++) DrawLine(gui, lines[i]);
        gui.EndScrollView();
    }

    private void DrawLine(ImmediateGui gui, string line) => gui.Label(line, skin.Label);

    private float LineStep => skin.Label.FontSize + 2 * skin.Label.Padding + skin.Spacing;
}

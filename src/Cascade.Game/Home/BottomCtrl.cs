using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework;

namespace Cascade.Game.Home;

/// <summary>
/// The home screen's tab bar. Each tab button has three children: 0 the selected highlight, 1 the icon (raised
/// and enlarged while selected; the first tab's icon carries the red dot as its child 0), 2 the selected label.
/// A tab press animates the change and asks the paged view for its page through "PageToView"; a swipe on the
/// view comes back here as "RefreshBtn".
/// </summary>
public sealed class BottomCtrl : Component
{
    public const float IconRestY = -14f;
    public const float IconSelectedY = 30f;
    public const float IconSelectedScale = 1.2f;
    public const float IconPopScale = 1.4f;

    /// <summary>The tab buttons, index = page.</summary>
    public Button?[] m_pageBtns = Array.Empty<Button?>();
    /// <summary>The unselected tab picture; the scene sets it, the logic does not read it.</summary>
    public Picture? m_nomalSp;
    public int selectedTab = PageView.HomePage;

    private Action<object?>? _onRefreshBtn;
    private Action<object?>? _onRefreshDot;

    protected override bool Updates => false;

    protected override void Awake()
    {
        _onRefreshBtn = OnRefreshBtn;
        _onRefreshDot = OnRefreshDot;
        EventCenter.Instance.AddListener(this, EventNames.RefreshBtn, _onRefreshBtn);
        EventCenter.Instance.AddListener(this, EventNames.RefreshDot, _onRefreshDot);
        for (int i = 0; i < m_pageBtns.Length; i++) ShowAtRest(i, i == selectedTab);
    }

    /// <summary>A tab was pressed (or a swipe settled on its page).</summary>
    public void OnPageItemClick(int index)
    {
        if (index == selectedTab) return;
        if (index < 0 || index >= m_pageBtns.Length)
        {
            Host.Log.Warning($"Tab bar: there is no tab {index}.");
            return;
        }
        Deselect(Tab(selectedTab));
        Select(Tab(index));
        selectedTab = index;
        EventCenter.Instance.Dispatch(EventNames.PageToView, index);
    }

    public void OnRefreshBtn(object? argument)
    {
        if (argument is int index) OnPageItemClick(index);
        else Host.Log.Warning($"\"{EventNames.RefreshBtn}\" needs a tab number, not {argument ?? "null"}.");
    }

    /// <summary>Shows the first tab's red dot (the shop's free video is ready) or hides it.</summary>
    public void OnRefreshDot(object? argument)
    {
        var dot = Tab(0)?.GetChild(1)?.GetChild(0);
        if (dot == null) return;
        dot.SetActive(argument is true);
    }

    private Node? Tab(int index) => index >= 0 && index < m_pageBtns.Length ? m_pageBtns[index]?.Node : null;

    private static void Deselect(Node? tab)
    {
        if (tab == null) return;
        tab.GetChild(2)?.SetActive(false);
        var icon = tab.GetChild(1);
        if (icon != null)
        {
            icon.KillTweens();
            icon.LocalScale = Vector3.One;
            icon.MoveLocalYTo(IconRestY, 0.1f);
        }
        tab.GetChild(0)?.SetActive(false);
    }

    private void Select(Node? tab)
    {
        if (tab == null) return;
        tab.GetChild(2)?.SetActive(true);
        var icon = tab.GetChild(1);
        if (icon != null)
        {
            icon.KillTweens();
            Host.Tweens.Sequence(icon)
                .Append(icon.ScaleTo(IconPopScale, 0.1f))
                .AppendInterval(0.1f)
                .Append(icon.ScaleTo(IconSelectedScale, 0.1f));
            icon.MoveLocalYTo(IconSelectedY, 0.15f);
        }
        tab.GetChild(0)?.SetActive(true);
    }

    // The look the screen opens with: the selected tab raised, the others at rest.
    private void ShowAtRest(int index, bool selected)
    {
        var tab = Tab(index);
        if (tab == null) return;
        tab.GetChild(0)?.SetActive(selected);
        tab.GetChild(2)?.SetActive(selected);
        var icon = tab.GetChild(1);
        if (icon == null) return;
        icon.LocalScale = new Vector3(selected ? IconSelectedScale : 1f);
        var p = icon.LocalPosition;
        icon.LocalPosition = new Vector3(p.X, selected ? IconSelectedY : IconRestY, p.Z);
    }
}

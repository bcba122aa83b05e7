using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Books;

/// <summary>
/// The dimmed screen behind a stage's single reward while the player looks at it: "Tap to continue" pops in,
/// and half a second later a tap (or Esc) goes on to fly the reward home. Earlier taps do nothing, so a tap
/// meant for the level cannot skip the reward.
/// </summary>
public sealed class BookReward : Component, IPointerClickHandler, IBackHandler
{
    public const float DimAlpha = 0.8f;
    public const float CloseDelay = 0.5f;
    public const string EnableCloseName = "EnableClose";

    public Node? m_continueObj;
    public Node? m_tilleObj;
    public bool canClose;
    public Action? endAction;

    private Action? _enableClose;

    protected override bool Updates => false;

    protected override void Awake()
    {
        GetComponent<Image>()?.FadeTo(DimAlpha, 0.8f);
        m_tilleObj?.SetActive(false);
        m_continueObj?.SetActive(false);
    }

    /// <summary>The step is not read: the panel shows the reward itself.</summary>
    public void SetReward(Action? action, BookStep? step)
    {
        endAction = action;
        m_tilleObj?.SetActive(true);
        if (m_continueObj != null) UITools.PopIn(m_continueObj, 0.2f, 1f);
        _enableClose ??= EnableClose;
        Invoke(EnableCloseName, CloseDelay, _enableClose);
    }

    public void EnableClose() => canClose = true;

    public void OnPointerClick(PointerEvent e) => Continue();

    public bool OnBack()
    {
        Continue();
        return true;
    }

    private void Continue()
    {
        if (!canClose) return;
        canClose = false;
        var action = endAction;
        endAction = null;
        Node.Destroy();
        action?.Invoke();
    }
}

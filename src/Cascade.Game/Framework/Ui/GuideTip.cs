using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// The tip pop-up ("guide/GuidePanel"): its frame pops in, fitted to narrow screens, and a tap anywhere on it
/// (or Esc) once it has started closes it.
/// </summary>
public sealed class GuideTip : Component, IPointerClickHandler, IBackHandler
{
    /// <summary>The tip's frame.</summary>
    public Node? kuangObj;
    public Label? detailText;
    private bool _ready;

    public bool IsReady => _ready;

    public void SetText(string text)
    {
        if (detailText != null) detailText.Text = text ?? "";
    }

    protected override void Start()
    {
        if (kuangObj != null) UITools.PopIn(kuangObj, 0f, ScreenFit.Factor(Host));
        _ready = true;
    }

    public void OnPointerClick(PointerEvent e) => Close();

    public bool OnBack()
    {
        if (_ready) Close();
        return true;
    }

    private void Close()
    {
        if (_ready) Node.Destroy();
    }
}

using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team;

// The page's floating tip: one at a time; it pops in, rises and fades away.
public sealed partial class TeamControl
{
    public const string TipPath = "team/Showtip";
    public const float TipRise = 40f;
    /// <summary>Where team screens place their tips: 100 units below the centre (or <see cref="Vector3.Zero"/>, the centre).</summary>
    public static readonly Vector3 TipBelow = new(0, -100, 0);

    public bool m_tipShowing;

    /// <summary>Shows a short tip at <paramref name="position"/> on the second UI root, unless one is still
    /// rising; a new one may start while the last one fades.</summary>
    public void ShowTip(string text, Vector3 position)
    {
        if (m_tipShowing) return;
        var root = UiRoots.Alive(GlobalData.uiRoot2) ? GlobalData.uiRoot2! : UiRoots.Top();
        var tip = Host.Templates.Instantiate(TipPath, root);
        if (tip == null) return;
        m_tipShowing = true;
        var label = tip.Find("Text")?.GetComponent<Label>();
        if (label != null) label.Text = text ?? "";
        var bg = tip.Find("Bg");
        tip.KillTweens();
        bg?.KillTweens();
        tip.SetActive(true);
        tip.LocalPosition = position;
        var group = tip.GetComponent<OpacityGroup>() ?? tip.AddComponent<OpacityGroup>();
        group.Alpha = 1f;
        UITools.PopScale(tip, 0.5f, 1f, 0.2f);
        Host.Tweens.Sequence(tip)
            .AppendInterval(0.2f)
            .Append(tip.MoveLocalTo(position + new Vector3(0, TipRise, 0), 0.8f))
            .AppendCallback(() => m_tipShowing = false);
        Host.Tweens.Sequence(tip)
            .AppendInterval(1f)
            .Append(group.FadeTo(0f, 0.5f))
            .AppendCallback(() => tip.Destroy());
    }
}

using System.Globalization;
using System.Numerics;
using Cascade.Engine;

namespace Cascade.Game.Home.Chests;

/// <summary>
/// The small chest pop-up ("UI/boxreward/boxreward1"), for chests of kinds 1 to 3. Kind 1 is the template's own
/// chest; another kind puts the chest of its kind ("UI/boxreward/boxSpine" + kind) in its place.
/// </summary>
public sealed class BoxReward : ChestPopup
{
    public const string IdleClip = "Lev1Idle";
    public const string OpenClip = "Lev1IOpen";
    public const float SmallChestScale = 0.4f;
    public const float GlowFit = 1.5f;

    /// <summary>The soft glow round the shut chest; <see cref="ChestPopup.m_idelPartical"/> is the burst of rays once it opened.</summary>
    public Node? m_idelPartical2;

    protected override bool IsBig => false;
    protected override float OpenWait => 0.5f;
    protected override Vector3 BurstAt => new(0, -200, 0);
    protected override float ChestScale => SmallChestScale;

    protected override void FitScreen()
    {
        base.FitScreen();
        Scale(m_idelPartical2, GlowFit * fitScale);
    }

    protected override void PrepareChest()
    {
        int kind = curStep.boxKind;
        if (kind > 1 && m_skeleton != null) ReplaceChest(kind);
        ShowChest(m_skeleton, IdleClip);
    }

    private void ReplaceChest(int kind)
    {
        string path = ChestTemplates.SpinePrefix + kind.ToString(CultureInfo.InvariantCulture);
        if (!Host.Templates.Has(path))
        {
            Host.Log.Warning($"BoxReward: there is no chest \"{path}\"; showing the plain one.");
            return;
        }
        var old = m_skeleton!;
        var at = old.Position;
        old.Destroy();
        var chest = Host.Templates.Instantiate(path, Node);
        if (chest == null) return;
        chest.Position = at;
        m_skeleton = chest;
    }

    protected override void PlayOpen() => PlayChest(OpenClip);

    protected override void OnOpened() => m_idelPartical?.SetActive(true);

    protected override void HideParticles()
    {
        base.HideParticles();
        m_idelPartical2?.SetActive(false);
    }
}

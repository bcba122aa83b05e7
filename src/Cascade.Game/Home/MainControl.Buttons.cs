using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Home;

// The level button, the top bar's buttons and the pass button.
public sealed partial class MainControl
{
    public const string StartLayerPath = "UI/layer/StartLayer";
    public const string ComingSoonPath = "UI/layer/ComingSoon";
    public const string ShopLayerPath = "UI/layer/ShopLayer";
    public const string MoreLivesPath = "UI/layer/MoreLives";
    public const string FreeLivesPath = "team/FreeLives";
    public const string FullLivesPath = Lives.LivesTemplates.FullLivesPath;
    public const string SolenPassPath = "UI/solenpass/SolenPass";

    /// <summary>The level button: the level's start pop-up, or the coming-soon notice past the last level.</summary>
    public void OnStartClick()
    {
        SoundManager.Instance.PlaySound("button");
        HomeLayers.Open(LevelLayerPath, GlobalData.uiRoot);
    }

    /// <summary>What playing on opens: the level's start pop-up, or the coming-soon notice past the last level.</summary>
    public static string LevelLayerPath => GlobalData.level > GameConfig.Instance.MaxLevel ? ComingSoonPath : StartLayerPath;

    public void OnCoinClick()
    {
        SoundManager.Instance.PlaySound("button");
        HomeLayers.Open(ShopLayerPath, GlobalData.uiRoot);
    }

    /// <summary>Full lives: the teammates' free lives (until the team screens exist, the note that the lives are
    /// full); otherwise the pop-up for getting more.</summary>
    public void OnLivesClick()
    {
        SoundManager.Instance.PlaySound("button");
        if (!EnergyManager.Instance.IsEnergyFull()) HomeLayers.Open(MoreLivesPath, GlobalData.uiRoot);
        else if (HomeLayers.Open(FreeLivesPath, GlobalData.uiRoot) == null) HomeLayers.Open(FullLivesPath, GlobalData.uiRoot);
    }

    public void ShowSolenPass()
    {
        SoundManager.Instance.PlaySound("button");
        HomeLayers.Open(SolenPassPath, GlobalData.uiRoot);
    }

    /// <summary>Bound in the scene for the makers' test layer; it does nothing in the game.</summary>
    public void ShowTestLayer() { }

    /// <summary>"StartButtonAction": the level button bounces, as when a reward lands on it.</summary>
    public void ButtonAction(object? _ = null)
    {
        var holder = m_startBtn?.Node.Parent;
        if (holder == null) return;
        holder.KillTweens(complete: true);
        holder.PunchScale(new Vector3(0.12f, 0.12f, 0), 0.4f, 6, 0.6f);
    }
}

using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home.Pass;

/// <summary>
/// A claimed reward rising out of its pass cell: the reward's picture with its amount written under it (coins
/// as the bare number, boosters "x2", timed rewards their duration). The template rises and fades by itself.
/// </summary>
public sealed class RewardGet : Component
{
    public const float Rise = 90f;
    public const float RiseDelay = 0.3f;
    public const float RiseTime = 1.1f;
    public const float FadeTime = 0.4f;

    public Image? m_iconImage;
    public Label? m_numText;
    public OpacityGroup? m_group;

    protected override bool Updates => false;

    // Started once its cell has placed it.
    protected override void Start()
    {
        Node.MoveBy(new Vector3(0, Rise, 0), RiseTime).SetDelay(RiseDelay).SetEase(Ease.OutQuad);
        m_group?.FadeTo(0f, FadeTime).SetDelay(RiseDelay + RiseTime - FadeTime);
        AutoDestroy.On(Node, RiseDelay + RiseTime + 0.05f);
    }

    public void Init(int type, int num)
    {
        // Double reward and double books keep the template's picture when the type has none of its own.
        RewardPictures.Set(m_iconImage, RewardPictures.Tool(type), nativeSize: true);
        if (m_numText != null) m_numText.Text = Amount(type, num);
    }

    /// <summary>The amount as the icon writes it: minutes of a timed reward, coins bare, a count "x" + n.</summary>
    public static string Amount(int type, int num)
    {
        if (num < 1) return RewardText.StepDuration(num);
        if (type == (int)RewardType.Coin) return num.ToString(CultureInfo.InvariantCulture);
        return RewardText.Count(num);
    }
}

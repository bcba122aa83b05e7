using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home.Rewards;

/// <summary>The small reward icon of pass cells and circle-pack frames: the icon and one text under it.</summary>
public sealed class RewardIcon : Component
{
    public Image? m_iconImage;
    public Label? m_numText;

    protected override bool Updates => false;

    /// <summary>A counted reward: coins show the bare number, centred; boosters "x" and the number.</summary>
    public void InitTool(int type, int num)
    {
        RewardPictures.Set(m_iconImage, RewardPictures.Tool(type));
        if (m_numText == null) return;
        if (type == (int)RewardType.Coin)
        {
            var p = m_numText.Node.LocalPosition;
            m_numText.Node.LocalPosition = new System.Numerics.Vector3(0, p.Y, 0);
            m_numText.Text = num.ToString(CultureInfo.InvariantCulture);
        }
        else m_numText.Text = RewardText.Count(num);
    }

    /// <summary>A timed reward; <paramref name="num"/> is minus its minutes.</summary>
    public void InitUnlimit(int type, int num)
    {
        RewardPictures.Set(m_iconImage, RewardPictures.Tool(type));
        if (m_numText != null) m_numText.Text = RewardText.StepDuration(num);
    }

    /// <summary>A chest of <paramref name="kind"/>, asked for as given.</summary>
    public void InitBox(int kind) => RewardPictures.Set(m_iconImage, RewardPictures.Box(kind));
}

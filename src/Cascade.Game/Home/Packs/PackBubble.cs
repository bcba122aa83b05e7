using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home.Packs;

/// <summary>The bubble listing what is in an offer's chest: a tap opens it over the chest, the next tap on the
/// chest closes it.</summary>
public static class PackBubble
{
    /// <summary>Closes <paramref name="shown"/> when it is open; otherwise opens a bubble of
    /// <paramref name="rewards"/> on <paramref name="owner"/>, at <paramref name="anchor"/> moved by
    /// <paramref name="shift"/>, its lower arrow at <paramref name="arrowX"/>.</summary>
    public static void Toggle(ref Node? shown, Node owner, Node anchor, List<RewardStep> rewards, float arrowX, Vector3 shift)
    {
        if (shown != null && !shown.IsDestroying)
        {
            shown.Destroy();
            shown = null;
            return;
        }
        SoundManager.Instance.PlayButton();
        var bubble = owner.Host.Templates.Instantiate(RewardTemplates.ShowBoxesPath, owner);
        shown = bubble;
        if (bubble == null) return;
        var boxes = bubble.GetComponent<ShowBoxes>();
        boxes?.SetReward(rewards);
        bubble.Position = anchor.Position;
        boxes?.LeftDown(arrowX);
        bubble.LocalPosition += shift;
        UITools.PopIn(bubble, 0f, 1f);
    }
}

using System.Numerics;
using Cascade.Game.Framework.Config;

namespace Cascade.Game.Home.Rewards;

/// <summary>
/// A chest pop-up as its callers see it: it is given the chest, where its rewards fly, and what to call when
/// the player has collected them. It only presents; the caller grants.
/// </summary>
public interface IChestRewardPopup
{
    void SetReward(Action endAction, BookStep chest, Vector3 target);
}

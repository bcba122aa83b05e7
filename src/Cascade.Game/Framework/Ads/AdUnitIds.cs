using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Framework.Ads;

/// <summary>The two waterfalls, in the order they are tried. The ids are build settings.</summary>
public static class AdUnitIds
{
    public static IReadOnlyList<string> rewardUnitIds => SdkSettings.Current.RewardUnitIds;
    public static IReadOnlyList<string> interstitialUnitIds => SdkSettings.Current.InterstitialUnitIds;
}

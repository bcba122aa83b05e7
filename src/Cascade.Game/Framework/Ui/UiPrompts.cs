using Cascade.Engine;
using Cascade.Game.Framework.Ads;

namespace Cascade.Game.Framework.Ui;

/// <summary>Gives the advert flow the game's own tip and advert-loading overlay.</summary>
public static class UiPrompts
{
    public static void Install(GameHost host)
    {
        var prompts = host.Services.Get<AdPrompts>();
        prompts.ShowTip = static message => UITools.ShowTip(message);
        prompts.ShowVideoLoading = static () => UITools.ShowVideoLoading();
    }
}

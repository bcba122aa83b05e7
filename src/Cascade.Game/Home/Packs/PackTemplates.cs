using Cascade.Engine.Resources;
using Cascade.Game.Home.Flights;

namespace Cascade.Game.Home.Packs;

/// <summary>
/// The weekly offers by resource path: the circle pack ("UI/pack/CirclePack" and its button), the carnival
/// ("UI/pack/CarnieReward" and its button), and the small effects their claims play, unless another screen
/// has already given the game those.
/// </summary>
public static class PackTemplates
{
    public const string UnlockEffectPath = "UI/solenpass/unlockSpine";

    public static void Register(TemplateRegistry templates)
    {
        CirclePackTemplates.Register(templates);
        CarnieTemplates.Register(templates);
        Effect(templates, CicleFrame.ClaimTickEffectPath, "RewardIn_2");
        Effect(templates, CicleFrame.FlyEffectPath, "RewardIn_3");
        Effect(templates, UnlockEffectPath, "unlockSpine");
    }

    private static void Effect(TemplateRegistry templates, string path, string name)
    {
        if (!templates.Has(path)) templates.Register(path, p => HomeFlightTemplates.Sparkle(p, name));
    }
}

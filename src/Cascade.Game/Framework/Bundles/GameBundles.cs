using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Game.Match.Effects;

namespace Cascade.Game.Framework.Bundles;

/// <summary>
/// The asset bundles the game ships, by name. Each subsystem adds its assets to a bundle's fill method; the
/// engine builds the bundle from it on first load.
/// </summary>
public static class GameBundles
{
    /// <summary>Visual effects placed on the board.</summary>
    public const string Effect = "effect";
    /// <summary>Pieces, obstacles, cages, curtain windows and the other board objects.</summary>
    public const string ElementPrefabs = "element_prefabs";
    /// <summary>Team logo pictures.</summary>
    public const string TeamLogo = "team/teamlogo";

    public static void Declare(GameHost host)
    {
        host.Bundles.Declare(Effect, FillEffect);
        host.Bundles.Declare(ElementPrefabs, FillElementPrefabs);
        host.Bundles.Declare(TeamLogo, FillTeamLogo);
        ObstaclePrefabs.RegisterLoose(host.Templates);
        EffectTemplates.RegisterResources(host.Templates);
    }

    private static void FillEffect(Dictionary<string, TemplateBuilder> assets)
    {
        EffectTemplates.Fill(assets);
        ObstaclePrefabs.FillEffects(assets);
    }

    private static void FillElementPrefabs(Dictionary<string, TemplateBuilder> assets)
    {
        Board.KindPrefabs.Fill(assets);
        ObstaclePrefabs.Fill(assets);
    }

    private static void FillTeamLogo(Dictionary<string, TemplateBuilder> assets) => Team.TeamLogo.Fill(assets);
}

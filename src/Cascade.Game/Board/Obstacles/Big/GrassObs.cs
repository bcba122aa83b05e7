using Cascade.Engine;

namespace Cascade.Game.Board.Obstacles;

/// <summary>A grass patch over 2 by 2 cells, cut back with each hit; gone, it spreads grass tiles around.</summary>
public sealed class GrassObs : WornPatch
{
    public const string Asset = "caopi";
    public const string PicturePrefix = "element/grass";

    public GrassObs() : base(PicturePrefix, 2, 4, 6) { }

    public static GrassObs Create(Node parent) => Build(parent, Asset, new GrassObs());
}

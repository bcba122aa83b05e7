using Cascade.Engine;

namespace Cascade.Game.Board.Obstacles;

/// <summary>A tree trunk over 2 by 2 cells that only blasts chip away.</summary>
public sealed class TrunkObs : WornPatch
{
    public const string Asset = "trunk";
    public const string PicturePrefix = "element/trunk_";

    public TrunkObs() : base(PicturePrefix, 3, 2, 4) { }

    public static TrunkObs Create(Node parent) => Build(parent, Asset, new TrunkObs());
}

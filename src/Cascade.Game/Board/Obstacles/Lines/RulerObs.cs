using Cascade.Engine;

namespace Cascade.Game.Board.Obstacles;

/// <summary>A wooden ruler over a line of cells that any match next to it shortens by one cell.</summary>
public sealed class RulerObs : RulerBar
{
    public const string Asset = "Ruler";
    public const string HeadPicture = "element/ruler_head";
    public const string SegmentPicture = "element/ruler_item";
    public const string EndPicture = "element/ruler_end";

    private static readonly float[] Widths = { 90f, 60f, 30f };

    public override float Unit => 130f;
    public override float SegmentHeight => 130f;
    protected override int Kind => 3;
    protected override float[] ShrinkWidths => Widths;

    public static RulerObs Create(Node parent) => Build(parent, Asset, new RulerObs(), HeadPicture, SegmentPicture, EndPicture);
}

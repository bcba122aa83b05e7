using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Game.Board.Obstacles;

/// <summary>A steel ruler: only blasts shorten it. Standing up or down it shows a head drawn for that way.</summary>
public sealed class SteelRulerObs : RulerBar
{
    public const string Asset = "SteelRuler";
    public const string HeadPicture = "element/steel_ruler_head";
    public const string UprightHeadPicture = "element/steel_ruler_head2";
    public const string SegmentPicture = "element/steel_ruler_item";
    public const string EndPicture = "element/steel_ruler_end";

    private static readonly float[] Widths = { 75f, 50f, 25f };

    /// <summary>The head for directions 3 and 4.</summary>
    public Picture? otherHeadSprite;

    public override float Unit => 100f;
    public override float SegmentHeight => 85f;
    protected override int Kind => 8;
    protected override float[] ShrinkWidths => Widths;

    public static SteelRulerObs Create(Node parent)
    {
        var o = Build(parent, Asset, new SteelRulerObs(), HeadPicture, SegmentPicture, EndPicture);
        o.otherHeadSprite = o.Host.Pictures.Get(UprightHeadPicture);
        return o;
    }

    public void SetOtherHead() => m_headObj.GetComponent<Image>()!.Picture = otherHeadSprite;
}

using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// The board under a cup or ice group, one tile per cell, drawn at <see cref="Size"/> units and scaled down onto
/// the cell. A tile's children: 0 the board shaped for its border code (rims on the open sides, round outer
/// corners), 1 a soft sheen, 2 and 3 small marks on the surface, 4 the inner-corner rim that closes the gap where
/// the two joined sides meet and the cell between them is not in the group (an empty node for other codes).
/// </summary>
public static class GroupTile
{
    public const float Size = 140f;
    /// <summary>Width of the rim along an open side, in tile units.</summary>
    public const float Rim = 14f;

    public enum Kind { Cup, Ice }

    public const string CupFormat = "matches/cup/cupboard_{0:D4}";
    public const string IceFormat = "matches/ice/ice_broad_{0:D4}";

    public static string Format(Kind kind) => kind == Kind.Cup ? CupFormat : IceFormat;
    public static string Folder(Kind kind) => kind == Kind.Cup ? "matches/cup/" : "matches/ice/";
    public static string InnerPicture(Kind kind) => Folder(kind) + "inner";
    public static string SheenPicture(Kind kind) => Folder(kind) + "sheen";
    public static string MarkPicture(Kind kind, int n) => Folder(kind) + "mark" + ObstacleLook.N(n);

    /// <summary>Registers the 16 tiles of both kinds as loose templates under their resource names.</summary>
    public static void Register(TemplateRegistry templates)
    {
        foreach (var kind in new[] { Kind.Cup, Kind.Ice })
            foreach (int code in GroupBorders.AllCodes())
            {
                var k = kind;
                int c = code;
                templates.Register(GroupBorders.TileName(Format(kind), code), parent => Build(parent, k, c));
            }
    }

    public static Node Build(Node parent, Kind kind, int code)
    {
        var tile = ObstacleParts.Holder(parent, GroupBorders.TileName(Format(kind), code)[Folder(kind).Length..], size: new Vector2(Size));
        ObstacleParts.Picture(tile, "board", GroupBorders.TileName(Format(kind), code), new Vector2(Size));
        ObstacleParts.Picture(tile, "sheen", SheenPicture(kind), new Vector2(64, 40), new Vector2(-18, 26));
        ObstacleParts.Picture(tile, "mark1", MarkPicture(kind, 1), new Vector2(26), new Vector2(30, -28));
        ObstacleParts.Picture(tile, "mark2", MarkPicture(kind, 2), new Vector2(18), new Vector2(-34, -34));
        if (GroupBorders.Diagonal(code) is (int dx, int dy))
        {
            float at = Size / 2 - Rim / 2;
            ObstacleParts.Picture(tile, "inner", InnerPicture(kind), new Vector2(Rim), new Vector2(dx * at, dy * at));
        }
        else ObstacleParts.Holder(tile, "inner");
        return tile;
    }
}

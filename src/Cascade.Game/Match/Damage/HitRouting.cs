using Cascade.Game.Board;

namespace Cascade.Game.Match;

/// <summary>What lies on a cell, as the hit routing sees it (top layer first).</summary>
public readonly record struct HitCell(
    bool Playable, bool Jam, bool Roof, bool Cage,
    bool HasObstacle, bool BigObstacle, int ObstacleKind, int ObstacleLevel,
    bool HasPiece, int PieceKind, int PieceLevel);

/// <summary>Which layer of a cell a hit lands on.</summary>
public enum HitLayer
{
    /// <summary>Nothing takes it.</summary>
    None,
    /// <summary>The cell's hit state: its jam, roof or obstacle takes the hit at the start of the next pass.</summary>
    Cover,
    Cage,
    /// <summary>The obstacle decides (<see cref="HitRouting.ObstacleReach"/>).</summary>
    Obstacle,
    Piece,
}

/// <summary>How an obstacle takes a hit that reached it.</summary>
public enum ObstacleReach
{
    None,
    /// <summary>Mark the cell.</summary>
    Mark,
    /// <summary>Mark the cell when the obstacle accepts the match's colour (<c>MatchObs</c>).</summary>
    MarkWhenAccepted,
    /// <summary>Mark the cell and the obstacle itself (the rulers react only when marked).</summary>
    MarkAndFlag,
}

/// <summary>
/// Who a hit reaches. A match hits the four neighbours of each matched plain piece with its colour; a blast on an
/// obstacle's cell comes this way with colour 0 (the other cells a blast marks itself). Covers shield what lies
/// under them, and only what is left over reaches the obstacle or the piece.
/// </summary>
public static class HitRouting
{
    /// <summary>
    /// The layer a match of colour 1 to 5 next to the cell, or a blast (colour 0) on an obstacle's cell, lands on.
    /// Jam takes every hit; a roof shrugs off matches (blasts, the hammer and missiles lift it by other ways); a
    /// cage takes blasts only; then the obstacle, else a piece of another kind.
    /// </summary>
    public static HitLayer Route(in HitCell c, int colour)
    {
        bool blast = colour == 0;
        if (!c.Playable) return HitLayer.None;
        if (c.Jam) return HitLayer.Cover;
        if (c.Roof) return HitLayer.None;
        if (c.Cage) return blast ? HitLayer.Cage : HitLayer.None;
        if (c.HasObstacle) return HitLayer.Obstacle;
        return c.HasPiece && PieceTakesHit(c.PieceKind, c.PieceLevel, blast) ? HitLayer.Piece : HitLayer.None;
    }

    /// <summary>
    /// Whether such a hit reaches a piece: never plain pieces and specials (they match or fire themselves) nor
    /// birds; a bear and a rock that still has its shell only under a blast.
    /// </summary>
    public static bool PieceTakesHit(int kind, int level, bool blast) => kind switch
    {
        <= 0 => false,
        (int)ElementKind.bird => false,
        (int)ElementKind.pig => blast,
        (int)ElementKind.rock => blast || level != 2,
        _ => true,
    };

    /// <summary>How an obstacle takes a match of a colour (1 to 5) or a blast (0).</summary>
    public static ObstacleReach Obstacle(bool big, int kind, int level, int colour)
    {
        bool blast = colour == 0;
        if (big)
            return kind switch
            {
                1 or 4 or 6 => blast ? ObstacleReach.Mark : ObstacleReach.MarkWhenAccepted,
                3 => blast ? ObstacleReach.Mark : ObstacleReach.None,
                // The hoop's closed window only breaks under a blast.
                7 => blast || level <= 6 ? ObstacleReach.Mark : ObstacleReach.None,
                0 or 2 or 5 or 8 => ObstacleReach.Mark,
                _ => ObstacleReach.None,
            };
        return kind switch
        {
            0 => blast ? ObstacleReach.Mark : ObstacleReach.MarkWhenAccepted,
            2 or 12 => blast ? ObstacleReach.Mark : ObstacleReach.None,
            3 => ObstacleReach.MarkAndFlag,
            8 => blast ? ObstacleReach.MarkAndFlag : ObstacleReach.None,
            7 => ObstacleReach.None,
            1 or 4 or 5 or 6 or 9 or 10 or 11 => ObstacleReach.Mark,
            _ => ObstacleReach.None,
        };
    }

    /// <summary>
    /// Every big obstacle but the book cabinet takes one hit per pass however many of its cells were marked: its
    /// first marked cell resets the others. The book cabinet loses a book for each marked cell.
    /// </summary>
    public static bool BigTakesOneHitPerPass(int kind) => kind != 0;
}

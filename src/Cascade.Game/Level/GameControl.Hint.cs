using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Game.LevelFlow;

namespace Cascade.Game.Board;

// The idle hint's wiggle: both pieces of a legal swap nudge toward each other twice, squashed along the swap.
public sealed partial class GameControl
{
    /// <summary>Holds the idle hint back until the counter is next reset at a turn's end.</summary>
    public void StopTipAction() => ShowTipTime = 100;

    /// <summary>Plays the hint on the piece and on whatever stands in (tx, ty); the grid does not change.</summary>
    public void ShowHint(Element? piece, int tx, int ty)
    {
        if (piece == null || piece.IsDestroyed) return;
        var wiggle = HintWiggle.For(piece.m_row, piece.m_col, tx, ty);
        var offset = new Vector3(wiggle.Offset, 0f);
        Wiggle(piece.m_bodyObj, -offset, wiggle.Squash, piece.m_bodyObj.LocalScale.X, again: true);
        var partner = InBoard(tx, ty) ? Element_Arr[tx][ty] : null;
        if (partner != null && partner != piece && !partner.IsDestroyed)
            Wiggle(partner.m_bodyObj, offset, wiggle.Squash, partner.m_bodyObj.LocalScale.X, again: true);
    }

    // Out by the offset in 0.2 s, back from 0.3 s; the squash keeps the body's scale at the hint's start as its
    // base for both cycles, so a scale read mid-tween never creeps into the next hint.
    private static void Wiggle(Node body, Vector3 offset, Vector2 squash, float s, bool again)
    {
        body.MoveBy(offset, HintWiggle.OutTime);
        var back = body.MoveBy(-offset, HintWiggle.OutTime).SetDelay(HintWiggle.BackDelay);
        if (again) back.OnComplete(() => Wiggle(body, offset, squash, s, again: false));
        body.ScaleTo(new Vector3(squash.X * s, squash.Y * s, s), HintWiggle.OutTime);
        body.ScaleTo(new Vector3(s), HintWiggle.OutTime).SetDelay(HintWiggle.BackDelay);
    }
}

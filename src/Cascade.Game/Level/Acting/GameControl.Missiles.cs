using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Board;

// Missiles swallow collected pieces of their colour: each piece flies in as a small icon, and the last one in
// launches the rocket, which clears its line one cell at a time. The turn is held from the moment the last piece
// a missile needs is sent until its line clear has handed the board back with DoClear, with no frame in between
// where the settle step could see the counter down.
public sealed partial class GameControl
{
    public const float IconRise = 40f, IconRiseTime = 0.15f, IconFadeTime = 0.1f;
    public const float MissileJumpPower = -100f;
    public const float MissileStartWait = 0.18f, MissileStepWait = 0.06f;

    /// <summary>A collected piece of a colour at (x, y) goes to the first missile still wanting that colour.</summary>
    partial void FeedMissiles(int x, int y, int colour)
    {
        for (int i = 0; i < m_missileList.Count; i++)
        {
            if (m_missileList[i] is not MissileObs missile || missile.m_type != colour || missile.m_curNum <= 0) continue;
            // The last piece it needs is on its way: the missile will fire, so the turn may not end before it has.
            if (--missile.m_curNum == 0) m_busyCount++;
            FlyToMissile(MakeGoalIcon(x, y, colour), missile);
            return;
        }
    }

    /// <summary>Where a piece flying into a missile aims, from the missile's position, by its direction.</summary>
    public static Vector2 MissileIconOffset(int direction) => direction switch
    {
        2 => new Vector2(0, -42),
        3 => new Vector2(-48, 0),
        4 => new Vector2(48, 0),
        _ => new Vector2(0, 42),
    };

    private void FlyToMissile(Node icon, MissileObs missile)
    {
        var m = missile.Node;
        var world = m.Parent!.LocalToWorld(new Vector2(m.LocalPosition.X, m.LocalPosition.Y) + MissileIconOffset(missile.m_direction));
        var target = icon.Parent!.WorldToLocal(world);
        float d = RandomSeconds(0.2f);
        // The arc bows downwards into the rocket's side.
        var jump = icon.JumpTo(new Vector3(target, 0f), MissileJumpPower, 1, d + 0.5f, local: true);
        FlyColourIcon(icon, jump, 0.3f, d + 0.3f, 0.2f, () => LandOnMissile(icon, missile));
    }

    // The colour icon's flight, shared with the curtain windows: a short wait, a rise, then the jump while it grows
    // to 1.5 and shrinks to 0.6 as it arrives, a fade, and the landing.
    private void FlyColourIcon(Node icon, Tween jump, float growTime, float shrinkAt, float shrinkTime, Action land)
    {
        var seq = Host.Tweens.Sequence(icon);
        seq.AppendInterval(RandomSeconds(0.1f));
        seq.Append(icon.MoveBy(new Vector3(0, IconRise, 0), IconRiseTime));
        float jumpAt = seq.Duration;
        seq.Append(jump);
        seq.Insert(jumpAt, icon.ScaleTo(1.5f, growTime));
        seq.Insert(jumpAt + shrinkAt, icon.ScaleTo(0.6f, shrinkTime));
        var image = icon.GetComponent<Image>();
        if (image != null) seq.Append(image.FadeTo(0f, IconFadeTime));
        else seq.AppendInterval(IconFadeTime);
        seq.AppendCallback(land);
    }

    private void LandOnMissile(Node icon, MissileObs missile)
    {
        icon.Destroy();
        // A level scene torn down around the flight has nothing left to fire.
        if (Node.IsDestroying) return;
        // A rocket whose picture has gone still counts its pieces and fires its line, so the turn it holds ends.
        bool shown = !missile.Node.IsDestroying;
        if (shown) missile.SetTarget();
        else missile.m_num--;
        if (missile.m_num != 0) return;
        // The clear takes the turn over before the feed lets it go, so the count never drops to 0 in between.
        StartRoutine(MissileClearFor(missile.m_direction, missile.m_row, missile.m_col));
        m_busyCount--;
        if (shown) missile.DoMissile();
    }

    /// <summary>The line clear of a missile of a direction (1 to 4) anchored at (x, y).</summary>
    public IEnumerator MissileClearFor(int direction, int x, int y) => direction switch
    {
        2 => MissileClearDown(x, y),
        3 => MissileClearRight(x, y),
        4 => MissileClearLeft(x, y),
        _ => MissileClearUp(x, y),
    };

    /// <summary>Direction 1: from the missile up to the top edge; the pieces in its way hold still until hit.</summary>
    public IEnumerator MissileClearUp(int x, int y) => MissileClearRoutine(x, y, 1);

    /// <summary>Direction 2: the whole column, from the top edge down, the cells above the missile included.</summary>
    public IEnumerator MissileClearDown(int x, int y) => MissileClearRoutine(x, y, 2);

    /// <summary>Direction 3 (the rocket points left): the whole row, from the right edge across.</summary>
    public IEnumerator MissileClearRight(int x, int y) => MissileClearRoutine(x, y, 3);

    /// <summary>Direction 4 (the rocket points right): from the missile's column to the right edge.</summary>
    public IEnumerator MissileClearLeft(int x, int y) => MissileClearRoutine(x, y, 4);

    /// <summary>The i-th cell a missile's line clear hits, or null past its last.</summary>
    public (int X, int Y)? MissileLineCell(int direction, int x, int y, int i)
    {
        int w = Row_InMap, h = Col_InMap;
        (int X, int Y) c = direction switch
        {
            1 => (x, y + i),
            2 => (x, h - 1 - i),
            3 => (w - 1 - i, y),
            4 => (x + i, y),
            _ => (-1, -1),
        };
        return InBoard(c.X, c.Y) ? c : null;
    }

    private IEnumerator MissileClearRoutine(int x, int y, int direction)
    {
        m_busyCount++;
        var missile = InBoard(x, y) ? Obstacle_Arr[x][y] as MissileObs : null;
        yield return Wait.Seconds(MissileStartWait);
        if (direction == 1)
        {
            // Nothing may fall into the line ahead of the rocket; each piece is let go as it is hit.
            for (int i = 0; MissileLineCell(1, x, y, i) is { } c; i++)
                if (Element_Arr[c.X][c.Y] is { } p) p.m_jumping = true;
        }
        for (int i = 0; MissileLineCell(direction, x, y, i) is { } c; i++)
        {
            MissileClear(c.X, c.Y);
            yield return Wait.Seconds(MissileStepWait);
        }
        if (missile != null)
        {
            for (int cx = 0; cx < Row_InMap; cx++)
                for (int cy = 0; cy < Col_InMap; cy++)
                    if (Obstacle_Arr[cx][cy] == missile) Obstacle_Arr[cx][cy] = null;
        }
        m_busyCount--;
        DoClear(true);
    }
}

using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Board;

// Curtain windows swallow collected pieces of their colour at their lock; when the last one lands the curtain
// rolls up and the cells behind it join the board. A window about to open will change the board, so the turn is
// held from the moment its last needed piece is sent until its cells are free and a fill has been asked for.
public sealed partial class GameControl
{
    public const float WindowJumpPower = 1.6f * JumpUnit, WindowLockDrop = 0.3f * JumpUnit;
    public const float WindowOpenDelay = 0.5f, WindowRollTime = 0.4f;

    /// <summary>A collected piece of a colour at (x, y) goes to the first open window still wanting that colour.</summary>
    partial void CollectToWindow(int x, int y, int colour)
    {
        foreach (var (key, window) in m_windowList)
        {
            if (window.m_closed || window.m_targetType + 1 != colour || window.m_curNum <= 0) continue;
            if (--window.m_curNum == 0) m_busyCount++;
            FlyToWindow(MakeGoalIcon(x, y, colour), key, window);
            return;
        }
    }

    private void FlyToWindow(Node icon, int key, CurtainWindow window)
    {
        var target = window.m_lockObj.Position - new Vector3(0f, WindowLockDrop, 0f);
        float d = RandomSeconds(0.2f);
        var jump = icon.JumpTo(target, WindowJumpPower, 1, d + 0.5f);
        FlyColourIcon(icon, jump, 0.2f, d + 0.2f, 0.3f, () => LandOnWindow(icon, key, window));
    }

    private void LandOnWindow(Node icon, int key, CurtainWindow window)
    {
        icon.Destroy();
        if (Node.IsDestroying) return;
        // A window whose object has gone still counts, and still frees its cells.
        if (!window.Node.IsDestroying) window.SetTarget();
        else window.m_num--;
        if (window.m_num != 0) return;
        window.m_closed = true;
        StartRoutine(OpenCurtainWindow(key, window));
    }

    /// <summary>The curtain rolls up to its rail, the window goes, and its cells are freed and filled.</summary>
    public IEnumerator OpenCurtainWindow(int key, CurtainWindow window)
    {
        yield return Wait.Seconds(WindowOpenDelay);
        if (!window.Node.IsDestroying) window.Node.ScaleYTo(0f, WindowRollTime);
        yield return Wait.Seconds(WindowRollTime);
        if (!window.Node.IsDestroying) window.Node.SetActive(false);
        m_busyCount--;
        // The freed pieces may already make runs, so the settle loop runs even when no cell is left to fill.
        if (!ReleaseWindowCells(key)) FillBox();
    }
}

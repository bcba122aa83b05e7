using Cascade.Engine;
using Cascade.Engine.Tweens;

namespace Cascade.Game.Board;

// Quitting a level: the board stops where it stands before the level failed pop-up opens.
public sealed partial class GameControl
{
    /// <summary>
    /// Stops everything still moving on the board: touches, the clear, every pending settle step and timed call
    /// of the controller, and the tweens and timed calls of the pieces, obstacles, effects and goal flights. A
    /// cascade that was still running can then no longer end its turn, so it cannot book a win behind the failed
    /// pop-up of a level the player has given up.
    /// </summary>
    public void StopBoard()
    {
        m_touchEnble = false;
        m_stopClear = true;
        m_resultShown = true;
        StopAllRoutines();
        Host.Scheduler.CancelAll(Node);
        Stop(m_elementRoot);
        Stop(m_obstcaleRoot);
        Stop(m_floorRoot);
        Stop(m_actionRoot);
        Stop(m_boardLayer);
        Stop(m_targetRoot);
    }

    private static void Stop(Node? root)
    {
        if (root == null || root.IsDestroying) return;
        root.KillTweens();
        root.Host.Scheduler.CancelAll(root);
        var components = root.Components;
        for (int i = 0; i < components.Count; i++) components[i].StopAllRoutines();
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) Stop(children[i]);
    }
}

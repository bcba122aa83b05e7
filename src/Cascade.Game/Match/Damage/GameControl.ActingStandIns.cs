using System.Collections;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;

namespace Cascade.Game.Board;

// What a broken firework box sets off is not in the game yet. Its starter returns the routine its caller starts
// and stands in with the smallest behaviour that keeps the board honest: the box shakes, goes and blasts the
// board, so no object is left standing that the grids no longer know. The acting obstacles replace it by the
// same name.
public sealed partial class GameControl
{
    public const float FireworkShakeTime = 0.6f;

    /// <summary>A firework box whose cans are all gone: it shakes, goes, and every cell of the board is hit.</summary>
    public IEnumerator OpenFireworkBox(Node box)
    {
        // The turn waits for the blast.
        m_busyCount++;
        var shaken = box.ChildCount > 0 ? box.GetChild(0)! : box;
        shaken.PunchRotation(15f, FireworkShakeTime, 5, 1f);
        box.Destroy(FireworkShakeTime);
        yield return Wait.Seconds(FireworkShakeTime);
        m_busyCount--;
        for (int y = 0; y < Col_InMap; y++)
            for (int x = 0; x < Row_InMap; x++)
                MarkAvail(x, y);
        DoClear(true);
    }
}

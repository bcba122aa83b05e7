using System.Collections;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;

namespace Cascade.Game.Board;

// What a broken obstacle sets off belongs to the acting obstacles, which are not in the game yet. Each starter
// returns the routine its caller starts and stands in with the smallest behaviour that keeps the board honest:
// the stock holders and the nests hand out nothing, the grass patch grasses its block, and the firework box
// shakes, goes and blasts the board, so no object is left standing that the grids no longer know. The acting
// obstacles replace them by the same names.
public sealed partial class GameControl
{
    public const float FireworkShakeTime = 0.6f;

    /// <summary>A magic box's hand-out.</summary>
    public IEnumerator OpenMagicBox(int x, int y) { yield break; }

    /// <summary>A carrot pot's hand-out.</summary>
    public IEnumerator JumpCarrot(int x, int y) { yield break; }

    /// <summary>A flower bed's grass seeds.</summary>
    public IEnumerator JumpGrass(int x, int y) { yield break; }

    /// <summary>The chicks of a broken chick house.</summary>
    public IEnumerator OpenChickNest(int x, int y) { yield break; }

    /// <summary>The popcorn bags of a broken popcorn machine.</summary>
    public IEnumerator OpenPopcornMachine(int x, int y) { yield break; }

    /// <summary>The popcorn items of a burst popcorn bag.</summary>
    public IEnumerator JumpPopcornItem(int x, int y) { yield break; }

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

    /// <summary>Grass floor of level 2 on the block around a broken grass patch anchored at (x, y), and the ring around it.</summary>
    public void SpreadGrassPatch(int x, int y)
    {
        for (int gy = y - 2; gy <= y + 1; gy++)
            for (int gx = x - 1; gx <= x + 2; gx++)
            {
                if (!InBoard(gx, gy) || Cell_Arr[gx][gy] != 0) continue;
                var o = Obstacle_Arr[gx][gy];
                if (o != null && !o.m_bigObj && o.m_kind is 1 or 4 or 9) continue;
                var floor = FloorAt(gx, gy);
                if (floor == null)
                {
                    floor = NewFloorTile(gx, gy);
                    Floor_Arr[gx][gy] = floor.Node;
                }
                floor.InitGrass(2);
                floor.ShowGrass();
            }
    }
}

using System.Collections;

namespace Cascade.Game.Board;

// What a broken popcorn machine or popcorn bag sets off is not in the game yet. Each starter returns the routine
// its caller starts and stands in with the smallest behaviour that keeps the board honest: the popcorn hands out
// nothing. The acting obstacles replace them by the same names.
public sealed partial class GameControl
{
    /// <summary>The popcorn bags of a broken popcorn machine.</summary>
    public IEnumerator OpenPopcornMachine(int x, int y) { yield break; }

    /// <summary>The popcorn items of a burst popcorn bag.</summary>
    public IEnumerator JumpPopcornItem(int x, int y) { yield break; }
}

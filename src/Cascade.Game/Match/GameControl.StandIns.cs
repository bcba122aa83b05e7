namespace Cascade.Game.Board;

// What the swap, the clearing pass and the settle loop call of the concerns that are not in the game yet:
// the tutorial, boosters and creatures. Each stands in with the smallest behaviour that keeps a turn whole and
// says nothing per frame. Its own concern replaces it by the same name.
public sealed partial class GameControl : IPlayRules
{
    // The match engine answers the board's play requests itself.
    public GameControl() => Rules = this;

    // ---------------- tutorial, boosters, creatures ----------------

    /// <summary>Creatures on exit cells leave; true when any left (a fill follows then).</summary>
    public bool DoDuck() => false;
    public void MonsterJump() { }
    public void ResetLatern() { }
}

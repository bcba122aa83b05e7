namespace Cascade.Game.Board;

// The level controller answers the board's play requests itself.
public sealed partial class GameControl : IPlayRules
{
    public GameControl() => Rules = this;
}

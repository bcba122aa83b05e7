namespace Cascade.Game.Board;

/// <summary>
/// What the board hands on to the match engine and the level flow: the swap and its neighbour test, a fired
/// special, the tutorial, the idle hint and the booster panel. The board calls these at the moments the game
/// names and decides nothing about them. Until a rules object is attached (<see cref="GameControl.Rules"/>)
/// the board still loads, draws and takes touches, and each request is dropped with one log line.
/// </summary>
public interface IPlayRules
{
    /// <summary>The cell a swipe of the piece reaches, or (-1, -1) when the swipe is refused.</summary>
    (int X, int Y) GetElementByDirection(Element piece, SwipeDirection direction);
    void SwapElement(Element piece, int x, int y);
    /// <summary>Whether a tapped light ball has a colour to take.</summary>
    bool HasElementType();
    void InitFlyTarget();
    void DoClear(bool fromMove);
    void HideGuide(int x, int y);
    /// <summary>Booster buttons and the controller's listeners, right after the board is built.</summary>
    void InitTool();
    /// <summary>The 1-second idle tick.</summary>
    void HintTick();
}

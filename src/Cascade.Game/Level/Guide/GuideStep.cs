using System.Numerics;

namespace Cascade.Game.LevelFlow.Guide;

/// <summary>
/// One step of a level's tutorial: its text and where the frame stands, the cells that get a hole in the mask,
/// the cells the player may touch (the first also places the hand) and whether a tap anywhere ends it.
/// Cells are (column, row) from the bottom left; the frame position is in the board's own units.
/// </summary>
public sealed class GuideStep
{
    public string guideText = "";
    public List<Vector2> showPoints = new();
    public List<Vector2> swapPoints = new();
    public GuideDirection direction;
    public bool isShowTap;
    public Vector3 kuangPos;
}

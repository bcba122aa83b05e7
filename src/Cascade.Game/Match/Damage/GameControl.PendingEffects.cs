/*
 * Lands one hit on the topmost layer of a cell and gives the damage code the effect calls it makes
 * along the way. MarkAvail mostly sets marks, which passes such as ClearElement and ClearObstacle
 * spend later. The effect methods have empty bodies, so a hit changes levels, cells and goals the
 * same way whether or not they are called.
 */
using System.Numerics;

namespace Cascade.Game.Board;

// TEMPORARY: the cell effects and the special's cell hit arrive with the specials; these keep the damage
// building until then and go at that merge.
public sealed partial class GameControl
{
    /// <summary>
    /// Layers are tried from the top and the first one present takes the hit, so an obstacle
    /// shields the piece and floor under it. A roof is marked here, although HitRouting.Route gives
    /// it no hit.
    /// </summary>
    public void MarkAvail(int x, int y)
    {
        if (!InBoard(x, y)) return;
        if (Window_Arr[x][y] > 0 || Cell_Arr[x][y] < 0) return;
        if (Jam_Arr[x][y] || Roof_Arr[x][y]) { HitState_Arr[x][y] = _Prepare_To_Clear_; return; }
        if (Cage_Arr[x][y] != null) { MarkCage(x, y); return; }
        // Colour 0 means a blast in HitRouting, which reaches obstacles a match cannot, such as a
        // steel ruler (kind 8).
        if (Obstacle_Arr[x][y] != null) HitObstacle(x, y, 0);
        else if (Element_Arr[x][y] is { } piece) piece.m_matching = true;
        else if (Floor_Arr[x][y] != null) MarkFloor(x, y);
        // Jam, roof and cage return earlier, so their cells keep this count unchanged.
        FlyTarge_Arr[x][y]--;
    }

    public void PawAction(int x, int y) { }
    public void VaseAction(int x, int y) { }
    public void CarrotAction(int x, int y) { }
    public void BearAction(int x, int y) { }
    public void RingBoxOpenAction(int x, int y) { }
    public void RingBoxAction(int x, int y) { }
    public void FlowerPotAction2(int x, int y) { }
    public void FlowerPotAction(int x, int y) { }
    public void JaditeAction(int x, int y) { }
    public void OvenAction(int x, int y) { }
    public void Pouch1Action(int x, int y) { }
    public void Pouch2Action(int x, int y) { }
    public void LanternAction(int x, int y) { }
    public void Pizza1Action(int x, int y) { }
    public void Pizza2Action(int x, int y) { }
    public void EggClipAction(int x, int y) { }
    /// <summary>
    /// HitBox passes the box's m_type as colour: here while levels remain, to ObstacleAction2 once
    /// the box is removed.
    /// </summary>
    public void ObstacleAction1(int x, int y, int colour) { }
    public void ObstacleAction2(int x, int y, int colour) { }
    public void StoneAction(int x, int y) { }
    /// <summary>
    /// HitRuler passes the ruler's own m_row and m_col here and to RulerAction3, but the hit cell
    /// to RulerHitAction and RulerAction.
    /// </summary>
    public void RulerEffect(int x, int y) { }
    public void RulerHitAction(int x, int y) { }
    public void RulerAction3(int x, int y) { }
    public void RulerAction(int x, int y) { }
    public void UnderBombPieceAction(int x, int y) { }
    public void UnderBombAction(int x, int y) { }
    public void ChainAction(int x, int y) { }
    public void KeyFrameAction(int x, int y) { }
    public void JamBgAction(int x, int y) { }
    public void RoofAction(int x, int y) { }
    public void GrassAction5(int x, int y) { }
    public void GrassAction4(int x, int y) { }
    public void GrassPurpleAction(int x, int y) { }
    public void BookShelfAction1(int x, int y) { }
    public void BookShelfAction2(int x, int y) { }
    public void BookShelfAction3(int x, int y) { }
    public void TrunkAction2(int x, int y) { }
    public void TrunkAction3(int x, int y) { }
    public void HenHouseDoorAction(int x, int y) { }
    public void HenHouseAction(int x, int y) { }
    public void LightBoxAction(int x, int y) { }
    public void GrassAction1(Vector3 p) { }
    public void GrassAction2(Vector3 p) { }
    public void GrassAction3(Vector3 p) { }
    public void MedcineDoneAction(Vector3 p) { }
    public void BasketAction1(Vector3 p) { }
    public void BasketAction2(Vector3 p) { }
    /// <summary>
    /// HitPopcorn passes the midpoint of the bag's two cells, which no single cell index could
    /// express.
    /// </summary>
    public void PopcornMachineAction(Vector3 p) { }
    public void BallJumpAction(Vector3 p) { }
}

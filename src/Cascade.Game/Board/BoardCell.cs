using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Game.Framework;
using System.Numerics;

namespace Cascade.Game.Board;

/// <summary>
/// The grid cell of one open cell (the game's "Board" cell). Its layer is shown only while an in-level booster
/// is selected; a tap then aims the booster at this cell through the "BoostClick" event.
/// </summary>
public sealed class BoardCell : Component, IPointerClickHandler
{
    public int row;
    public int col;

    protected override bool Updates => false;

    public void OnPointerClick(PointerEvent e)
    {
        var gc = GameControl.Instance;
        if (gc == null || gc.MovesFree < 1 || !gc.m_touchEnble || !gc.ToolSwitch) return;
        EventCenter.Instance.Dispatch(EventNames.BoostClick, new Vector3(row, col, 0));
    }
}

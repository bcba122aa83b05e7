using System.Numerics;
using Cascade.Engine.Input;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;

namespace Cascade.Game.Board;

// The touch: a press, then either a swipe of more than 10 board units (handed to the swap) or a release (a tap,
// which fires a special where it stands). The pressed piece keeps the touch until release, wherever the finger is.
public partial class Element : IPointerDownHandler, IPointerUpHandler, IPointerMoveWhilePressedHandler
{
    /// <summary>Screen position (pixels, y up) of the last press on the piece.</summary>
    public Vector2 m_downPos;
    /// <summary>This touch already produced a swipe.</summary>
    public bool m_dragDone;

    // The game measures the finger with y up; the engine's screen pixels run down.
    private Vector2 ScreenUp(PointerEvent e) => new(e.ScreenPosition.X, Host.Fit.ScreenHeight - e.ScreenPosition.Y);

    private static GameControl? Control => GameControl.Instance;

    public void OnPointerDown(PointerEvent e)
    {
        m_downPos = ScreenUp(e);
        var gc = Control;
        if (gc == null || !gc.m_touchEnble || gc.MovesFree < 1 || !gc.CanSwap(m_row, m_col) || m_falling) return;
        if (IsPlain) ShowLight();
        m_dragDone = false;
    }

    public void OnPointerMoveWhilePressed(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        var gc = Control;
        if (gc == null || gc.MovesFree < 1 || !gc.m_touchEnble || gc.ToolSwitch || !gc.CanSwap(m_row, m_col) || m_dragDone || m_falling) return;
        var direction = SwipeRules.Classify((ScreenUp(e) - m_downPos) * gc.m_touchScale);
        if (direction == SwipeDirection.None) return;
        gc.Swipe(this, direction);
        m_dragDone = true;
        HideLight();
    }

    public void OnPointerUp(PointerEvent e)
    {
        HideLight();
        var gc = Control;
        if (gc == null || gc.MovesFree < 1 || !gc.m_touchEnble || gc.m_isWin || !gc.CanSwap(m_row, m_col) || m_dragDone || m_falling) return;
        if (gc.ToolSwitch || !gc.IsGruideTouch(m_row, m_col)) return;
        if (m_specialType >= SpecialType.Row_Clear)
        {
            var rules = gc.Rules;
            if (rules == null)
            {
                gc.Unattached("tap on a special");
                return;
            }
            if (m_specialType == SpecialType.Color_Clear && !rules.HasElementType()) return;
            if (gc.GuideSwitch) rules.HideGuide(m_row, m_col);
            rules.InitFlyTarget();
            gc.m_moveNum--;
            gc.SetMove();
            if (gc.bringCount > 0) gc.m_touchEnble = false;
            m_matching = true;
            rules.DoClear(true);
            EventCenter.Instance.Dispatch(EventNames.ChangeColor);
            return;
        }
        // A tap on a plain piece does nothing, not even on a tutorial's allowed cell: its step waits for the move.
    }
}

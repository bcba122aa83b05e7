using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.LevelFlow.Revive;

namespace Cascade.AutoPlay;

/// <summary>Leaves a finished level as a player would: turning down the revive offer, then through the result screen's way home.</summary>
public static class LevelExit
{
    /// <summary>Plays frames until the level scene was left (its controller went), taking the way home of the
    /// level complete screen or the level failed pop-up as soon as it answers; false past the budget.</summary>
    public static bool StepUntilLeft(HeadlessHost headless, GameControl control, float maxSeconds) =>
        headless.StepUntil(() =>
        {
            LeaveEndScreens(headless.Host);
            // Left for the home screen (the controller is gone) or for the level again (a new controller).
            return control.IsDestroyed || GameControl.Instance != control;
        }, (int)(maxSeconds * 60));

    private static void LeaveEndScreens(GameHost host)
    {
        var root = host.Scenes.ActiveScene.Root;
        var win = root.GetComponentInChildren<WinLayer2>();
        if (win != null && !win.m_buttonsLocked) win.OnPointerClick();
        // Giving up may take two presses: a win streak or books gathered are warned about first.
        root.GetComponentInChildren<FuhuoLayer>()?.OnCloseClick();
        root.GetComponentInChildren<LoseLayer>()?.OnBackToMap();
    }
}

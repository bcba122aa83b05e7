using Cascade.Engine;

namespace Cascade.Game.LevelFlow.Guide;

/// <summary>
/// What a booster tutorial step needs of the in-level booster bar. The level controller answers it itself once
/// the bar is in the game; until then, or in a test, <c>GameControl.m_guideToolBar</c> can stand in.
/// </summary>
public interface IGuideToolBar
{
    /// <summary>The button of in-level booster 0..3, or null when the bar has none.</summary>
    Node? ToolButton(int index);
    /// <summary>Shows the button's free badge (its first use costs nothing).</summary>
    void ShowToolFree(int index);
    /// <summary>Opens the dice's panel for its tutorial, its own and the dice button locked; answers its shuffle button.</summary>
    Node? OpenDiceGuide();
}

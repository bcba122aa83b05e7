using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team;

/// <summary>What the team screens tell the player: a floating tip on the team page (a toast where there is no
/// page). The words of a refusal are <see cref="TeamText.Refusal"/>'s.</summary>
public static class TeamMessages
{
    public static void Tell(string text)
    {
        var page = TeamControl.Instance;
        if (page != null) page.ShowTip(text, TeamControl.TipBelow);
        else UITools.ShowToast(text);
    }

    /// <summary>Makes a label that shows server text show it as typed: colour tags stay visible, never applied.</summary>
    public static Label Plain(Label label)
    {
        label.RichText = false;
        return label;
    }
}

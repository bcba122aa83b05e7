using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team;

/// <summary>What the team screens tell the player: a floating tip on the team page (a toast where there is no
/// page), and the words of a refusal, which come from the server and so are shown only when they are plain.</summary>
public static class TeamMessages
{
    /// <summary>Longest refusal text shown as the server wrote it.</summary>
    public const int RefusalChars = 80;

    public static void Tell(string text)
    {
        var page = TeamControl.Instance;
        if (page != null) page.ShowTip(text, TeamControl.TipBelow);
        else UITools.ShowToast(text);
    }

    /// <summary>The server's message when it is short plain text; otherwise the generic failure message.</summary>
    public static string Refusal(TeamReply reply)
    {
        var msg = reply.msg?.Trim() ?? "";
        if (msg.Length == 0 || msg.Length > RefusalChars) return TeamManager.FailedMessage;
        for (int i = 0; i < msg.Length; i++)
        {
            char c = msg[i];
            if (c == '<' || c == '>' || char.IsControl(c)) return TeamManager.FailedMessage;
        }
        return msg;
    }

    /// <summary>Makes a label that shows server text show it as typed: colour tags stay visible, never applied.</summary>
    public static Label Plain(Label label)
    {
        label.RichText = false;
        return label;
    }
}

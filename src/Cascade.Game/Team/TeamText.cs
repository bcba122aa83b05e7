using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team;

/// <summary>How team screens put words on screen: what players typed is shown as typed, never read as colour
/// tags; a refusal shows the server's reason only when it is a short plain sentence.</summary>
public static class TeamText
{
    /// <summary>Longest server reason shown to the player.</summary>
    public const int ReasonChars = 80;

    /// <summary>Shows <paramref name="text"/> in the label exactly as written.</summary>
    public static void Plain(Label? label, string? text)
    {
        if (label == null) return;
        label.RichText = false;
        label.Text = text ?? "";
    }

    /// <summary>The server's reason for a refusal when it is short plain text, else the generic message.</summary>
    public static string Refusal(string? msg)
    {
        if (string.IsNullOrWhiteSpace(msg) || msg.Length > ReasonChars) return TeamManager.FailedMessage;
        for (int i = 0; i < msg.Length; i++)
        {
            char c = msg[i];
            if (char.IsControl(c) || c == '<' || c == '>' || char.IsSurrogate(c)) return TeamManager.FailedMessage;
        }
        return msg.Trim();
    }

    /// <summary>The team page's floating tip; a toast when the page is not there (a pop-up opened by itself).</summary>
    public static void Tip(string text, Vector3 position)
    {
        var page = TeamControl.Instance;
        if (page != null) page.ShowTip(text, position);
        else UITools.ShowToast(text);
    }
}

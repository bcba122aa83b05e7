using System.Numerics;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team;

/// <summary>
/// Texts the server sends (names, chat, team descriptions) are other players' words: they are shown exactly as
/// written, never read as colour tags, and a refusal's message is shown only when it reads as a short sentence.
/// </summary>
public static class TeamText
{
    /// <summary>Longest server message shown to the player as it is.</summary>
    public const int MessageChars = 80;

    /// <summary>Shows <paramref name="text"/> on <paramref name="label"/> as typed: tags and all.</summary>
    public static void Show(Label? label, string? text)
    {
        if (label == null) return;
        label.RichText = false;
        label.Text = text ?? "";
    }

    /// <summary>What to tell the player about a refused request: the server's own message when it is plain
    /// short text, else the generic failure.</summary>
    public static string Refusal(TeamReply reply) => IsPlainMessage(reply.msg) ? reply.msg : TeamManager.FailedMessage;

    public static bool IsPlainMessage(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > MessageChars) return false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsControl(c) || c is '<' or '>' or '{' or '}') return false;
        }
        return true;
    }

    /// <summary>The team page's floating tip; a toast when the page is not there (a pop-up opened by itself).</summary>
    public static void Tip(string text, Vector3 position)
    {
        var page = TeamControl.Instance;
        if (page != null) page.ShowTip(text, position);
        else UITools.ShowToast(text);
    }
}

using System.Globalization;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Game.Team;

/// <summary>The place of a ranked row (members, players, teams): a medal for the first three, the number after.</summary>
public static class RankPlace
{
    public const int Medals = 3;

    /// <summary>Shows place <paramref name="index"/> + 1: medal <paramref name="index"/> for the first three; from
    /// the fourth on the medal is hidden and the number shows on its plate (the label's parent).</summary>
    public static void Show(int index, Image? medal, Label? number, Picture?[] medals)
    {
        bool withMedal = index >= 0 && index < Medals && index < medals.Length && medals[index] != null;
        if (medal != null)
        {
            if (withMedal) medal.Picture = medals[index];
            medal.Node.SetActive(withMedal);
        }
        if (number == null) return;
        (number.Node.Parent ?? number.Node).SetActive(!withMedal);
        number.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
    }
}

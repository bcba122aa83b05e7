/*
 * Builds the place widget and gathers the pictures RankPlace.Show works with. Place lays a medal
 * and a number plate on the same spot, Medals looks up one picture per place, and Show then
 * decides which of the two a row displays.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team;

/// <summary>The place widget of ranked rows: a medal, and under it a round plate with the place number.</summary>
public static class RankTemplates
{
    private static readonly Color PlateColor = new(0.55f, 0.4f, 0.25f);

    public static void Place(Node row, Vector2 at, out Image medal, out Label number)
    {
        medal = UiSkin.Image(row, "Rank", TeamArt.Medals[0], new Vector2(TeamArt.MedalSize, TeamArt.MedalSize), UiSkin.PanelColor, at);
        medal.PreserveAspect = true;
        medal.RaycastTarget = false;
        var plate = UiSkin.Image(row, "RankPlate", PopupArt.BadgeCount, new Vector2(60, 60), PlateColor, at);
        plate.RaycastTarget = false;
        number = UiFactory.CreateLabel(plate.Node, "Text", "", 30, new Vector2(56, 44), Color.White);
        UiSkin.Outline(number, Color.White, new Color(0.2f, 0.12f, 0.05f), 2f);
        number.BestFit = true;
        number.RaycastTarget = false;
        // RankPlace.Show turns on the label's parent, from the fourth place on or when a medal
        // picture is null, so the label has to stay a direct child of this plate.
        plate.Node.SetActive(false);
    }

    public static Picture?[] Medals(GameHost host)
    {
        var medals = new Picture?[TeamArt.Medals.Length];
        for (int i = 0; i < medals.Length; i++) medals[i] = UiSkin.Find(host, TeamArt.Medals[i]);
        return medals;
    }
}

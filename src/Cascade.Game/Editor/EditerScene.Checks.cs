using System.Globalization;
using System.Text;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Editor;

// Keeping edits: what counts as unsaved, the questions before throwing a board away, the line that confirms a
// save, and what the game would leave out of a level.
public sealed partial class EditerScene
{
    /// <summary>The line under the file row that confirms a save.</summary>
    public Label? statusText;

    // The editor's state at the last save, opening or new board.
    private string _cleanState = "";

    /// <summary>True when the board or its fields differ from what was last saved, opened or started afresh.</summary>
    public bool HasUnsavedEdits => StateKey() != _cleanState;

    private void MarkClean() => _cleanState = StateKey();

    // The level record the editor would write (numbers that are not numbers as 0) and the raw field texts.
    private string StateKey()
    {
        var sb = new StringBuilder();
        var map = BuildMapData(quiet: true);
        if (map != null) sb.Append(MapDataFile.Write(map));
        sb.Append('\n').Append(moveInput?.Text);
        for (int i = 0; i < GoalSlots; i++) sb.Append('\n').Append(targetDrops[i]?.value).Append(':').Append(targetInputs[i]?.Text);
        for (int i = 0; i < creatorInputs.Count; i++) sb.Append('\n').Append(creatorInputs[i].Text);
        return sb.ToString();
    }

    /// <summary>Activates an empty board of the chosen size, after asking when that would throw unsaved edits away.</summary>
    public void JihuoGround()
    {
        if (HasUnsavedEdits && HasBoard) ShowMessage(NewBoardQuestion + UnsavedEdits, ActivateBoard);
        else ActivateBoard();
    }

    private void ShowStatus(string text)
    {
        if (statusText == null) return;
        statusText.Text = text;
        statusText.Node.SetActive(true);
    }

    /// <summary>
    /// What the game would leave out or mend when it plays <paramref name="map"/>: the checks it loads every level
    /// file by (they cover the obstacle rules, windows, exits and moves), a goal that asks for nothing, and the lists
    /// it does not play at all. Empty when the level plays as painted.
    /// </summary>
    public static List<string> PlayProblems(MapData map)
    {
        var problems = new List<string>();
        for (int i = 0; i < map.targets.Count; i++)
            if (map.targets[i] is { num: <= 0 }) problems.Add($"goal {(i + 1).ToString(CultureInfo.InvariantCulture)} asks for nothing, so the level is won at once");
        LevelFileValidator.Check(map, problems);
        int unplayed = map.objPaoPao.Count + map.objGrass.Count + map.objIce.Count;
        if (unplayed > 0) problems.Add($"{unplayed} bubble, grass or ice objects, which the game does not have");
        return problems;
    }

    /// <summary>The object families the palette offers: those the game plays. It has no bubble, grass or ice.</summary>
    public static bool IsOffered(int family) => family >= 1 && family <= 6;

    /// <summary>The marker the palette offers: the chick exit. The game plays no numbered teleports.</summary>
    public static bool IsOfferedMarker(int type) => type == 2;

    // A file may still hold the families the game does not play; the editor keeps them and says so.
    private void NoteUnplayedLists(MapData map)
    {
        int unplayed = map.objPaoPao.Count + map.objGrass.Count + map.objIce.Count + map.objTp.Count(o => !IsOfferedMarker(o.type));
        if (unplayed > 0)
            Host.Log.Warning($"Editor: this level holds {unplayed} bubble, grass, ice or numbered teleport objects; they are kept in the file but the game does not play them.");
    }
}

using Cascade.Engine;

namespace Cascade.Game.Editor;

// The palette: board values, object families with their kind, type and level drop-downs, the special-piece short
// cuts, teleport markers, spawn rules, the specified text and the delete switch.
public sealed partial class EditerScene
{
    /// <summary>The line that says what a click paints (or deletes).</summary>
    public Engine.UI.Label? pickedText;

    /// <summary>What a click on a cell does now, as the palette line shows it.</summary>
    public string PickedTool
    {
        get
        {
            string what = curLayer switch
            {
                EditorLayer.BORAD => curBoard switch
                {
                    0 => "open cell",
                    -1 => "pass-through cell",
                    -2 => "entry cell",
                    -3 => "closed cell",
                    _ => "cell value " + curBoard,
                },
                EditorLayer.TP => tpType == 2 ? "chick exit" : "marker " + tpType,
                EditorLayer.SETUP => "spawn rule " + setupKind,
                _ => string.Join(" / ", new[] { objConfigs?.Family((int)curLayer)?.Name, dropKind?.captionText, dropType?.captionText, dropLevel?.captionText }
                    .Where(t => !string.IsNullOrEmpty(t))),
            };
            return (deleteMode && curLayer != EditorLayer.BORAD ? "Deleting: " : "Painting: ") + what;
        }
    }

    private void ShowPicked()
    {
        if (pickedText != null) pickedText.Text = PickedTool;
    }

    /// <summary>Paint board cells with <paramref name="value"/> (0 open; -1, -2, -3 the special and closed cells).</summary>
    public void SeletBorad(int value)
    {
        ClearObjectDropdowns();
        curLayer = EditorLayer.BORAD;
        curBoard = value;
        SetPreview(Pick(boardSps, Math.Abs(value)));
        ShowPicked();
    }

    /// <summary>Paint objects of family <paramref name="n"/> (1 box to 9 ice).</summary>
    public void SeletObjType(int n)
    {
        if (!IsOffered(n))
        {
            Host.Log.Warning($"Editor: object family {n} is not offered; the game does not play it.");
            return;
        }
        switch (n)
        {
            case 1:
                curLevel = 0;
                boxType = 1;
                curLayer = EditorLayer.BOX;
                break;
            case 2:
                curLayer = EditorLayer.OBSTACLE;
                obstacleType = 1;
                break;
            case 3:
                curLayer = EditorLayer.FLOOR;
                floorType = 1;
                break;
            case 4:
                curLayer = EditorLayer.BIGOBSTACLE;
                obstacleType = 1;
                break;
            case >= 5 and <= 9:
                curLayer = (EditorLayer)n;
                break;
        }
        if (n != 1) curLevel = 1;
        FillObjectDropdowns(n);
    }

    /// <summary>Fills the kind, type and level drop-downs from family <paramref name="n"/>, first kind and type chosen.</summary>
    public void FillObjectDropdowns(int n)
    {
        ClearObjectDropdowns();
        if (n < 1) return;
        var family = objConfigs?.Family(n);
        if (family == null || family.Kinds.Count == 0) return;
        dropKind?.AddOptions(Names(family.Kinds));
        var kind = family.Kinds[0];
        if (kind.Types.Count > 0)
        {
            dropType?.AddOptions(TypeNames(kind));
            dropLevel?.AddOptions(kind.Types[0].Levels);
        }
        curKind = 0;
        SetPreview(ElementSprite(objConfigs!.Sprite(n, 0, 0, 0)));
        EmptySpecified();
        ShowPicked();
    }

    public void OnDropKind(int index)
    {
        curKind = index;
        dropType?.ClearOptions();
        dropLevel?.ClearOptions();
        var kind = objConfigs?.Kind((int)curLayer, index);
        if (curLayer > EditorLayer.BORAD && kind != null && kind.Types.Count > 0)
        {
            dropType?.AddOptions(TypeNames(kind));
            dropLevel?.AddOptions(kind.Types[0].Levels);
            SetPreview(ElementSprite(objConfigs!.Sprite((int)curLayer, index, 0, 0)));
        }
        EmptySpecified();
        ShowPicked();
    }

    public void OnDropType(int index)
    {
        var type = objConfigs?.Type((int)curLayer, dropKind?.value ?? 0, index);
        if (type == null) return;
        dropLevel?.ClearOptions();
        dropLevel?.AddOptions(type.Levels);
        SetPreview(ElementSprite(type.Sprites.Count > 0 ? type.Sprites[0] : null));
        EmptySpecified();
        ShowPicked();
    }

    public void OnDropLevel(int index)
    {
        var sprite = objConfigs?.Sprite((int)curLayer, dropKind?.value ?? 0, dropType?.value ?? 0, index);
        if (sprite == null) return;
        SetPreview(ElementSprite(sprite));
        EmptySpecified();
        ShowPicked();
    }

    /// <summary>Short cut for special piece <paramref name="s"/> (0 row rocket to 4 propeller): a box of type 6, level s.</summary>
    public void SeletSpecailType(int s)
    {
        curLevel = s;
        boxType = 5;
        curLayer = EditorLayer.BOX;
        FillObjectDropdowns(1);
        if (dropType != null) dropType.value = 5;
        if (dropLevel != null) dropLevel.value = s;
        ShowPicked();
    }

    /// <summary>Paint teleport markers of type <paramref name="t"/> (0 and 1 numbered, 2 a chick exit).</summary>
    public void TpClick(int t)
    {
        if (!IsOfferedMarker(t))
        {
            Host.Log.Warning($"Editor: marker type {t} is not offered; the game does not play it.");
            return;
        }
        ClearObjectDropdowns();
        curLayer = EditorLayer.TP;
        SetPreview(Pick(tpSps, t));
        tpType = t;
        ShowPicked();
    }

    /// <summary>Paint spawn rules of kind <paramref name="k"/>.</summary>
    public void SetupClick(int k)
    {
        ClearObjectDropdowns();
        curLayer = EditorLayer.SETUP;
        SetPreview(Pick(setupSps, 0));
        setupKind = k;
        EmptySpecified();
        ShowPicked();
    }

    /// <summary>Takes the typed text as the specified text of what is painted next.</summary>
    public void OnOkEvent()
    {
        var text = specifiedInput?.Text ?? "";
        if (text.Length > 0)
        {
            curSpecified = text;
            ShowPreviewText(text);
        }
        else
        {
            curSpecified = "";
            HidePreviewText();
        }
    }

    public void OnDeleteClick() => SetDeleteMode(!deleteMode);

    private void SetDeleteMode(bool on)
    {
        deleteMode = on;
        var image = deleteBtn?.Node.GetComponent<Engine.UI.Image>();
        if (image != null) image.Picture = deleteMode ? deleteSp2 : deleteSp;
        ShowPicked();
    }

    public void OnDropDifficulty(int index)
    {
        Host.Log.Info("difficulty " + index);
        difficulty = index;
    }

    private void ClearObjectDropdowns()
    {
        dropKind?.ClearOptions();
        dropType?.ClearOptions();
        dropLevel?.ClearOptions();
    }

    private static List<string> Names(IReadOnlyList<ObjKind> kinds)
    {
        var names = new List<string>(kinds.Count);
        for (int i = 0; i < kinds.Count; i++) names.Add(kinds[i].Name);
        return names;
    }

    private static List<string> TypeNames(ObjKind kind)
    {
        var names = new List<string>(kind.Types.Count);
        for (int i = 0; i < kind.Types.Count; i++) names.Add(kind.Types[i].Name);
        return names;
    }
}

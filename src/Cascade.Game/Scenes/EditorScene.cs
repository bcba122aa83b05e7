/*
 * Assembles the level editor's node tree and hands the finished widgets to an EditerScene
 * component, whose methods answer the clicks. Build adds that component early, on an inactive
 * node, because the row builders need it twice over: to store widgets in its fields and to take
 * its methods as callbacks. The row builders then fill one band of the screen each through the
 * small builders at the end, and every drop-down also receives the shared DropRoot node. Pictures
 * are fetched after the rows, and the editor node is switched on last, when its fields are filled.
 */
using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Board;
using Cascade.Game.Editor;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Scenes;

/// <summary>
/// Builds the level editor: the file row (level number, open, save, test play, win streak, delete switch), the
/// board row (size, activate, difficulty, moves), the four goals and the colour weights, the board with its layers
/// under the cell buttons, the preview with the object drop-downs and the specified text on the right, and the
/// palette of board values, markers, families and special pieces below. The controller is added last.
/// </summary>
public static class EditorScene
{
    public const string Name = EditorSession.SceneName;
    public static readonly Vector3 BoardCentre = new(-105, 55, 0);
    /// <summary>
    /// Set on the Board node, so the ground, the layers and the cells below it inherit the scale;
    /// positions inside the board stay in unscaled units. A step of 100 units on the board covers
    /// 70 on the canvas, which leaves the right side free for the preview column.
    /// </summary>
    public const float BoardScale = 0.7f;

    /// <summary>Spawn-rule kinds of entry cells, 1 to 14, as the palette names them.</summary>
    public static readonly string[] SpawnKinds =
    {
        "1 coin", "2 egg", "3 vase", "4 colour (text)", "5 ring box", "6 pig", "7 special (text)", "8 rock",
        "9 flower pot", "10 oven 1", "11 oven 2", "12 bag", "13 lantern", "14 pizza box",
    };

    /// <summary>
    /// Runs parallel to SpecialPictures: the same index means the same special in both. The palette
    /// loop counts by SpecialPictures, so a picture added there without a name here would throw an
    /// index error while the scene is being built.
    /// </summary>
    private static readonly string[] SpecialNames = { "row", "col", "tnt", "ball", "prop" };
    private static readonly string[] SpecialPictures = { "pieces/rocket_row", "pieces/rocket_column", "pieces/tnt", "pieces/light_ball", "pieces/propeller" };
    private static readonly Color Ink = Color.FromBytes(240, 244, 255);
    private static readonly Color Face = Color.FromBytes(236, 240, 250);

    public static void Build(Scene scene)
    {
        var host = scene.Root.Host;
        // Comes before the first picture is asked for by name, since the background just below
        // already needs one.
        PieceLook.RegisterMissing(host.Pictures);
        var canvas = UiCanvas.Create(scene).Node;
        var bg = UiFactory.CreateImage(canvas, "bg", PieceLook.Background);
        bg.Node.StretchToParent = true;
        // The background and the shade cover the whole canvas, so they are taken out of pointer
        // hits; otherwise they could take clicks meant for something else.
        bg.RaycastTarget = false;
        var shade = UiFactory.CreateImage(canvas, "Shade", Vector2.Zero, new Color(0.05f, 0.07f, 0.16f, 0.55f));
        shade.Node.StretchToParent = true;
        shade.RaycastTarget = false;

        var editorNode = canvas.CreateChild("Editor");
        // Inactive before the component is added, so that EditerScene does not wake while its
        // fields are still empty. Anything it needs on waking must be assigned between here and
        // the SetActive(true) at the end of Build.
        editorNode.SetActive(false);
        var ed = editorNode.AddComponent<EditerScene>();
        var board = canvas.CreateChild("Board");
        board.LocalPosition = BoardCentre;
        board.LocalScale = new Vector3(BoardScale, BoardScale, 1);
        var ground = board.CreateChild("MapGround");
        ed.mapGround = MapGround.Attach(ground, GroundArtNames.Ground);
        // The layers are siblings under Board, and later siblings are drawn over earlier ones, so
        // the order of these calls is the stacking order. Moving a line changes what covers what.
        ed.gameRoot = board.CreateChild("GameRoot");
        ed.floorLayer = board.CreateChild("FloorLayer");
        ed.boardLayer = board.CreateChild("BoardLayer");
        ed.grassLayer = board.CreateChild("GrassLayer");
        ed.boxLayer = board.CreateChild("BoxLayer");
        ed.obstacleLayer = board.CreateChild("ObstacleLayer");
        ed.cageLayer = board.CreateChild("CageLayer");
        ed.paoLayer = board.CreateChild("PaoLayer");
        ed.tpLayer = board.CreateChild("TpLayer");
        // Hands over the method itself, not a cell: nothing is built here, and each later call
        // makes one cell under the node it is given.
        ed.geziObj = BuildCell;

        var controls = canvas.CreateChild("Controls");
        controls.StretchToParent = true;
        // Created after Controls, so what the drop-downs place here lies over the captions, inputs
        // and buttons instead of behind them.
        var drops = canvas.CreateChild("DropRoot");
        drops.StretchToParent = true;

        BuildFileRow(controls, drops, ed);
        BuildBoardRow(controls, drops, ed);
        BuildGoals(controls, drops, ed);
        BuildCreators(controls, ed);
        BuildPreviewColumn(controls, drops, ed);
        BuildPalette(controls, ed);

        // These three arrays are indexed by number, so the counts in EditorArt must cover each
        // index the editor looks up; a higher one would be out of range.
        ed.boardSps = Pictures(host, EditorArt.BoardPrefix, EditorArt.BoardValues);
        ed.tpSps = Pictures(host, EditorArt.TpPrefix, EditorArt.TpTypes);
        ed.setupSps = Pictures(host, EditorArt.SetupPrefix, EditorArt.SetupPictures);
        ed.messageBox = MessageBox.Build;
        // The controls are set out for the design width; a narrow window shrinks them so none is off screen.
        editorNode.AddComponent<NarrowScreenFit>().Track(board, controls, drops);
        // Wakes the editor. A field assigned after this line would come too late for code that
        // runs on waking.
        editorNode.SetActive(true);
    }

    /// <summary>
    /// Fetches the pictures named prefix + 0 up to prefix + (count - 1) and keeps each at its own
    /// number, so entry 3 is the picture whose name ends in 3. Invariant culture keeps the names
    /// independent of the machine's language. Entries may be null, and a count of 0 gives an empty
    /// array.
    /// </summary>
    private static Picture?[] Pictures(GameHost host, string prefix, int count)
    {
        var pictures = new Picture?[count];
        for (int i = 0; i < count; i++) pictures[i] = host.Pictures.Get(prefix + i.ToString(CultureInfo.InvariantCulture));
        return pictures;
    }

    /// <summary>
    /// Image, button and Chess sit on one node, so the returned Chess leads to the other two
    /// through its node. The size is the full board cell size; the Board node's scale shrinks it on
    /// screen.
    /// </summary>
    private static Chess BuildCell(Node parent)
    {
        var image = UiFactory.CreateImage(parent, "Gezi", EditorArt.Cell, new Vector2(BoardGeometry.CellSize, BoardGeometry.CellSize));
        var button = image.Node.AddComponent<Button>();
        // A scale of 1 keeps a pressed cell at full size, so no gap opens between it and its
        // neighbours.
        button.PressScale = 1f;
        return image.Node.AddComponent<Chess>();
    }

    // ---------------- rows ----------------

    private static void BuildFileRow(Node root, Node drops, EditerScene ed)
    {
        const float y = 605;
        Caption(root, "Level", new Vector2(-318, y), 70);
        ed.inputLevel = Input(root, "InputLevel", new Vector2(-228, y), 100, "N");
        ed.inputLevel.CharacterLimit = 6;
        TextButton(root, "OpenBtn", "Open", new Vector2(-120, y), 96, ed.OnOpenEvent);
        TextButton(root, "SaveBtn", "Save", new Vector2(-18, y), 96, ed.OnSaveEvent);
        TextButton(root, "TestBtn", "Test", new Vector2(84, y), 96, ed.OnTestLevel);
        Caption(root, "Streak", new Vector2(180, y), 80);
        ed.dropStreak = Drop(root, drops, "DropStreak", new Vector2(255, y), 64, new[] { "0", "1", "2", "3" });
        var delete = UiFactory.CreateButton(root, "DeleteBtn", new Vector2(58, 58), null, ed.OnDeleteClick, Color.White,
            root.Host.Pictures.Get(EditorArt.DeleteOff), new Vector2(325, y));
        ed.deleteBtn = delete;
        // Both faces of the delete switch are passed along with the button, which itself starts
        // with the off picture, so switching needs no further lookup.
        ed.deleteSp = root.Host.Pictures.Get(EditorArt.DeleteOff);
        ed.deleteSp2 = root.Host.Pictures.Get(EditorArt.DeleteOn);
    }

    private static void BuildBoardRow(Node root, Node drops, EditerScene ed)
    {
        const float y = 548;
        Caption(root, "Rows", new Vector2(-322, y), 64);
        // The options count down, so the chosen index is not the size: index 0 means 11 rows,
        // index 3 means 8, and in general the size is 11 - index. For the columns below it is 9 -
        // index. Note that the field under "Rows" is dropMapCol and the one under "Cols" is
        // dropMapRow.
        ed.dropMapCol = Drop(root, drops, "DropMapCol", new Vector2(-255, y), 70, Numbers(11));
        Caption(root, "Cols", new Vector2(-186, y), 60);
        ed.dropMapRow = Drop(root, drops, "DropMapRow", new Vector2(-122, y), 70, Numbers(9));
        TextButton(root, "ActivateBtn", "New board", new Vector2(-10, y), 140, ed.JihuoGround);
        ed.dropDiff = Drop(root, drops, "DropDiff", new Vector2(135, y), 130, new[] { "normal", "hard", "super hard" });
        Caption(root, "Moves", new Vector2(247, y), 76);
        ed.moveInput = Input(root, "MoveInput", new Vector2(322, y), 66, "20");
        ed.moveInput.ContentType = InputContentType.IntegerNumber;
        // The placeholder only shows in an empty field, so the value is set as real text too,
        // without raising the change event.
        ed.moveInput.SetTextWithoutNotify("20");
    }

    private static void BuildGoals(Node root, Node drops, EditerScene ed)
    {
        // Lays the goals out two by two: even indexes go left, odd ones right, and the first two
        // take the upper line. Index 3 gives x = 5 and y = 440, so its caption is centred at 43,
        // its drop-down at 176 and its input at 312. The layout has room for four; index 4 would
        // land exactly on index 2.
        for (int i = 0; i < EditerScene.GoalSlots; i++)
        {
            float x = i % 2 == 0 ? -355 : 5;
            float y = i < 2 ? 492 : 440;
            Caption(root, "Goal " + (i + 1), new Vector2(x + 38, y), 76);
            ed.targetDrops[i] = Drop(root, drops, "TargetDrop_" + (i + 1), new Vector2(x + 171, y), 180, Array.Empty<string>());
            var input = Input(root, "TargetInput_" + (i + 1), new Vector2(x + 307, y), 80, "0");
            input.ContentType = InputContentType.IntegerNumber;
            input.SetTextWithoutNotify("0");
            ed.targetInputs[i] = input;
        }
    }

    private static void BuildCreators(Node root, EditerScene ed)
    {
        const float y = 390;
        Caption(root, "Colours", new Vector2(-314, y), 84);
        for (int k = 1; k <= ArtPalette.PieceColourCount; k++)
        {
            float x = -250 + (k - 1) * 104;
            var icon = UiFactory.CreateImage(root, "Colour" + k, PieceArt.NameFor(k), new Vector2(40, 40), new Vector2(x, y));
            icon.RaycastTarget = false;
            var input = Input(root, "CreatorInput_" + k, new Vector2(x + 50, y), 56, "");
            input.ContentType = InputContentType.IntegerNumber;
            // Added in colour order, so in a list that starts empty colour k is found at index k -
            // 1.
            ed.creatorInputs.Add(input);
        }
    }

    private static void BuildPreviewColumn(Node root, Node drops, EditerScene ed)
    {
        const float x = 262;
        var frame = UiFactory.CreateImage(root, "PreviewBg", new Vector2(150, 150), Color.FromBytes(255, 255, 255, 40), position: new Vector2(x, 290));
        frame.RaycastTarget = false;
        var preview = UiFactory.CreateImage(root, "CurImage", new Vector2(110, 110), Color.White, position: new Vector2(x, 290));
        preview.PreserveAspect = true;
        preview.RaycastTarget = false;
        // A child of the preview image, so it moves with it and can be reached from m_curImage
        // under the name "Text". It starts hidden.
        var text = UiFactory.CreateLabel(preview.Node, "Text", "", 28, new Vector2(140, 34), Color.White, position: new Vector2(0, -40));
        text.OutlineWidth = 2;
        text.RaycastTarget = false;
        text.Node.SetActive(false);
        ed.m_curImage = preview;

        ed.specifiedInput = Input(root, "SpecifiedInput", new Vector2(x - 30, 190), 126, "text");
        TextButton(root, "OkBtn", "OK", new Vector2(x + 65, 190), 56, ed.OnOkEvent);
        Caption(root, "Kind / type / level", new Vector2(x, 140), 186);
        ed.dropKind = Drop(root, drops, "DropKind", new Vector2(x, 100), 186, Array.Empty<string>());
        ed.dropType = Drop(root, drops, "DropType", new Vector2(x, 52), 186, Array.Empty<string>());
        ed.dropLevel = Drop(root, drops, "DropLevel", new Vector2(x, 4), 186, Array.Empty<string>());

        Caption(root, "Spawn rule", new Vector2(x, -52), 186);
        var spawn = Drop(root, drops, "DropSetup", new Vector2(x, -92), 186, SpawnKinds);
        // Drop-down indexes start at 0 and spawn rules at 1, hence the + 1: "4 colour (text)" is
        // index 3 and sends 4. The handler is attached after the options were added, so filling
        // the list cannot call SetupClick.
        spawn.ValueChanged += v => ed.SetupClick(v + 1);
        // Sends the rule now shown, read at the time of the click. This makes it possible to
        // choose "1 coin", which is shown from the start, without first changing the selection.
        TextButton(root, "SetupBtn", "Paint spawn", new Vector2(x, -140), 186, () => ed.SetupClick(spawn.value + 1));
        Caption(root, "Chick exit", new Vector2(x, -190), 186);
        for (int t = 0; t < EditorArt.TpTypes; t++)
        {
            // The lambda needs its own copy: a for loop has one variable shared by all its
            // lambdas, so without this each button would pass the final value, TpTypes. The
            // palette loops copy theirs for the same reason. The position does not depend on t, so
            // the spot has room for one offered marker.
            int type = t;
            if (EditerScene.IsOfferedMarker(type))
                PictureButton(root, "TpBtn" + t, EditorArt.TpPrefix + t, new Vector2(x, -236), 56, () => ed.TpClick(type));
        }
    }

    private static void BuildPalette(Node root, EditerScene ed)
    {
        Caption(root, "Cells", new Vector2(-322, -300), 66);
        // The picture number is the value without its sign: button 2 shows board picture 2, sends
        // -2 and stands at x = -123. Adding or reordering values must keep that match with the
        // pictures.
        int[] values = { 0, -1, -2, -3 };
        for (int i = 0; i < values.Length; i++)
        {
            int v = values[i];
            PictureButton(root, "BoardBtn" + i, EditorArt.BoardPrefix + i, new Vector2(-255 + i * 66, -300), 60, () => ed.SeletBorad(v));
        }
        Caption(root, "Specials", new Vector2(30, -300), 90);
        for (int s = 0; s < SpecialPictures.Length; s++)
        {
            int special = s;
            var b = PictureButton(root, "SpecialBtn" + s, SpecialPictures[s], new Vector2(100 + s * 52, -300), 48, () => ed.SeletSpecailType(special));
            // Replaces the numbered name given just above, so the node for index 2 ends up as
            // "SpecialBtn_tnt". Code that finds these buttons by name must use this form.
            b.Node.Name = "SpecialBtn_" + SpecialNames[s];
        }
        for (int n = 1; n <= 9; n++)
        {
            int family = n;
            float x = -320 + (n - 1) * 80;
            var b = UiFactory.CreateButton(root, "FamilyBtn" + n, new Vector2(74, 90), null, () => ed.SeletObjType(family),
                Color.FromBytes(255, 255, 255, 50), position: new Vector2(x, -390));
            var icon = UiFactory.CreateImage(b.Node, "Icon", new Vector2(56, 56), Color.White, position: new Vector2(0, 10));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            var name = UiFactory.CreateLabel(b.Node, "Text", "", 16, new Vector2(74, 22), Ink, position: new Vector2(0, -32));
            name.BestFit = true;
            name.MinFontSize = 10;
            name.RaycastTarget = false;
            // Families run from 1 to 9 but the list from 0, so family n is at index n - 1. The
            // icon and the label are left blank here and are reachable as the children "Icon" and
            // "Text".
            ed.familyButtons.Add(b);
        }
        var help = UiFactory.CreateLabel(root, "Help", "Pick from the palette, then click cells. New board or Open first; Test plays the board as it stands.",
            20, new Vector2(700, 60), Color.FromBytes(200, 210, 235), position: new Vector2(0, -480));
        help.Wrap = true;
        help.RaycastTarget = false;
        ed.pickedText = Line(root, "Picked", new Vector2(0, -530), Color.FromBytes(255, 220, 120));
        ed.statusText = Line(root, "Status", new Vector2(0, -570), Color.FromBytes(150, 240, 170));
        ed.statusText.Node.SetActive(false);
    }

    // ---------------- little builders ----------------

    private static Label Line(Node parent, string name, Vector2 at, Color color)
    {
        var label = UiFactory.CreateLabel(parent, name, "", 22, new Vector2(700, 34), color, position: at);
        label.BestFit = true;
        label.MinFontSize = 12;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Counts down from the given number to 1: Numbers(3) gives "3", "2", "1". The largest
    /// therefore comes first, and 0 is not offered.
    /// </summary>
    private static string[] Numbers(int from)
    {
        var names = new string[from];
        for (int i = 0; i < from; i++) names[i] = (from - i).ToString(CultureInfo.InvariantCulture);
        return names;
    }

    /// <summary>
    /// The text doubles as the node's name, so rewording a caption also renames its node. Long text
    /// shrinks to fit the width, down to size 12.
    /// </summary>
    private static Label Caption(Node parent, string text, Vector2 at, float width)
    {
        var label = UiFactory.CreateLabel(parent, text, text, 20, new Vector2(width, 40), Ink, position: at);
        label.BestFit = true;
        label.MinFontSize = 12;
        label.RaycastTarget = false;
        return label;
    }

    private static Button TextButton(Node parent, string name, string text, Vector2 at, float width, Action click) =>
        UiFactory.CreateButton(parent, name, new Vector2(width, 46), text, click, Face, position: at, fontSize: 22);

    /// <summary>
    /// The icon is 6 smaller than the button, leaving a rim of 3 on each side where the faint face
    /// shows. It ignores the pointer, so the click lands on the button beneath it.
    /// </summary>
    private static Button PictureButton(Node parent, string name, string picture, Vector2 at, float size, Action click)
    {
        var b = UiFactory.CreateButton(parent, name, new Vector2(size, size), null, click, Color.FromBytes(255, 255, 255, 50), position: at);
        var icon = UiFactory.CreateImage(b.Node, "Icon", picture, new Vector2(size - 6, size - 6));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return b;
    }

    /// <summary>
    /// Accepts any text as built; callers that want whole numbers set the content type themselves.
    /// </summary>
    private static InputField Input(Node parent, string name, Vector2 at, float width, string placeholder)
    {
        var node = UiFactory.CreateNode(parent, name, new Vector2(width, 44), at);
        var input = node.AddComponent<InputField>();
        input.BackgroundColor = Color.White;
        input.Color = Color.FromBytes(20, 24, 40);
        input.FontSize = 22;
        input.Placeholder = placeholder;
        return input;
    }

    private static EditorDropdown Drop(Node parent, Node drops, string name, Vector2 at, float width, string[] options)
    {
        var drop = EditorDropdown.Create(parent, name, new Vector2(width, 44), drops, at);
        drop.AddOptions(options);
        return drop;
    }
}

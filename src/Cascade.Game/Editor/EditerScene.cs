using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Editor;

/// <summary>
/// The level editor's controller. The user picks what to paint from the palette (board cells, an object family
/// with its kind, type and level, teleport markers or spawn rules), may type a text for it, and clicks cells: each
/// click writes one of twelve layers and shows the preview's picture on the cell. The board layer drives the
/// ground drawn around the board. Saving, opening and test play are in <c>EditerScene.Files.cs</c>.
/// </summary>
public sealed partial class EditerScene : Component
{
    /// <summary>The open editor, which the cell buttons call.</summary>
    public static EditerScene? editer => GameHost.CurrentOrNull?.Services.Find<EditorSession>()?.editor;

    // ---------------- scene references ----------------
    /// <summary>Makes one cell button (it carries a <see cref="Chess"/>).</summary>
    public Func<Node, Chess>? geziObj;
    public Node? gameRoot;
    public MapGround? mapGround;
    public InputField? inputLevel;
    /// <summary>Makes one message box.</summary>
    public Func<Node, MessageBox>? messageBox;
    public EditorDropdown? dropMapCol, dropMapRow, dropKind, dropType, dropLevel, dropDiff, dropStreak;
    public InputField? specifiedInput;
    public Picture?[] boardSps = Array.Empty<Picture?>();
    public Picture?[] tpSps = Array.Empty<Picture?>();
    public Picture?[] setupSps = Array.Empty<Picture?>();
    /// <summary>The preview of what a click paints; its first child is the label of the specified text.</summary>
    public Image? m_curImage;
    public Node? boardLayer, boxLayer, obstacleLayer, floorLayer, cageLayer, paoLayer, grassLayer, tpLayer;
    public InputField? moveInput;
    public InputField?[] targetInputs = new InputField?[GoalSlots];
    public EditorDropdown?[] targetDrops = new EditorDropdown?[GoalSlots];
    public List<InputField> creatorInputs = new();
    public Picture? deleteSp, deleteSp2;
    public Button? deleteBtn;
    /// <summary>The nine family buttons; their pictures and names come from the object configuration.</summary>
    public List<Button> familyButtons = new();

    public const int GoalSlots = 4;
    public const float CellSize = BoardGeometry.CellSize;

    // ---------------- board size and grids ----------------
    public int mapWidth = 9;
    public int mapHeight = 9;
    /// <summary>Board values [column, row from the top].</summary>
    public int[,]? boardArr;
    /// <summary>Corner codes [corner column, corner row from the top]; null until a board is activated.</summary>
    public int[,]? groundArr;
    /// <summary>The shown board tiles [column, row from the bottom].</summary>
    public Node?[,]? boardObjArr;
    public EditorObj?[,]? boxObjArr, obstacleObjArr, bigObstacleObjArr, floorObjArr, cageObjArr, paoObjArr, grassObjArr,
        rubberObjArr, iceObjArr, setupObjArr, tpObjArr;

    // ---------------- palette state ----------------
    public EditorLayer curLayer;
    public int curBoard;
    public int curKind;
    public int boxType = 1;
    public int obstacleType;
    public int floorType;
    public int curLevel = 1;
    public string curSpecified = "";
    public int setupKind;
    public int tpType;
    public int tpCount0;
    public int tpCount1;
    public bool deleteMode;
    public int difficulty;

    // ---------------- configuration ----------------
    public ObjConfig? objConfigs;
    public List<string> targetNames = new();

    protected override bool Updates => false;

    protected override void Awake()
    {
        EditorSession.Current.editor = this;
        if (dropKind != null) dropKind.ValueChanged += OnDropKind;
        if (dropType != null) dropType.ValueChanged += OnDropType;
        if (dropLevel != null) dropLevel.ValueChanged += OnDropLevel;
        if (dropDiff != null) dropDiff.ValueChanged += OnDropDifficulty;
    }

    protected override void Start()
    {
        // A test play may have cached an older copy of a level; the editor reads from the files again.
        MapDataManager.Instance.Forget();
        LoadEditorConfigs();
        DecorateFamilyButtons();
        InitTargetDrop();
        SeletBorad(0);
        MarkClean();
        ReopenAfterTestPlay();
    }

    protected override void OnDestroy()
    {
        var session = Host.Services.Find<EditorSession>();
        if (session != null && session.editor == this) session.editor = null;
    }

    public void LoadEditorConfigs()
    {
        objConfigs = EditorConfigs.LoadObjConfig(Host);
        targetNames = EditorConfigs.LoadTargetNames(Host);
    }

    private void DecorateFamilyButtons()
    {
        for (int i = 0; i < familyButtons.Count; i++)
        {
            familyButtons[i].Node.SetActive(IsOffered(i + 1));
            var family = objConfigs?.Family(i + 1);
            var icon = familyButtons[i].Node.Find("Icon")?.GetComponent<Image>();
            var name = familyButtons[i].Node.Find("Text")?.GetComponent<Label>();
            if (name != null) name.Text = family?.Name ?? "";
            if (icon != null) icon.Picture = ElementSprite(objConfigs?.Sprite(i + 1, 0, 0, 0)) ?? Host.Pictures.Get(EditorArt.Unknown);
        }
    }

    public void InitTargetDrop()
    {
        for (int i = 0; i < targetDrops.Length; i++)
        {
            targetDrops[i]?.ClearOptions();
            targetDrops[i]?.AddOptions(targetNames);
        }
    }

    /// <summary>True once a board has been activated or a level opened.</summary>
    public bool HasBoard => groundArr != null;

    /// <summary>The centre of a cell (column from the left, row from the bottom) in the board's local units.</summary>
    public Vector3 GetPoint(int x, int y) => BoardGeometry.GetPoint(x, y, mapWidth, mapHeight);

    // ---------------- messages ----------------

    /// <summary>Opens a message box beside the editor; yes runs <paramref name="callback"/> when there is one.</summary>
    public MessageBox? ShowMessage(string text, MessageBoxCallback? callback = null)
    {
        var parent = Node.Parent ?? Node;
        var box = messageBox != null ? messageBox(parent) : MessageBox.Build(parent);
        box.Init(callback, text);
        return box;
    }

    // ---------------- the preview ----------------

    private Label? PreviewText => m_curImage?.Node.GetChild(0)?.GetComponent<Label>();

    private void SetPreview(Picture? picture)
    {
        if (m_curImage != null) m_curImage.Picture = picture ?? Host.Pictures.Get(EditorArt.Unknown);
    }

    private void ShowPreviewText(string? text)
    {
        var label = PreviewText;
        if (label == null) return;
        label.Text = text ?? "";
        label.Node.SetActive(!string.IsNullOrEmpty(text));
    }

    private void HidePreviewText() => ShowPreviewText(null);

    private void EmptySpecified()
    {
        specifiedInput?.SetTextWithoutNotify("");
        curSpecified = "";
        HidePreviewText();
    }

    /// <summary>
    /// A palette sprite by its configured name: the picture "element/" + name, or, for the board's pictures kept
    /// elsewhere ("pieces/red"), the name itself. Null when neither exists.
    /// </summary>
    public Picture? ElementSprite(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var pictures = Host.Pictures;
        if (pictures.Has("element/" + name)) return pictures.Get("element/" + name);
        if (pictures.Has(name)) return pictures.Get(name);
        return pictures.Get("element/" + name);
    }

    private static Picture? Pick(Picture?[] sprites, int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;

    /// <summary>A copy of the preview (picture, tint and text) on a cell of a layer.</summary>
    private Node CopyPreview(Node parent, int x, int y, Vector2 offset, float scale, Color? tint = null)
    {
        var node = parent.CreateChild("Obj");
        node.Size = new Vector2(CellSize, CellSize);
        node.LocalPosition = GetPoint(x, y) + new Vector3(offset, 0);
        node.LocalScale = new Vector3(scale, scale, 1);
        var image = node.AddComponent<Image>();
        image.Picture = m_curImage?.Picture;
        image.Color = tint ?? Color.White;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var source = PreviewText;
        var text = UiFactory.CreateLabel(node, "Text", source?.Text ?? "", 24, new Vector2(CellSize, 30), Color.White, position: new Vector2(0, -24));
        text.OutlineWidth = 2;
        text.RaycastTarget = false;
        text.Node.SetActive(source != null && source.Node.ActiveSelf && source.Text.Length > 0);
        return node;
    }
}

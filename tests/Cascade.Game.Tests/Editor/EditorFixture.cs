using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.UI;
using Cascade.Game.Editor;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests.Editor;

/// <summary>A headless game with the level editor open, driven by taps on its buttons and cells.</summary>
public sealed class EditorFixture
{
    public EditorFixture(Action<GameHost>? beforeOpen = null)
    {
        Headless = new HeadlessHost();
        GameServices.Install(Host);
        GameScenes.Register(Host);
        beforeOpen?.Invoke(Host);
        Host.Scenes.LoadSceneNow(GameScenes.Editor);
        Headless.Step(2);
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    /// <summary>The open editor of this game (made current, as tests may hold two games).</summary>
    public EditerScene Ed
    {
        get
        {
            Host.MakeCurrent();
            return Host.Services.Get<EditorSession>().editor!;
        }
    }

    public void Tap(Node node)
    {
        var at = node.Position;
        Headless.Tap(new Vector2(at.X, at.Y));
    }

    public void Tap(Component c) => Tap(c.Node);

    /// <summary>Taps the button of the cell in column x and row y (from the bottom).</summary>
    public void TapCell(int x, int y)
    {
        var root = Ed.gameRoot!;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var cell = root.GetChild(i)!;
            var chess = cell.GetComponent<Chess>();
            if (chess == null || cell.IsDestroying || chess.x != x || chess.y != y) continue;
            Tap(cell);
            return;
        }
        throw new InvalidOperationException($"no cell button at ({x}, {y})");
    }

    /// <summary>A new empty board of the size chosen by the two size drop-downs (index 0: 11 rows, 9 columns).</summary>
    public void NewBoard(int rowsIndex = 0, int colsIndex = 0)
    {
        Ed.dropMapCol!.value = rowsIndex;
        Ed.dropMapRow!.value = colsIndex;
        Press("ActivateBtn");
    }

    /// <summary>Numbered teleports are not offered; a file's are replayed with the layer and type set directly.</summary>
    public void FileMarker(int type)
    {
        Ed.curLayer = EditorLayer.TP;
        Ed.tpType = type;
    }

    public void Press(string buttonName)
    {
        var node = Host.Scenes.ActiveScene.Root.FindDeep(buttonName) ?? throw new InvalidOperationException(buttonName);
        Tap(node);
    }

    public void Type(InputField field, string text)
    {
        field.Text = text;
        Headless.Step();
    }

    /// <summary>The open message boxes, oldest first.</summary>
    public List<MessageBox> Messages()
    {
        var list = new List<MessageBox>();
        Host.Scenes.ActiveScene.Root.GetComponentsInChildren(list);
        list.RemoveAll(m => m.Node.IsDestroying);
        return list;
    }

    public string? LastMessage => Messages().LastOrDefault()?.text?.Text;

    /// <summary>Presses yes on the newest message box.</summary>
    public void Yes() => Tap(Messages().Last().Node.FindDeep("YesBtn")!);

    public void No() => Tap(Messages().Last().Node.FindDeep("NoBtn")!);

    public string LevelPath(int level) => EditedLevels.PathFor(Host.Data, level);

    /// <summary>Types the level number, asks to save and says yes.</summary>
    public void Save(int level)
    {
        Type(Ed.inputLevel!, level.ToString());
        Press("SaveBtn");
        Yes();
    }

    public void Open(int level)
    {
        Type(Ed.inputLevel!, level.ToString());
        Press("OpenBtn");
        Yes();
    }
}

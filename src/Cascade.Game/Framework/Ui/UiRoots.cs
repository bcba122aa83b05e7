using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// The UI roots every screen hangs its pop-ups on: "Canvas/UIRoot" (pop-ups), "Canvas/UIRoot2" (tips, toasts,
/// top pop-ups) and "Canvas/UIRoot3" (the level controller's own layer), each stretched over the canvas and
/// drawn in that order.
/// </summary>
public static class UiRoots
{
    public const string CanvasName = "Canvas";
    public const string Root = "UIRoot";
    public const string Root2 = "UIRoot2";
    public const string Root3 = "UIRoot3";

    /// <summary>Gives the scene a canvas with the three roots (reusing a "Canvas" already there) and points
    /// <see cref="GlobalData.uiRoot"/> and <see cref="GlobalData.uiRoot2"/> at them.</summary>
    public static Node Install(Scene scene)
    {
        var canvas = scene.Find(CanvasName) ?? UiCanvas.Create(scene, CanvasName).Node;
        var root = Ensure(canvas, Root);
        var root2 = Ensure(canvas, Root2);
        Ensure(canvas, Root3);
        GlobalData.uiRoot = root;
        GlobalData.uiRoot2 = root2;
        return canvas;
    }

    /// <summary>Where pop-ups go: <see cref="GlobalData.uiRoot"/>, or a fallback root in the active scene.</summary>
    public static Node Main()
    {
        var root = GlobalData.uiRoot;
        return Alive(root) ? root! : Fallback(Root);
    }

    /// <summary>Where tips and toasts go: <see cref="GlobalData.uiRoot2"/>, or a fallback root in the active scene.</summary>
    public static Node Top()
    {
        var root = GlobalData.uiRoot2;
        return Alive(root) ? root! : Fallback(Root2);
    }

    public static bool Alive(Node? node) => node != null && !node.IsDestroying;

    // A screen that never installed its roots (the start scene, tests) still gets its tip: the roots are made
    // on the active scene's canvas, and the next look-up finds them.
    private static Node Fallback(string name)
    {
        var host = GameHost.Current;
        var scene = host.Scenes.ActiveScene;
        var canvas = Install(scene);
        host.Log.Info($"No UI root was set for this screen; using \"{CanvasName}/{name}\" of scene \"{scene.Name}\".");
        return canvas.Find(name)!;
    }

    private static Node Ensure(Node canvas, string name)
    {
        var node = canvas.Find(name);
        if (node != null) return node;
        node = canvas.CreateChild(name);
        node.StretchToParent = true;
        return node;
    }
}

using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Editor;

/// <summary>What a message box's yes button does.</summary>
public delegate void MessageBoxCallback();

/// <summary>
/// The editor's question or notice: a text, a yes button and a no button. Yes runs the callback (if any) once and
/// closes the dialog; no only closes it. Each dialog keeps its own callback, so several can be open at a time.
/// </summary>
public sealed class MessageBox : Component
{
    public const string Template = "Editor/MessageBox";

    public Label? text;
    public MessageBoxCallback? callback;
    private bool _closed;

    protected override bool Updates => false;

    public void Init(MessageBoxCallback? callback, string message)
    {
        this.callback = callback;
        if (text != null) text.Text = message;
    }

    public void onYesEvent()
    {
        if (_closed) return;
        _closed = true;
        var run = callback;
        callback = null;
        run?.Invoke();
        Node.Destroy();
    }

    public void onNoEvent()
    {
        if (_closed) return;
        _closed = true;
        callback = null;
        Node.Destroy();
    }

    /// <summary>A dialog over a dim full-screen shade that keeps clicks off the editor while it is open.</summary>
    public static MessageBox Build(Node parent)
    {
        var root = parent.CreateChild("MessageBox");
        root.StretchToParent = true;
        var shade = UiFactory.CreateImage(root, "Shade", Vector2.Zero, new Color(0f, 0f, 0f, 0.45f));
        shade.Node.StretchToParent = true;
        var panel = UiFactory.CreateImage(root, "bg", new Vector2(560, 300), Color.White, root.Host.Pictures.Get("ui/panel"));
        var box = root.AddComponent<MessageBox>();
        box.text = UiFactory.CreateLabel(panel.Node, "Text", "", 32, new Vector2(520, 170), Color.FromBytes(50, 60, 100), position: new Vector2(0, 50));
        box.text.Wrap = true;
        // Warnings before a save can run to several lines.
        box.text.BestFit = true;
        box.text.MinFontSize = 14;
        box.text.RaycastTarget = false;
        var yes = UiFactory.CreateButton(panel.Node, "YesBtn", new Vector2(160, 64), "Yes", () => { SoundManager.Instance.PlayButton(); box.onYesEvent(); },
            picture: root.Host.Pictures.Get("ui/button_green"), position: new Vector2(-110, -95), fontSize: 30);
        var no = UiFactory.CreateButton(panel.Node, "NoBtn", new Vector2(160, 64), "No", () => { SoundManager.Instance.PlayButton(); box.onNoEvent(); },
            picture: root.Host.Pictures.Get("ui/button_red"), position: new Vector2(110, -95), fontSize: 30);
        yes.Node.Name = "YesBtn";
        no.Node.Name = "NoBtn";
        return box;
    }
}

using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Framework.Popups;

/// <summary>
/// Builds a pop-up layer in the game's look: a dimming backdrop over the whole screen, the panel "bg", an
/// optional title ribbon and a close button at the panel's top right. The layer is put together switched off
/// and switched on last, so its components wake with every child in place and every field set.
/// </summary>
public static class PopupLayout
{
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.65f);
    public static readonly Color RibbonColor = new(0.86f, 0.25f, 0.25f);

    /// <summary>
    /// Makes the layer <paramref name="name"/> under <paramref name="parent"/> with its <typeparamref name="T"/>;
    /// <paramref name="fill"/> adds the content to the panel (positions from the panel's centre). A
    /// <paramref name="queued"/> layer waits its turn in the pop-up queue.
    /// </summary>
    public static T Build<T>(Node parent, string name, Vector2 panelSize, string? title = null,
        Action<T, Node>? fill = null, bool queued = false, bool closeButton = true) where T : BaseUI, new()
    {
        var root = GuideTemplates.DimmedRoot(parent, name, Backdrop);
        root.SetActive(false);
        if (queued) root.AddComponent<UIInterface>();
        var ui = root.AddComponent<T>();
        var panel = UiSkin.Image(root, BaseUI.PanelName, UiSkin.Panel, panelSize, UiSkin.PanelColor).Node;
        float top = panelSize.Y * 0.5f;
        if (title != null) Title(panel, title, new Vector2(MathF.Min(panelSize.X * 0.85f, 560f), 100f), top);
        if (closeButton)
        {
            var close = UiSkin.Button(panel, "CloseBtn", UiSkin.Close, new Vector2(84, 84), null, ui.OnCloseEvent,
                UiSkin.RedColor, new Vector2(panelSize.X * 0.5f - 24f, top - 24f));
            close.Node.AddComponent<ButtonTran>();
        }
        fill?.Invoke(ui, panel);
        root.SetActive(true);
        return ui;
    }

    private static void Title(Node panel, string title, Vector2 size, float top)
    {
        var ribbon = UiSkin.Image(panel, "Title", UiSkin.Ribbon, size, RibbonColor, new Vector2(0, top - 8f));
        ribbon.RaycastTarget = false;
        var text = UiFactory.CreateLabel(ribbon.Node, "Text", title, 44, new Vector2(size.X - 120f, size.Y - 30f), Color.White,
            position: new Vector2(0, 8f));
        text.BestFit = true;
        text.RaycastTarget = false;
        UiSkin.Outline(text, Color.White, new Color(0.45f, 0.08f, 0.08f), 3f);
    }
}

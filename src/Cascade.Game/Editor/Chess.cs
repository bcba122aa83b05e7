using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Editor;

/// <summary>The clickable button of one editor grid cell; a click paints the cell with what the palette holds.</summary>
public sealed class Chess : Component
{
    /// <summary>Column from the left.</summary>
    public int x;
    /// <summary>Row from the bottom.</summary>
    public int y;

    protected override bool Updates => false;

    protected override void Awake()
    {
        var button = Node.GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
    }

    public void OnClick() => EditerScene.editer?.OnClick(x, y);
}

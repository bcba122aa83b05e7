using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Logging;

/// <summary>The console's look: dark translucent boxes, readable light text; colour tags of the lines show.</summary>
public static class InfoTextSkin
{
    public static GuiSkin Create()
    {
        var skin = GuiSkin.CreateDefault();
        skin.Label = new GuiStyle { FontSize = 16f, TextColor = new Color(0.9f, 0.9f, 0.9f), Padding = 2f };
        skin.Box = new GuiStyle { Background = new Color(0f, 0f, 0f, 0.7f) };
        skin.Button.FontSize = 20f;
        return skin;
    }
}

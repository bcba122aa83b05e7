using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Settings;

/// <summary>
/// Puts the gear menu into a level scene: the gear at the right end of the top bar, its three buttons in a
/// column below it (hidden until the menu opens), each with its caption, and the dark layer on the root the
/// open menu moves to.
/// </summary>
public static class SettingMenuTemplate
{
    public const string MenuName = "SettingMenu";
    public const string BlackLayerName = "BlackLayer";
    public const float GearSize = 96f;
    public const float ButtonSize = 100f;
    /// <summary>Where the first button sits below the gear, and the step to the next.</summary>
    public const float FirstButtonY = -140f;
    public const float ButtonStep = -132f;
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color CaptionOutline = new(0.12f, 0.16f, 0.3f);

    /// <summary>Builds the menu at <paramref name="at"/> under <paramref name="parent"/>; open, it moves under <paramref name="openRoot"/>.</summary>
    public static SettingCtrl Build(Node parent, Vector2 at, Node openRoot)
    {
        var host = parent.Host;
        var black = UiFactory.CreateImage(openRoot, BlackLayerName, Vector2.Zero, Dim);
        black.Node.StretchToParent = true;
        black.Node.AddComponent<Button>().PressScale = 1f;
        black.Node.SetActive(false);

        var menu = UiFactory.CreateNode(parent, MenuName, new Vector2(GearSize, GearSize), at);
        menu.SetActive(false);
        var gear = UiSkin.Button(menu, "SettingBtn", SettingArt.Gear, new Vector2(GearSize, GearSize), null, null, UiSkin.PanelColor);
        gear.Node.AddComponent<ButtonTran>();

        var ctrl = menu.AddComponent<SettingCtrl>();
        ctrl.m_blackLayer = black.Node;
        ctrl.m_settingBtn = gear;
        ctrl.m_settingIcon = gear.Node;
        ctrl.m_soundBtn = MenuButton(menu, "SoundBtn", SettingArt.SoundOn, "Sound", 0);
        ctrl.m_musicBtn = MenuButton(menu, "MusicBtn", SettingArt.MusicOn, "Music", 1);
        ctrl.m_quitBtn = MenuButton(menu, "QuitBtn", SettingArt.Quit, "Quit", 2);
        ctrl.m_soundSprites = new[] { UiSkin.Find(host, SettingArt.SoundOn), UiSkin.Find(host, SettingArt.SoundOff) };
        ctrl.m_musicSprites = new[] { UiSkin.Find(host, SettingArt.MusicOn), UiSkin.Find(host, SettingArt.MusicOff) };
        ctrl.m_parentRoot = parent;
        ctrl.m_canvasRoot = openRoot;
        // The gear is drawn over its buttons, so they slide out from under it.
        gear.Node.SetAsLastSibling();
        menu.SetActive(true);
        return ctrl;
    }

    private static Image MenuButton(Node menu, string name, string picture, string caption, int row)
    {
        var button = UiSkin.Button(menu, name, picture, new Vector2(ButtonSize, ButtonSize), null, null, UiSkin.PanelColor,
            new Vector2(0, FirstButtonY + row * ButtonStep));
        button.Node.AddComponent<ButtonTran>();
        var text = UiFactory.CreateLabel(button.Node, "Text", caption, 26, new Vector2(140, 34), Color.White,
            position: new Vector2(0, -ButtonSize * 0.5f - 4f));
        UiSkin.Outline(text, Color.White, CaptionOutline, 3f);
        text.RaycastTarget = false;
        button.Node.SetActive(false);
        return button.Node.GetComponent<Image>()!;
    }
}

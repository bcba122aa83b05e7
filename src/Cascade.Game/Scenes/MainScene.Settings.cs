/*
 * Builds the settings page and hands its controls to a SettingPage component through fields.
 * BuildSettingsPage makes the frame and title, then calls SwitchRow for each of the three
 * settings; SwitchRow in turn calls SwitchSide twice, for the on and the off look. The switches
 * are laid out in their on state, without reading any stored setting here.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Settings;

namespace Cascade.Game.Scenes;

// The settings page: the title ribbon, a panel with the music, sound and vibration switches, and the button
// for changing the player's name.
public static partial class MainScene
{
    public static readonly Vector2 SettingPanelSize = new(620, 700);
    public static readonly Vector2 SettingRowSize = new(560, 130);
    /// <summary>
    /// Row centres start at 220 and go down by 150, giving 220, 70 and -80. With rows 130 high,
    /// that leaves a gap of 20.
    /// </summary>
    public const float FirstSettingRowY = 220f;
    public const float SettingRowStep = -150f;
    /// <summary>
    /// The touch area of a switch; the track drawn inside it has its own size.
    /// </summary>
    public static readonly Vector2 SwitchSize = new(170, 80);
    /// <summary>How far the knob sits from the switch's middle.</summary>
    public const float KnobOffset = 43f;

    private static readonly Color SwitchWordOutline = new(0.1f, 0.2f, 0.08f);

    private static Node BuildSettingsPage(Node content)
    {
        var host = content.Host;
        var page = Page(content, "SettingPage", "bg/bg3");
        var frame = UiSkin.Image(page, "Frame", UiSkin.Panel, SettingPanelSize, UiSkin.PanelColor, new Vector2(0, -20));
        frame.Type = ImageType.Sliced;

        // The ribbon is the title band a narrow screen widens; its word is a sibling, so it is never stretched.
        var ribbon = UiSkin.Image(page, "Title", UiSkin.Ribbon, new Vector2(460, 100), UiSkin.RedColor, new Vector2(0, 360));
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        var title = UiFactory.CreateLabel(page, "TitleText", "Settings", 46, new Vector2(360, 70), Color.White, position: new Vector2(0, 366));
        UiSkin.Outline(title, Color.White, TitleOutline, 3.5f);
        title.RaycastTarget = false;

        var settings = page.AddComponent<SettingPage>();
        settings.m_title = ribbon.Node;
        // The order matters to whoever indexes it: 0 is the on track, 1 the off track.
        settings.bg_btn = new[] { UiSkin.Find(host, SettingArt.TrackOn), UiSkin.Find(host, SettingArt.TrackOff) };
        settings.m_musicBtn = SwitchRow(frame.Node, "Music", SettingArt.MusicOn, 0);
        settings.m_soundBtn = SwitchRow(frame.Node, "Sound", SettingArt.SoundOn, 1);
        settings.m_hitBtn = SwitchRow(frame.Node, "Vibration", SettingArt.Vibration, 2);
        // Takes the place of a fourth row, lowered by 20 more: 220 - 450 - 20 = -250.
        var rename = UiSkin.Button(frame.Node, "ChangeNameBtn", UiSkin.ButtonGreen, new Vector2(380, 110), "Change Name", null,
            UiSkin.GreenColor, new Vector2(0, FirstSettingRowY + 3 * SettingRowStep - 20), 42);
        rename.Node.AddComponent<ButtonTran>();
        // Relies on the skin's button naming its caption child "Text"; a different name would fail
        // here while the page is built.
        rename.Node.Find("Text")!.LocalPosition = new Vector3(0, 6, 0);
        settings.m_changeNameBtn = rename;
        return page;
    }

    /// <summary>A row: the icon, the word, and the switch with its "Image" track and its "on" and "off" knobs.</summary>
    private static Button SwitchRow(Node frame, string caption, string icon, int row)
    {
        var bar = UiSkin.Image(frame, caption + "Row", PopupArt.Inset, SettingRowSize, UiSkin.PanelColor,
            new Vector2(0, FirstSettingRowY + row * SettingRowStep));
        bar.Type = ImageType.Sliced;
        bar.RaycastTarget = false;
        var picture = UiSkin.Image(bar.Node, "Icon", icon, new Vector2(88, 88), UiSkin.GreenColor, new Vector2(-206, 0));
        picture.RaycastTarget = false;
        var word = UiFactory.CreateLabel(bar.Node, "Text", caption, 40, new Vector2(220, 60), UiSkin.TextDark, TextAnchor.MiddleLeft,
            new Vector2(-34, 0));
        word.RaycastTarget = false;

        // A clear button takes the touches. The row, icon, word and track have theirs switched
        // off, so a press on the rest of the row does not flip the switch.
        var button = UiFactory.CreateButton(bar.Node, caption + "Btn", SwitchSize, color: Color.Clear, position: new Vector2(176, 0));
        button.PressScale = 0.96f;
        var track = UiSkin.Image(button.Node, SettingPage.TrackChild, SettingArt.TrackOn, SettingArt.TrackSize, UiSkin.GreenColor);
        track.RaycastTarget = false;
        // Both sides are built at once under names from SettingPage's constants, so the component
        // and this layout agree on what the children are called.
        SwitchSide(button.Node, SettingPage.OnChild, "ON", on: true);
        SwitchSide(button.Node, SettingPage.OffChild, "OFF", on: false);
        return button;
    }

    // The knob at its end of the track, and the word on the other half.
    private static void SwitchSide(Node button, string name, string text, bool on)
    {
        var side = UiFactory.CreateNode(button, name, SwitchSize);
        float knobX = on ? KnobOffset : -KnobOffset;
        // The word goes to the side opposite the knob, at 0.62 of its distance: with the knob at
        // 43 the word is at about -26.7, and the off side mirrors this.
        var word = UiFactory.CreateLabel(side, "Text", text, 26, new Vector2(80, 40), Color.White, position: new Vector2(-knobX * 0.62f, 1));
        UiSkin.Outline(word, Color.White, on ? SwitchWordOutline : new Color(0.25f, 0.25f, 0.3f), 2.5f);
        word.RaycastTarget = false;
        var knob = UiSkin.Image(side, "Knob", SettingArt.Knob, new Vector2(SettingArt.KnobSize, SettingArt.KnobSize), UiSkin.PanelColor,
            new Vector2(knobX, 2));
        knob.RaycastTarget = false;
        // The knob never slides: showing one side and hiding the other makes the switch look
        // flipped, so just one should be active at a time.
        side.SetActive(on);
    }
}

/*
 * Builds the name pop-up's nodes in code. Register files a builder under ChangeName.Path; when it
 * runs, PopupLayout.Build passes Fill the panel and the ChangeName component, whose fields Fill
 * points at the controls it makes.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Team.Create;

namespace Cascade.Game.Team.PlayerName;

/// <summary>The name pop-up "team/ChangeName": a line on what the name is for, the text box and "Continue".</summary>
public static class ChangeNameTemplate
{
    public static readonly Vector2 PanelSize = new(600, 540);
    public const string Line = "Your teammates and the rankings will see this name.";

    public static void Register(TemplateRegistry templates) =>
        templates.Register(ChangeName.Path, p => PopupLayout.Build<ChangeName>(p, "ChangeName", PanelSize, "Your Name", Fill).Node);

    private static void Fill(ChangeName ui, Node panel)
    {
        ui.m_closeBtn = PopupParts.Frame(panel).Close;
        var text = PopupParts.Text(panel, "Detail", Line, 34, new Vector2(500, 110), new Vector2(0, 110));
        text.Wrap = true;
        text.BestFit = true;
        // ChangeName.Start puts the character limit and the stored name on this field; left null,
        // Start skips that set-up and OnContinue reads an empty name.
        ui.m_nameInput = TeamFormParts.Input(panel, "NameInput", new Vector2(480, 84), new Vector2(0, -10), "Type your name");
        ui.m_continueBtn = TeamFormParts.Glossy(panel, "ContinueBtn", UiSkin.ButtonGreen, new Vector2(300, 104), "Continue", new Vector2(0, -170));
    }
}

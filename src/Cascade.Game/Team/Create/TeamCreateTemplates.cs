/*
 * Registers code-built node trees for the team-creation screens, so that instantiating one of the
 * paths yields a ready view. The create panel has its own builder, while the two pop-ups share a
 * pop-up layout and pass a fill method for their content. Each builder stores the widgets it makes
 * in the view component's public fields, and that component later binds clicks and fills in values
 * from them. A field left unset here mostly goes unnoticed, because the views skip null widgets.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Team.Create;

/// <summary>The Create tab's panel "team/CreatePanel", the leader's edit pop-up "team/TeamEdit" and the logo
/// picker "team/ChooseLogo".</summary>
public static class TeamCreateTemplates
{
    public static readonly Vector2 EditPanel = new(640, 860);
    public static readonly Vector2 PickerPanel = new(640, 640);
    /// <summary>
    /// Leaves 30 units on each side of the 640-wide picker panel. Centred at y -30, it runs from
    /// -260 to 200, which keeps 120 units clear above for the title.
    /// </summary>
    public static readonly Vector2 PickerView = new(580, 460);
    /// <summary>
    /// With the grid's 12-unit spacing, four columns need 4 × cell width + 36, so cells up to 136
    /// wide fit the 580-wide view.
    /// </summary>
    public const int PickerColumns = 4;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(TeamTopBar.CreatePanelPath, BuildCreatePanel);
        templates.Register(TeamEdit.Path, p => PopupLayout.Build<TeamEdit>(p, "TeamEdit", EditPanel, "Edit Team", FillEdit).Node);
        templates.Register(ChooseLogo.Path, p => PopupLayout.Build<ChooseLogo>(p, "ChooseLogo", PickerPanel, "Choose a Logo", FillPicker).Node);
    }

    /// <summary>In the place of the page's panels: the logo and name side by side, the rows, and the price on
    /// the create button.</summary>
    private static Node BuildCreatePanel(Node parent)
    {
        var card = TeamPanels.Card(parent, "CreatePanel", TeamPanels.PanelSize, TeamPanels.PanelAt);
        // Hidden while it is put together: the view's Awake sets the name limit and the price text
        // only on fields already assigned, so the card is switched on last.
        card.SetActive(false);
        var view = card.AddComponent<TeamCreateView>();
        TeamPanels.HeadingText(card, "Create a Team", 322);
        view.m_form = TeamFormParts.Rows(card, new Vector2(-200, 190), descriptionY: -68, typeY: -152, levelY: -230);
        view.m_chooseBtn = TeamFormParts.Glossy(card, "ChooseBtn", UiSkin.ButtonBlue, new Vector2(170, 58), "Logo", new Vector2(-200, 76), 30);
        TeamFormParts.CaptionText(card, "NameCaption", "Team name", new Vector2(340, 50), new Vector2(95, 245));
        var name = TeamFormParts.Input(card, "NameInput", new Vector2(350, 76), new Vector2(95, 180), "At least 3 letters");
        name.Node.AddComponent<CheckInput>().m_input = name;
        view.m_nameInput = name;
        // The built-in caption stays empty because the button carries its own label, coin and
        // price. Those three ignore raycasts, so a tap on them still reaches the button.
        var create = TeamFormParts.Glossy(card, "CreateBtn", UiSkin.ButtonGreen, new Vector2(320, 96), "", new Vector2(0, -318));
        var caption = UiFactory.CreateLabel(create.Node, "Caption", "Create", 40, new Vector2(170, 70), Color.White, TextAnchor.MiddleLeft,
            new Vector2(-55, 4));
        UiSkin.Outline(caption, Color.White, new Color(0.15f, 0.3f, 0.1f), 3f);
        caption.RaycastTarget = false;
        var coin = UiSkin.Image(create.Node, "Coin", UiSkin.Coin, new Vector2(46, 46), UiSkin.PanelColor, new Vector2(72, 4));
        coin.RaycastTarget = false;
        // Empty here; the view's Awake writes its Price constant, the same number that is charged.
        var price = UiFactory.CreateLabel(create.Node, "Price", "", 34, new Vector2(70, 60), Color.White, TextAnchor.MiddleLeft,
            new Vector2(132, 4));
        UiSkin.Outline(price, Color.White, new Color(0.15f, 0.3f, 0.1f), 2.5f);
        price.RaycastTarget = false;
        view.m_createBtn = create;
        view.m_priceText = price;
        card.SetActive(true);
        return card;
    }

    /// <summary>
    /// The name is a plain label, not an input, since the update sent on save carries no name.
    /// InitData supplies the values later.
    /// </summary>
    private static void FillEdit(TeamEdit ui, Node panel)
    {
        ui.m_closeBtn = PopupParts.Frame(panel).Close;
        ui.m_form = TeamFormParts.Rows(panel, new Vector2(-195, 240), descriptionY: 30, typeY: -100, levelY: -190);
        TeamFormParts.CaptionText(panel, "TapCaption", "Tap to change", new Vector2(200, 40), new Vector2(-195, 138), TextAnchor.MiddleCenter)
            .FontSize = 24;
        TeamFormParts.CaptionText(panel, "NameCaption", "Team name", new Vector2(300, 50), new Vector2(95, 290));
        var frame = UiSkin.Image(panel, "NameFrame", Art.PopupArt.Inset, new Vector2(320, 76), Color.White, new Vector2(95, 225));
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        ui.m_nameText = UiFactory.CreateLabel(frame.Node, "Text", "", 32, new Vector2(290, 60), new Color(0.2f, 0.14f, 0.1f));
        ui.m_nameText.RaycastTarget = false;
        ui.m_nameText.BestFit = true;
        // Shows any markup in a team name as literal text.
        ui.m_nameText.RichText = false;
        ui.m_saveBtn = TeamFormParts.Glossy(panel, "SaveBtn", UiSkin.ButtonGreen, new Vector2(300, 104), "Save", new Vector2(0, -320));
    }

    private static void FillPicker(ChooseLogo ui, Node panel)
    {
        ui.m_closeBtn = PopupParts.Frame(panel).Close;
        var view = UiFactory.CreateNode(panel, "Scroll", PickerView, new Vector2(0, -30));
        var scroll = view.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        var content = UiFactory.CreateNode(view, "Content", PickerView);
        // Anchored and pivoted at the top, the content grows downwards as rows are added, so the
        // first row starts at the top of the view.
        content.Anchor = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = TeamLogo.CellSize;
        grid.Spacing = new Vector2(12, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = PickerColumns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectPadding(0, 0, 12, 12);
        grid.ResizeChildren = false;
        var fitter = content.AddComponent<ContentSizeFitter>();
        // Height follows the rows, which sets how far the list scrolls: 10 logos make 3 rows, so
        // three cell heights, two 16-unit gaps and the padding.
        fitter.VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        ui.m_scrollRect = scroll;
        // ChooseLogo.Start calls this once per logo, then names the cell, shows it and binds its
        // tap.
        ui.m_itemBuilder = Cell;
        ui.m_item = Cell(content);
    }

    /// <summary>One logo cell: an image that is its own button.</summary>
    private static Node Cell(Node content)
    {
        var image = UiFactory.CreateImage(content, "Item", TeamLogo.CellSize, Color.White);
        image.PreserveAspect = true;
        image.Node.AddComponent<Button>();
        image.Node.AddComponent<ButtonTran>();
        // Returned hidden, so the template never shows as a blank logo; the picker activates the
        // cells it fills.
        image.Node.SetActive(false);
        return image.Node;
    }
}

using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team;

/// <summary>
/// The team page's tabs for a player without a team: Join, Create and Search. A tab shows its panel (made once,
/// on first use, beside the bar) and hides the others. A panel whose screen is not in the game yet is a
/// coming-soon card; pressing its tab also says so in a toast.
/// </summary>
public sealed class TeamTopBar : Component
{
    public const string JoinPanelPath = "team/JoinPanel";
    public const string CreatePanelPath = "team/CreatePanel";
    public const string SearchPanelPath = "team/SearchPanel";
    public const string SoonToast = "This part of the team is coming soon!";

    public enum Tab { Join, Create, Search }

    public Button? m_joinBtn;
    public Button? m_createBtn;
    public Button? m_searchBtn;
    /// <summary>Index 0 the tab selected, 1 not selected.</summary>
    public Picture?[] m_joinSprites = new Picture?[2];
    public Picture?[] m_createSprites = new Picture?[2];
    public Picture?[] m_searchSprites = new Picture?[2];
    public Node? m_joinPanel;
    public Node? m_createPanel;
    public Node? m_searchPanel;

    protected override bool Updates => false;

    /// <summary>The tab shown last, or null before any.</summary>
    public Tab? Selected { get; private set; }

    protected override void Start()
    {
        m_joinBtn?.OnClick.AddListener(OnJoinTab);
        m_createBtn?.OnClick.AddListener(OnCreateTab);
        m_searchBtn?.OnClick.AddListener(OnSearchTab);
    }

    public void OnJoinTab() => Press(Tab.Join);
    public void OnCreateTab() => Press(Tab.Create);
    public void OnSearchTab() => Press(Tab.Search);

    /// <summary>Shows the bar on its Join tab.</summary>
    public void Show()
    {
        Node.SetActive(true);
        Select(Tab.Join);
    }

    /// <summary>Shows the bar on its Create tab (where a player without a team lands).</summary>
    public void ShowCreate()
    {
        Node.SetActive(true);
        Select(Tab.Create);
    }

    /// <summary>Hides the bar and every panel made so far.</summary>
    public void Hide()
    {
        Node.SetActive(false);
        m_joinPanel?.SetActive(false);
        m_createPanel?.SetActive(false);
        m_searchPanel?.SetActive(false);
    }

    // A player's press: the tap's sound and buzz, and word when the tab's screen is still to come. The page
    // choosing a tab by itself stays silent, since it may be off screen.
    private void Press(Tab tab)
    {
        SoundManager.Instance.PlayButton();
        if (!Host.Templates.Has(PathOf(tab))) UITools.ShowToast(SoonToast);
        Select(tab);
    }

    private void Select(Tab tab)
    {
        Selected = tab;
        Look(m_joinBtn, m_joinSprites, tab == Tab.Join);
        Look(m_createBtn, m_createSprites, tab == Tab.Create);
        Look(m_searchBtn, m_searchSprites, tab == Tab.Search);
        var panel = tab switch
        {
            Tab.Join => m_joinPanel ??= MakePanel(tab),
            Tab.Create => m_createPanel ??= MakePanel(tab),
            _ => m_searchPanel ??= MakePanel(tab),
        };
        Show(m_joinPanel, panel);
        Show(m_createPanel, panel);
        Show(m_searchPanel, panel);
    }

    private static void Show(Node? node, Node shown) => node?.SetActive(node == shown);

    private static void Look(Button? button, Picture?[] sprites, bool selected)
    {
        if (button?.GetComponent<Image>() is not { } image || sprites.Length < 2) return;
        var picture = sprites[selected ? 0 : 1];
        if (picture != null) image.Picture = picture;
    }

    // Beside the bar, so the panel sits under the page's title like the bar does.
    private Node MakePanel(Tab tab)
    {
        var parent = Node.Parent!;
        string path = PathOf(tab);
        var made = Host.Templates.Has(path) ? Host.Templates.Instantiate(path, parent) : null;
        if (made != null) return made;
        Host.Log.Info($"Team: \"{path}\" is not in the game yet; showing its coming-soon card.");
        return TeamPanels.Soon(parent, tab + "Soon", Title(tab), SoonText(tab), IconOf(tab));
    }

    public static string PathOf(Tab tab) => tab switch
    {
        Tab.Join => JoinPanelPath,
        Tab.Create => CreatePanelPath,
        _ => SearchPanelPath,
    };

    public static string Title(Tab tab) => tab switch
    {
        Tab.Join => "Join a Team",
        Tab.Create => "Create a Team",
        _ => "Find a Team",
    };

    public static string IconOf(Tab tab) => tab switch
    {
        Tab.Join => TeamArt.Join,
        Tab.Create => TeamArt.Create,
        _ => TeamArt.Search,
    };

    private static string SoonText(Tab tab) => tab switch
    {
        Tab.Join => "Teams to join will be listed here soon.",
        Tab.Create => "Founding your own team is coming soon.",
        _ => "Searching teams by name is coming soon.",
    };
}

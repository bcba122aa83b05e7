using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Pass;

/// <summary>
/// The monthly pass view: the season's thirty levels as rows of a free and a premium cell beside a track that
/// fills as levels are reached, the level and experience bar at the top, and past level 30 the piggy bank. When
/// it opens it applies the experience won since it was last shown: the bar grows, levels are gained one after
/// the other with their cells becoming claimable, or, past the last level, ten experience fill the piggy bank
/// with a hundred coins. Touches are blocked while that plays, and each step saves before releasing them.
/// </summary>
public sealed partial class SolenPass : Component, IBackHandler
{
    public const string Path = "UI/solenpass/SolenPass";
    public const string GuidePath = "UI/solenpass/SolenGuide";
    public const string AnalyticsName = "SolenPass";
    public const float RowHeight = 220f;
    /// <summary>The top of the first level's row, from the top of the rows' panel (the level-0 cells sit above).</summary>
    public const float FirstRowTop = -378f;
    public const float ContentExtra = 870f;
    public const float PanelExtra = 704f;

    // ---- set by the template ----
    public Button? m_closeBtn;
    public Button? m_infoBtn;
    public ScrollView? scrollRect;
    /// <summary>Makes one level row under the given panel: a premium cell "GoldItem", a free cell "FreeItem" and
    /// the track "jindubg" with its level "Text" and its fill "jindu".</summary>
    public Func<Node, Node>? item;
    public Node? lineObj1;
    public Node? lineObj2;
    public Image? guangObj;
    public Node? itemPanel;
    public Node? pigRewardPanel;
    public PassItem? firstFreeItem;
    public PassItem? firstGoldItem;
    public PassDay? text_day;
    public Label? textLv;
    public Label? textExp;
    /// <summary>The experience bar; its x scale is the fill.</summary>
    public Node? imgExpBar;
    public Node? coinBg;
    /// <summary>The piggy bar: child 0 the fill image, a text of the coins over 5000.</summary>
    public Node? pigJingduBg;
    public Label? pigJingduText;
    /// <summary>The piggy bank's caption; reads <see cref="ziSprite2"/> past the last level or with the premium pass.</summary>
    public Label? pigDetialObj;
    public string ziSprite2 = "";
    public Node? pigLockObj;
    /// <summary>The premium activation button and its look once active.</summary>
    public Button? activeObj;
    public Picture? activeSprite;
    public string activeText = "";
    public Node? m_touchPanel;

    // ---- working copies of the pass record ----
    public int passLv;
    public int passExp;
    public int getExp;
    public int pigCoin;
    public bool buyGoldPass;
    public int needExp;
    public List<SeasonRow> seasonRows = new();
    public readonly List<PassItem> freeItems = new();
    public readonly List<PassItem> goldItems = new();
    public readonly List<Node> rowObjs = new();

    private Action<object?>? _onPassBought;

    protected override bool Updates => false;

    /// <summary>Touches are blocked while experience is being applied.</summary>
    public bool IsBusy => m_touchPanel != null && m_touchPanel.ActiveSelf;

    private static SaveDataManager Save => SaveDataManager.Instance;

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnClose);
        LevelPopups.Bind(m_infoBtn, OnInfoEvent);
        LevelPopups.Bind(activeObj, OnActiveEvent);
        FitToScreen();
        LoadData();
        BuildView();
        _onPassBought = OnPassBought;
        EventCenter.Instance.AddListener(this, EventNames.BuySolenPass, _onPassBought);
    }

    public void OnClose()
    {
        SoundManager.Instance.PlaySound("button");
        Node.Destroy();
    }

    /// <summary>Esc closes the view as its close button does, except while experience is being applied.</summary>
    public bool OnBack()
    {
        if (!IsBusy) OnClose();
        return true;
    }

    public void OnInfoEvent()
    {
        SoundManager.Instance.PlaySound("button");
        var guide = Host.Templates.Instantiate(GuidePath, UiRoots.Main());
        if (guide == null) return;
        var ui = guide.GetComponent<Framework.Popups.BaseUI>();
        if (ui != null) ui.preObj = Node;
        Node.SetActive(false);
    }

    /// <summary>The premium button: the premium pass is sold in the shop.</summary>
    public void OnActiveEvent()
    {
        SoundManager.Instance.PlaySound("button");
        if (buyGoldPass) return;
        PassPremium.OpenStore();
    }

    /// <summary>
    /// Narrow screens scale the header and the list by the screen's fit and stack them from the top; wide ones
    /// widen the bands behind them to the screen.
    /// </summary>
    public void FitToScreen()
    {
        float width = Host.Fit.ScreenWidth, height = Host.Fit.ScreenHeight;
        if (width <= 0 || height <= 0) return;
        float a = width * 1280f / (height * 720f);
        var ban1 = Node.Find("ban1");
        var ban2 = Node.Find("ban2");
        var scroll = scrollRect?.Node;
        if (a < 1f)
        {
            float top = 0f;
            top = Stack(ban1, a, top);
            top = Stack(ban2, a, top);
            if (scroll != null)
            {
                scroll.LocalScale = new Vector3(a, a, 1);
                scroll.AnchoredPosition = new Vector2(0, -top);
                scroll.Size = new Vector2(scroll.Size.X, (1280f - top) / a);
            }
            return;
        }
        float wide = a * 720f;
        Widen(ban1, wide);
        Widen(ban2, wide);
        Widen(itemPanel, wide);
        Widen(guangObj?.Node, wide);
        Widen(scroll, wide);
        Widen(scrollRect?.Content, wide);
    }

    private static float Stack(Node? band, float a, float top)
    {
        if (band == null) return top;
        band.LocalScale = new Vector3(a, a, 1);
        band.AnchoredPosition = new Vector2(0, -top);
        return top + band.Size.Y * a;
    }

    // A band and its background ("Bg") take the screen's width.
    private static void Widen(Node? node, float width)
    {
        if (node == null) return;
        node.Size = new Vector2(width, node.Size.Y);
        var back = node.Find("Bg");
        if (back != null) back.Size = new Vector2(width, back.Size.Y);
    }

    /// <summary>Copies the pass record; claim lists an old save lacks are made here and saved with the next save.</summary>
    public void LoadData()
    {
        var pass = Save.GetPassData();
        passLv = Math.Clamp(pass.passLv, 0, PassRules.LastLevel);
        passExp = Math.Max(0, pass.passExp);
        getExp = Math.Max(0, pass.getExp);
        pigCoin = Math.Max(0, pass.pigCoin);
        buyGoldPass = pass.buyGoldPass;
        pass.passFreeClaimList ??= new List<int>();
        pass.passGoldClaimList ??= new List<int>();
    }

    public void BuildView()
    {
        seasonRows = SeasonTable.Rows(Host);
        int rows = seasonRows.Count;
        var content = scrollRect?.Content;
        if (content != null) content.Size = new Vector2(content.Size.X, RowHeight * rows + ContentExtra);
        if (itemPanel != null) itemPanel.Size = new Vector2(itemPanel.Size.X, RowHeight * rows + PanelExtra);
        for (int b = 1; b <= rows; b++) AddLevelRow(seasonRows[b - 1], b);
        if (pigRewardPanel != null) pigRewardPanel.AnchoredPosition = new Vector2(0, FirstRowTop - RowHeight * rows);
        // The marks of the current level are drawn over the rows.
        lineObj1?.SetAsLastSibling();
        lineObj2?.SetAsLastSibling();

        if (passLv < PassRules.LastLevel)
        {
            needExp = SeasonTable.NeedExp(seasonRows, passLv);
            ShowExp();
            if (textLv != null) textLv.Text = (passLv + 1).ToString(CultureInfo.InvariantCulture);
            PlaceMarks();
            if (passExp + getExp >= needExp) StartBusy(PassLevelUpRoutine());
            else if (getExp > 0) StartBusy(PassAddExpRoutine());
        }
        else
        {
            ShowPiggyState();
            PlaceMarks();
            if (passExp + getExp >= PassRules.PiggyExp) StartBusy(PassPiggyFillRoutine());
            else if (getExp > 0) StartBusy(PassAddExpRoutine());
        }

        if (content != null && passLv > 0)
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, ScrollTarget(passLv > 29 ? RowHeight * passLv + 80f : RowHeight * passLv));
        if (buyGoldPass) ShowPremium();
        var freeList = Save.GetPassData().passFreeClaimList!;
        firstFreeItem?.SetClaim(freeList.Contains(0), false);
    }

    private void AddLevelRow(SeasonRow row, int b)
    {
        if (item == null || itemPanel == null) return;
        var node = item(itemPanel);
        node.SetActive(true);
        node.AnchoredPosition = new Vector2(0, FirstRowTop - RowHeight * (b - 1));
        var gold = node.Find("GoldItem")?.GetComponent<PassItem>();
        var free = node.Find("FreeItem")?.GetComponent<PassItem>();
        gold?.InitGold(row.Gold, b);
        free?.InitFree(row.Free, b);
        if (gold != null) goldItems.Add(gold);
        if (free != null) freeItems.Add(free);
        rowObjs.Add(node);
        var label = node.Find("jindubg/Text")?.GetComponent<Label>();
        if (label != null) label.Text = b.ToString(CultureInfo.InvariantCulture);
        if (buyGoldPass) gold?.SetUnLock();
        if (passLv < b) return;
        var pass = Save.GetPassData();
        if (buyGoldPass) gold?.SetClaim(pass.passGoldClaimList!.Contains(b), false);
        free?.SetClaim(pass.passFreeClaimList!.Contains(b), false);
        var bar = RowBar(node);
        if (bar != null) bar.FillAmount = 1f;
    }

    private static Image? RowBar(Node? row) => row?.Find("jindubg/jindu")?.GetComponent<Image>();

    /// <summary>The premium look: the level-0 premium cell counts as claimed, the button says it is active, the
    /// piggy bank unlocks; the premium cells of reached levels become claimable.</summary>
    private void ShowPremium()
    {
        firstGoldItem?.SetUnLock();
        firstGoldItem?.SetClaim(true, false);
        if (activeObj != null)
        {
            var image = activeObj.Node.GetComponent<Image>();
            if (image != null && activeSprite != null) image.Picture = activeSprite;
            var caption = activeObj.Node.Find("Text")?.GetComponent<Label>();
            if (caption != null && activeText.Length > 0) caption.Text = activeText;
            activeObj.Interactable = false;
        }
        if (pigDetialObj != null) pigDetialObj.Text = ziSprite2;
        pigLockObj?.SetActive(false);
    }

    /// <summary>"BuySolenPass": the premium track was bought while the view is open.</summary>
    public void OnPassBought(object? _)
    {
        if (buyGoldPass || !Save.GetPassData().buyGoldPass) return;
        buyGoldPass = true;
        var claimed = Save.GetPassData().passGoldClaimList ??= new List<int>();
        for (int i = 0; i < goldItems.Count; i++)
        {
            var cell = goldItems[i];
            cell.SetUnLock();
            if (cell.cellLevel <= passLv) cell.SetClaim(claimed.Contains(cell.cellLevel), !claimed.Contains(cell.cellLevel));
        }
        ShowPremium();
    }

    /// <summary>A content offset that keeps the list inside its bounds (the list would spring back otherwise).</summary>
    private float ScrollTarget(float y)
    {
        var content = scrollRect?.Content;
        if (content == null || scrollRect == null) return y;
        float max = MathF.Max(0f, content.Size.Y - scrollRect.Node.RectSize.Y);
        return Math.Clamp(y, 0f, max);
    }

    private void ShowExp()
    {
        if (textExp != null) textExp.Text = ExpText(passExp, needExp);
        SetBar(needExp > 0 ? (float)passExp / needExp : 0f);
    }

    public static string ExpText(int exp, int need) =>
        exp.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);

    /// <summary>The experience bar's fill, 0 to 1.</summary>
    public float BarFill => imgExpBar?.LocalScale.X ?? 0f;

    private void SetBar(float fill)
    {
        if (imgExpBar == null) return;
        var s = imgExpBar.LocalScale;
        imgExpBar.LocalScale = new Vector3(Math.Clamp(fill, 0f, 1f), s.Y, s.Z);
    }

    /// <summary>The lines above and below the row of the level being played for, and the glow between them.</summary>
    public static (float Line1, float Line2, float Glow) MarkPositions(int passLv)
    {
        float line1 = -RowHeight * passLv + FirstRowTop;
        float line2 = line1 - RowHeight;
        return (line1, line2, (line1 + line2) * 0.5f);
    }

    private void PlaceMarks()
    {
        var (line1, line2, glow) = MarkPositions(passLv);
        SetY(lineObj1, line1);
        SetY(lineObj2, line2);
        SetY(guangObj?.Node, glow);
    }

    private static void SetY(Node? node, float y)
    {
        if (node != null) node.AnchoredPosition = new Vector2(node.AnchoredPosition.X, y);
    }

    private void StartBusy(System.Collections.IEnumerator routine)
    {
        m_touchPanel?.SetActive(true);
        StartRoutine(routine);
    }

    private void EndBusy() => m_touchPanel?.SetActive(false);

    /// <summary>Writes the working copies back to the pass record and saves.</summary>
    private void SaveProgress()
    {
        var pass = Save.GetPassData();
        pass.passLv = passLv;
        pass.passExp = passExp;
        pass.getExp = getExp;
        pass.pigCoin = pigCoin;
        Save.RequestSave();
    }

    private PassProgress Progress => new(passLv, passExp, getExp, pigCoin);
}

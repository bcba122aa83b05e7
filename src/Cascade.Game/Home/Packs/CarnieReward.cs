using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Packs;

/// <summary>
/// The carnival pop-up: the week's candies on a bar with three boxes at 5, 15 and 30. Its start button opens
/// the event (half an hour of unlimited lives and the opening gift), then leads to a level, claims the next
/// box once its candies are in (through the small chest), and at the end only closes. A tap on a box shows
/// what is in it.
/// </summary>
public sealed class CarnieReward : BaseUI
{
    public const int OpeningLivesSeconds = 1800;
    public const string DetailFormat = "Pass levels to get next reward with <color=#dc6200>{0}</color> Ice Cream!";
    public const string ClaimText = "Amazing! You can claim the reward now!";
    public const string EndedText = "Carnie Reward has ended. Better luck next time!";
    /// <summary>The start button's looks, by <see cref="btnSprites"/> index.</summary>
    public const int LookPlay = 0, LookClaim = 1, LookEnded = 2;

    public Button? m_closeBtn;
    public Button? m_startBtn;
    public Image? m_progressBar;
    public Button?[] m_rewardBoxs = new Button?[CarnieProgress.Boxes];
    /// <summary>Start-button pictures: play, claim, ended.</summary>
    public Picture?[] btnSprites = new Picture?[3];
    /// <summary>The start button's words for each look.</summary>
    public string[] btnTexts = { "Play", "Claim", "Ended" };
    public Label? m_startText;
    public Label? detailText;
    public Image? candyObj;
    /// <summary>The greyed pictures an ended event shows, by graphic: the candy, the boxes, the bar.</summary>
    public Picture? greyCandy;
    public Picture?[] greyBoxes = new Picture?[CarnieProgress.Boxes];
    public Picture? greyBar;

    public BookConfigs? m_carnieConfigs;
    public int m_progressLv;
    public int m_rewardIndex;
    public bool m_isOpen;
    public readonly int[] m_thresholds = (int[])CarnieProgress.Thresholds.Clone();
    public Node? m_showBoxes;

    private bool _boxOpen;

    protected override void Start()
    {
        m_closeBtn?.OnClick.AddListener(OnCloseEvent);
        m_startBtn?.OnClick.AddListener(OnStartClick);
        Bind(0, OnBox1Click);
        Bind(1, OnBox2Click);
        Bind(2, OnBox3Click);
        InitView();
    }

    private void Bind(int box, Action click) => m_rewardBoxs[box]?.OnClick.AddListener(click);

    public void InitView()
    {
        m_carnieConfigs = BookConfigs.Load(BookConfigs.Carnie);
        var progress = SaveDataManager.Instance.GetGameProgress();
        m_progressLv = progress.carnie_progress_lv;
        m_rewardIndex = progress.carnie_reward_index;
        m_isOpen = progress.carnie_open;
        if (m_rewardIndex < 0 || m_rewardIndex > CarnieProgress.Boxes)
        {
            Host.Log.Warning($"Carnival: {m_rewardIndex} boxes claimed is not possible; counting {Math.Clamp(m_rewardIndex, 0, CarnieProgress.Boxes)}.");
            m_rewardIndex = Math.Clamp(m_rewardIndex, 0, CarnieProgress.Boxes);
        }
        Host.Log.Info("progresslv " + m_progressLv.ToString(CultureInfo.InvariantCulture));

        int p = m_progressLv;
        if (m_progressBar != null) m_progressBar.FillAmount = CarnieProgress.BarFill(p);
        SetDetail(string.Format(CultureInfo.InvariantCulture, DetailFormat, CarnieProgress.ToGo(p)));
        if (m_isOpen && m_rewardIndex < CarnieProgress.Boxes)
        {
            bool claimable = p >= m_thresholds[m_rewardIndex];
            SetStartLook(claimable ? LookClaim : LookPlay);
            if (claimable) SetDetail(ClaimText);
        }
        if (m_rewardIndex == CarnieProgress.Boxes)
        {
            SetStartLook(LookEnded);
            SetDetail(EndedText);
            Grey();
        }
        else
        {
            for (int i = 0; i < m_rewardIndex; i++) m_rewardBoxs[i]?.Node.SetActive(false);
        }
    }

    private void SetDetail(string text)
    {
        if (detailText != null) detailText.Text = text;
    }

    private void SetStartLook(int look)
    {
        var image = m_startBtn?.Node.GetComponent<Image>();
        if (image != null && btnSprites[look] != null) image.Picture = btnSprites[look];
        if (m_startText != null) m_startText.Text = btnTexts[look];
    }

    // The ended event: the boxes no longer answer and everything goes grey.
    private void Grey()
    {
        if (candyObj != null && greyCandy != null) candyObj.Picture = greyCandy;
        if (m_progressBar != null && greyBar != null) m_progressBar.Picture = greyBar;
        for (int i = 0; i < m_rewardBoxs.Length; i++)
        {
            var box = m_rewardBoxs[i];
            if (box == null) continue;
            box.Interactable = false;
            var image = box.Node.GetComponent<Image>();
            if (image != null && greyBoxes[i] != null) image.Picture = greyBoxes[i];
        }
    }

    /// <summary>The table entry of the opening gift (0) or of box 1 to 3; an empty one when the table lacks it.</summary>
    public BookStep Entry(int index)
    {
        var list = m_carnieConfigs?.list;
        if (list != null && index >= 0 && index < list.Count) return list[index];
        Host.Log.Warning($"Carnival: the reward table has no entry {index}; it gives nothing.");
        return new BookStep();
    }

    public void OnStartClick()
    {
        if (_boxOpen) return;
        if (m_rewardIndex == CarnieProgress.Boxes)
        {
            OnCloseEvent();
            return;
        }
        var progress = SaveDataManager.Instance.GetGameProgress();
        if (!m_isOpen)
        {
            m_isOpen = true;
            progress.carnie_open = true;
            // Once a week: the event reads closed again from Wednesday, and a clock set back to its first
            // days would otherwise pay the gift again.
            var weekStart = WeeklyReset.WeekStart(Host.WallClock.Now);
            bool paid = progress.carnie_gift_date >= weekStart;
            if (!paid)
            {
                progress.carnie_gift_date = weekStart;
                EnergyManager.Instance.AddUnlimitedLives(OpeningLivesSeconds);
            }
            SaveDataManager.Instance.RequestSave();
            SaveDataManager.Instance.Flush();
            if (!paid) EventCenter.Instance.Dispatch(EventNames.OnGetReward, new RewardConfig { title = "carnie", list = new List<RewardStep>(Entry(0).list) });
            OnCloseEvent();
            return;
        }
        if (m_rewardIndex > CarnieProgress.Boxes - 1) return;
        SoundManager.Instance.PlayButton();
        if (m_progressLv < m_thresholds[m_rewardIndex])
        {
            isClosing = true;
            Node.Destroy();
            HomeLayers.Open(LevelPopups.StartLayer, GlobalData.uiRoot);
            return;
        }
        m_rewardIndex++;
        // The box is granted and saved as it is claimed; the chest only presents it, so closing the game on
        // the chest neither loses it nor lets it be claimed again.
        ClaimBox(SaveDataManager.Instance.GetGameProgress());
        _boxOpen = true;
        // Esc belongs to the chest now; this pop-up must wait for the chest's end.
        closeOnBack = false;
        // The pop-up stays, unseen, until the chest is collected.
        Node.LocalScale = new Vector3(0, 0, 1);
        PackResults.ShowChest(Entry(m_rewardIndex), OnBoxClaimed);
    }

    private void ClaimBox(GameProgress progress)
    {
        if (progress.carnie_reward_index < m_rewardIndex)
        {
            progress.carnie_reward_index = m_rewardIndex;
            GrantRewards(Entry(m_rewardIndex).list);
        }
        else Host.Log.Warning($"Carnival: box {m_rewardIndex} was already claimed; nothing granted.");
        SaveDataManager.Instance.RequestSave();
        SaveDataManager.Instance.Flush();
    }

    /// <summary>The chest was collected: the box (granted at the claim) is done, the button looks again, the pop-up goes.</summary>
    public void OnBoxClaimed()
    {
        EventCenter.Instance.Dispatch(EventNames.GetCarnieLv);
        if (!Node.IsDestroying)
        {
            isClosing = true;
            Node.Destroy();
        }
    }

    /// <summary>The same rule as the circle pack's steps.</summary>
    public static void GrantRewards(List<RewardStep>? list) => CicleFrame.ApplyRewards(list);

    public void OnBox1Click() => ShowBoxContent(1);
    public void OnBox2Click() => ShowBoxContent(2);
    public void OnBox3Click() => ShowBoxContent(3);

    public void ShowBoxContent(int k)
    {
        var box = k >= 1 && k <= m_rewardBoxs.Length ? m_rewardBoxs[k - 1] : null;
        if (box == null) return;
        // The last box sits at the bar's right end: its bubble moves left and points back right at it.
        bool last = k == CarnieProgress.Boxes;
        PackBubble.Toggle(ref m_showBoxes, Node, box.Node, Entry(k).list, last ? 200f : 0f,
            new Vector3(last ? -200 : 0, 110, 0));
    }
}

using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Pass;

/// <summary>
/// The piggy bank's payout at the end of a season with the premium pass. The first tap breaks it open: its
/// coins count up, go into the wallet and the pass starts over, all saved at once. The second tap closes it and
/// the coins fly to the coin bar. Esc and the close button tap for the player, so the coins are never lost.
/// </summary>
public sealed class PigReward : BaseUI
{
    public const string Path = SolenStart.PigRewardPath;
    public const string StarPath = "UI/solenpass/PiggyStar";
    public const string OpenClip = "PiggyOpen";
    public const int Closed = 0;
    public const int Paid = 1;
    public const int Done = 2;

    public SkeletonAnimator? m_pigSpine;
    public Node? m_continueObj;
    public const string CollectText = "Tap to collect!";
    public Node? m_coinBg;
    public Label? m_coinText;
    /// <summary>The part of the panel that answers taps (the whole panel).</summary>
    public Button? m_tapArea;
    public Button? m_closeBtn;
    public int payState = Closed;
    /// <summary>The coins paid, kept for the flight.</summary>
    public int paidCoins;

    protected override void Start()
    {
        LevelFlow.Popups.LevelPopups.Bind(m_tapArea, OnTap);
        LevelFlow.Popups.LevelPopups.Bind(m_closeBtn, OnTap);
        // The skeleton's own unit is the canvas unit here, so the piggy pops in at its natural size.
        if (m_pigSpine != null) UITools.PopIn(m_pigSpine.Node, 0.2f, 1f);
        if (m_continueObj != null) UITools.PopIn(m_continueObj, 0.4f, 1f);
        m_coinBg?.SetActive(false);
    }

    /// <summary>A tap outside the panel, Esc and the close button all tap the piggy.</summary>
    public override void OnCloseEvent() => OnTap();

    public void OnTap()
    {
        if (payState == Closed) Pay();
        else if (payState == Paid) Finish();
    }

    private void Pay()
    {
        SoundManager.Instance.PlayButton();
        payState = Paid;
        m_pigSpine?.SetAnimation(0, OpenClip, true);
        if (m_coinBg != null) UITools.PopIn(m_coinBg, 0.2f, 1f);
        var hint = m_continueObj?.GetComponent<Label>();
        if (hint != null) hint.Text = CollectText;
        Host.Templates.Instantiate(StarPath, Node);
        var save = SaveDataManager.Instance;
        var pass = save.GetPassData();
        // Read from the record at the tap: a second payout pop-up finds the bank already empty.
        paidCoins = Math.Max(0, pass.pigCoin);
        if (m_coinText != null) StartRoutine(UITools.CountUpFrames(m_coinText, "{0}", 0, paidCoins));
        // Paid, emptied and the new season stored in one save: the payout is made once.
        save.AddCoin(paidCoins);
        GlobalData.wonCoins = paidCoins;
        SolenStart.StartSeason();
    }

    private void Finish()
    {
        SoundManager.Instance.PlayButton();
        payState = Done;
        isClosing = true;
        Node.Destroy();
        // The coins are already in the wallet; the home screen only shows them flying in.
        EventCenter.Instance.Dispatch(EventNames.OnGetReward, new RewardConfig { coin = GlobalData.wonCoins });
        GlobalData.wonCoins = 0;
    }
}

using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Flights;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home.Books;

// A filled stage: its reward rises from the panel to the middle of the screen, is presented (the tap-to-continue
// pop-up for a single reward, the chest pop-up for a chest) and flies home; then the next stage's reward pops
// in and settles on the panel, and the books left over are counted into it. The reward itself was granted
// when the books were booked; a stage presented is marked shown, so it is presented once.
public sealed partial class BookPanel
{
    public const string BookRewardPath = "UI/book/BookReward";
    public const string SmallChestPath = "UI/boxreward/boxreward1";
    public const string BigChestPath = "UI/boxreward/boxreward2";
    public const string RewardRisePath = "UI/book/RewardIn_6";
    public const string RewardArrivePath = "UI/book/RewardIn_9";
    public const float RiseTime = 0.7f;
    public const float FlyHomeTime = 0.8f;
    public const float RestScale = 0.65f;
    /// <summary>Where a chest waits for its pop-up, below the middle of the screen.</summary>
    public static readonly Vector3 ChestSpot = new(0, -1.5f * MainControl.JumpUnit, 0);
    public const int FlyingCoins = 10;
    public const float CoinStagger = 0.06f;

    private Node? _iconParent;
    private int _iconIndex;

    private IEnumerator StageRewardRoutine()
    {
        var step = curStep!;
        var icon = m_rewardItem?.Node;
        var root = UiRoots.Main();
        if (icon != null)
        {
            rewardHomePos = icon.Position;
            _iconParent = icon.Parent;
            _iconIndex = icon.SiblingIndex;
        }
        yield return Wait.Seconds(0.5f);

        SoundManager.Instance.PlaySound("book4");
        Spawn(RewardRisePath, root, rewardHomePos);
        // Past the last stage the cell is hidden; the reward is shown again for its presentation.
        BookProgress.ShowReward(m_rewardItem, step);
        BookReward? presenter = null;
        if (step.boxKind < 1)
        {
            icon?.MoveTo(Vector3.Zero, RiseTime);
            icon?.ScaleTo(1.2f, RiseTime);
            presenter = HomeLayers.Open(BookRewardPath, root)?.GetComponent<BookReward>();
            LiftIcon(icon, root);
        }
        else
        {
            icon?.MoveTo(ChestSpot, RiseTime);
            icon?.ScaleTo(1.3f, RiseTime);
        }
        yield return Wait.Seconds(RiseTime);

        if (step.boxKind < 1)
        {
            Spawn(HomeFlightTemplates.RewardInPath, root, Vector3.Zero);
            if (presenter != null) presenter.SetReward(OnStageRewardClosed, step);
            else OnStageRewardClosed();
            yield break;
        }
        icon?.SetActive(false);
        OpenChest(step, root);
    }

    private void OpenChest(BookStep step, Node root)
    {
        string path = step.boxKind > 3 ? BigChestPath : SmallChestPath;
        var node = Host.Templates.Has(path) ? Host.Templates.Instantiate(path, root) : null;
        var chest = node?.GetComponent<IChestRewardPopup>();
        if (chest == null)
        {
            node?.Destroy();
            Host.Log.Info($"Books: the chest pop-up \"{path}\" is not in the game yet; the chest was granted when the books were booked.");
            OnStageRewardClosed();
            return;
        }
        chest.SetReward(OnStageRewardClosed, step, startBtnPos);
    }

    /// <summary>The stage's reward has been presented: it flies home and the next stage comes in.</summary>
    public void OnStageRewardClosed() => StartRoutine(StageAdvanceRoutine());

    private IEnumerator StageAdvanceRoutine()
    {
        var step = curStep!;
        var table = m_bookConfigs!;
        var icon = m_rewardItem?.Node;
        var root = UiRoots.Main();
        bool coins = step.list.Count > 0 && step.list[0]?.type == RewardType.Coin;
        if (coins)
        {
            FlyCoins();
            icon?.SetActive(false);
        }
        else
        {
            SoundManager.Instance.PlaySound("reward1");
            icon?.JumpTo(startBtnPos, 2f * MainControl.JumpUnit, 1, FlyHomeTime);
            icon?.ScaleTo(0.75f, FlyHomeTime);
        }
        yield return Wait.Seconds(FlyHomeTime);

        BookLedger.MarkShown(SaveDataManager.Instance.GetBookData(), _stageBooks);
        if (step.boxKind < 1 && !coins)
        {
            Spawn(HomeFlightTemplates.RewardInPath, root, startBtnPos);
            icon?.SetActive(false);
            EventCenter.Instance.Dispatch(EventNames.StartButtonAction);
        }
        level += 1;
        if (level >= table.list.Count)
        {
            curStep = BookPeriod.StepAt(table, level);
            if (m_loadText != null) m_loadText.Text = BookProgress.Completed;
            if (m_loadBar != null) m_loadBar.FillAmount = 1f;
            icon?.SetActive(false);
            SettleIcon(icon);
            SaveDataManager.Instance.RequestSave();
            RunEndAction();
            yield break;
        }
        curStep = table.list[level];
        SaveDataManager.Instance.RequestSave();
        yield return Wait.Seconds(0.4f);

        BookProgress.ShowReward(m_rewardItem, curStep);
        if (icon != null)
        {
            LiftIcon(icon, root);
            icon.Position = Vector3.Zero;
            UITools.PopIn(icon, 0f, 1f);
        }
        Spawn(RewardArrivePath, root, Vector3.Zero);
        SoundManager.Instance.PlaySound("book1");
        yield return Wait.Seconds(0.6f);

        if (m_loadText != null) m_loadText.Text = BookProgress.Count(0, curStep.needs);
        if (m_loadBar != null) m_loadBar.FillAmount = 0f;
        SoundManager.Instance.PlaySound("book3");
        icon?.MoveTo(rewardHomePos, FlyHomeTime);
        icon?.ScaleTo(RestScale, FlyHomeTime);
        yield return Wait.Seconds(FlyHomeTime);

        SettleIcon(icon);
        ShowBooks(carryScore);
    }

    /// <summary>Ten coins gather under the middle of the screen and fly to the coin bar (they add nothing).</summary>
    public void FlyCoins()
    {
        SoundManager.Instance.PlaySound("coin_appear");
        var root = UiRoots.Main();
        var random = Host.Random;
        for (int i = 0; i < FlyingCoins; i++)
        {
            var at = new Vector3(-40f + random.NextSingle() * 80f, -20f + random.NextSingle() * 20f, 0);
            CoinFlight.Fly(root, i, at, GlobalData.coinBarPos, i * CoinStagger);
        }
    }

    // The cell leaves the panel for the top of the pop-up root, so it shows above the pop-ups.
    private static void LiftIcon(Node? icon, Node root)
    {
        if (icon == null) return;
        icon.SetParent(root, keepWorldPosition: true);
        icon.SetAsLastSibling();
    }

    // Back on the panel where it was.
    private void SettleIcon(Node? icon)
    {
        if (icon == null || _iconParent == null || _iconParent.IsDestroying) return;
        icon.SetParent(_iconParent, keepWorldPosition: true);
        icon.SetSiblingIndex(_iconIndex);
    }

    private void Spawn(string path, Node root, Vector3 world)
    {
        var node = Host.Templates.Has(path) ? Host.Templates.Instantiate(path, root) : null;
        if (node != null) node.Position = world;
    }
}

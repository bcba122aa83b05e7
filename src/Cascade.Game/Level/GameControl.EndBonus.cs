using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ads;
using Cascade.Game.LevelFlow;

namespace Cascade.Game.Board;

// The end bonus of a won level: every move left flies onto a plain piece and turns it into a special, then the
// specials fire one per end-of-turn test, each paying its coins, and the result opens when none is left (or at
// once when the player taps the skip panel). Whatever could not be converted or fired is paid at 2 coins. Each
// gain is booked as it is earned; the result only shows the total.
public sealed partial class GameControl
{
    public const string TrailEffect = "Trail_3";
    public const float ResultDelay = 0.6f;

    /// <summary>The moves are converted; each end-of-turn test now fires the next special until none is left.</summary>
    public bool m_harvestFiring;

    private readonly List<Element> _harvestCandidates = new(81);
    // The special the last firing step marked; found standing at the next test, it cannot fire.
    private Element? _firedSpecial;

    /// <summary>The end bonus begins: the panel's dimming fades (it keeps covering the board) and becomes the skip panel.</summary>
    public void StartHarvest()
    {
        var image = TouchPanel?.GetComponent<Image>();
        image?.FadeTo(0f, 0.2f);
        var skip = TouchPanel?.GetComponent<SkipPanel>();
        if (skip != null) skip.Armed = true;
        HarvestTime();
        InterstitialManager.Instance.ShowAfterWin(GlobalData.level);
        if (m_topBg != null) m_topBg.SortOrder = null;
    }

    /// <summary>Sends one trail per move left to a random plain piece, 0.15 s apart; each landing makes a special.</summary>
    public void HarvestTime()
    {
        ChangeCoinTarget();
        if (m_stopClear) return;
        int n = m_moveNum;
        CollectHarvestCandidates();
        for (int i = 0; i < n && _harvestCandidates.Count > 0; i++)
        {
            int pick = Host.Random.Next(_harvestCandidates.Count);
            var piece = _harvestCandidates[pick];
            _harvestCandidates.RemoveAt(pick);
            var kind = LevelEndRules.HarvestKinds[Host.Random.Next(LevelEndRules.HarvestKinds.Length)];
            SendTrail(i, piece, kind);
        }
        Invoke(nameof(HarvestStep), LevelEndRules.HarvestStepDelay(n), HarvestStep);
    }

    /// <summary>
    /// Every trail has landed: the firing phase starts. The moves that found no piece stay on the counter, so the
    /// result pays each of them; with nothing to fire, the result opens straight away.
    /// </summary>
    public void HarvestStep()
    {
        if (m_stopClear) return;
        m_harvestFiring = true;
        FireOrFinish();
    }

    // Plain pieces without a special, rows from the bottom, each row from the left.
    private void CollectHarvestCandidates()
    {
        _harvestCandidates.Clear();
        for (int y = 0; y < Col_InMap; y++)
            for (int x = 0; x < Row_InMap; x++)
            {
                var p = Element_Arr[x][y];
                if (p != null && !p.IsDestroyed && p.IsPlain && !p.IsSpecial) _harvestCandidates.Add(p);
            }
    }

    private void SendTrail(int i, Element piece, SpecialType kind)
    {
        int x = piece.m_row, y = piece.m_col;
        var trail = MakeTrail();
        trail.SetActive(false);
        var seq = Host.Tweens.Sequence(trail);
        seq.AppendInterval(i * LevelEndRules.TrailSpacing);
        seq.AppendCallback(() =>
        {
            SoundManager.Instance.PlaySound("harvest_time");
            trail.SetActive(true);
        });
        seq.Append(trail.MoveTo(CellWorldPoint(x, y), 0.5f));
        seq.AppendCallback(() => HarvestArrival(piece, x, y, kind));
        seq.AppendInterval(0.1f);
        seq.AppendCallback(() => trail.Destroy());
    }

    private Node MakeTrail()
    {
        var root = m_actionRoot ?? Node;
        var trail = AssetBundleManager.Instance.Instantiate(GameBundles.Effect, TrailEffect, root);
        if (trail == null)
        {
            var star = UiFactory.CreateImage(root, TrailEffect, "ui/star", new Vector2(44, 44));
            star.RaycastTarget = false;
            trail = star.Node;
        }
        trail.Position = m_moveText != null ? m_moveText.Node.Position : root.Position;
        trail.LocalScale = new Vector3(m_screenScale > 0f ? m_screenScale : 1f);
        return trail;
    }

    private void HarvestArrival(Element piece, int x, int y, SpecialType kind)
    {
        if (m_stopClear || piece.IsDestroyed || Element_Arr[x][y] != piece) return;
        MakeCombine(x, y, kind, false);
        ReplaceWhenShown(piece, x, y, kind);
        m_moveNum--;
        SetMove();
        if (!EventRunsHere) return;
        if (DronesCountHere)
        {
            ShowDroneCount(x, y, 1);
            m_eventCount += 1;
        }
        else
        {
            ShowBookCount(x, y, 5);
            m_eventCount += 5;
        }
        GlobalData.wonBooks = m_eventCount;
        CreditBonus();
    }

    // The special is a new piece in the cell whose picture shows once it is made; the plain piece it replaces
    // stays in sight until then, so the cell never looks empty.
    private void ReplaceWhenShown(Element old, int x, int y, SpecialType kind)
    {
        if (Element_Arr[x][y] == old) return;
        Delay(CreationOf(kind).Reveal, () =>
        {
            if (!old.IsDestroyed) old.Node.Destroy();
        });
    }

    // One step of the firing phase: the next special fires, or, with none left (or one that cannot fire), the
    // result opens shortly after.
    private void FireOrFinish()
    {
        if (m_resultShown) return;
        var next = TopSpecial();
        if (next != null && next == _firedSpecial)
        {
            Host.Log.Warning($"The special at ({next.m_row}, {next.m_col}) did not fire in the end bonus; the result opens.");
            next.m_matching = false;
            next = null;
        }
        if (next == null)
        {
            Invoke(nameof(OnSkipClick), ResultDelay, OnSkipClick);
            return;
        }
        _firedSpecial = next;
        FireNextSpecial();
    }

    /// <summary>Marks the top-most special (rows from the top, each from the left) and starts a clear, special or not.</summary>
    public void FireNextSpecial()
    {
        var next = TopSpecial();
        if (next != null) next.m_matching = true;
        DoClear(true);
    }

    /// <summary>During the end bonus, marks the top-most special to fire in the coming clear; nothing else.</summary>
    public void MarkNextSpecial()
    {
        if (!m_isWin || !m_levelDone) return;
        var next = TopSpecial();
        if (next != null) next.m_matching = true;
    }

    public bool HasSpecial() => TopSpecial() != null;

    public int CountSpecials()
    {
        int n = 0;
        for (int x = 0; x < Row_InMap; x++)
            for (int y = 0; y < Col_InMap; y++)
                if (Element_Arr[x][y] is { IsSpecial: true }) n++;
        return n;
    }

    private Element? TopSpecial()
    {
        for (int y = Col_InMap - 1; y >= 0; y--)
            for (int x = 0; x < Row_InMap; x++)
            {
                var p = Element_Arr[x][y];
                if (p != null && !p.IsDestroyed && p.m_specialType > SpecialType.No_Clear) return p;
            }
        return null;
    }

    /// <summary>
    /// Coins thrown from a fired special's cell to the coin counter, 0.1 s apart; the counter shows the coins of
    /// the win as each lands. The special's effect has already added them to <see cref="m_winCoins"/> and the wallet.
    /// </summary>
    public void CoinBurst(int x, int y, int num)
    {
        var target = SlotWorldPoint(0);
        for (int k = 0; k < num; k++)
        {
            if (k == 0) ThrowCoin(x, y, target);
            else Delay(0.1f * k, () => ThrowCoin(x, y, target));
        }
    }

    private void ThrowCoin(int x, int y, Vector3 target)
    {
        var coin = MakeGoalIcon(x, y, GoalRules.CoinGoal, scale: 0.6f);
        var image = coin.GetComponent<Image>();
        var seq = Host.Tweens.Sequence(coin);
        seq.Append(coin.JumpTo(target, -4f * JumpUnit, 1, 0.9f)).Join(coin.ScaleTo(1.4f, 0.5f));
        seq.Insert(0.5f, coin.ScaleTo(0.9f, 0.4f));
        seq.AppendInterval(0.1f);
        if (image != null) seq.Append(image.FadeTo(0f, 0.1f));
        seq.AppendCallback(() =>
        {
            var text = m_targeText.Length > 0 ? m_targeText[0] : null;
            if (text != null) text.Text = m_winCoins.ToString(CultureInfo.InvariantCulture);
            coin.Destroy();
            SoundManager.Instance.PlaySound("coin_collect");
        });
    }

    /// <summary>The skip panel's tap, and the end bonus's own last step: the result opens (once).</summary>
    public void OnSkipPanelClick()
    {
        if (m_resultShown) return;
        m_targetRoot?.SetActive(false);
        m_actionRoot?.SetActive(false);
        if (TouchPanel != null)
        {
            var image = TouchPanel.GetComponent<Image>();
            TouchPanel.KillTweens();
            if (image != null) image.Color = image.Color.WithAlpha(0f);
            TouchPanel.SetActive(true);
        }
        m_logoSpine?.SetActive(false);
        m_resultShown = true;
        m_stopClear = true;
        ShowWinLayer();
    }

    public void OnSkipClick() => OnSkipPanelClick();

    /// <summary>Pays the win into the wallet (specials and moves left at 2 coins each) and opens the level complete screen.</summary>
    public void ShowWinLayer()
    {
        int moves = Math.Max(0, m_moveNum);
        m_winCoins = LevelEndRules.ResultCoins(m_winCoins, CountSpecials(), moves);
        GlobalData.wonCoins = m_winCoins;
        GlobalData.wonBooks *= m_passExp;
        CreditWinSoFar(m_winCoins);
        SaveDataManager.Instance.RequestSave();
        SaveDataManager.Instance.Flush();
        SoundManager.Instance.PlaySound("ui_win");
        if (LevelScreens.Open(Host, LevelScreens.WinLayer, GlobalData.uiRoot) == null)
            LevelScreens.LeaveLevel(Host, $"Level {GlobalData.level} won with {m_winCoins} coins; the level complete screen is not in the game yet");
    }
}

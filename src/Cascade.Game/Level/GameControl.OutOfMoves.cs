using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.LevelFlow;

namespace Cascade.Game.Board;

// Out of moves with goals left: the banner, then the revive offer; a revive gives moves back and play goes on,
// giving up opens the level failed pop-up. A build without the offer goes straight on to the loss.
public sealed partial class GameControl
{
    public const string AddFiveBadge = "game_prefabs/Add5Step";
    public const string AddThreeBadge = "game_prefabs/Add3Step";
    public const float OfferDelay = 1.7f;

    private bool _movesBadgeFlying;

    /// <summary>The out-of-moves sequence: touch off, the banner, and 1.7 s later the revive offer.</summary>
    public void ShowFuhuoLayer()
    {
        if (m_resultShown) return;
        m_touchEnble = false;
        m_resultShown = true;
        m_roleSpine?.SetAnimation(0, "fail1", true);
        LevelScreens.Open(Host, LevelScreens.OutOfMovesBanner, GlobalData.uiRoot);
        Invoke(nameof(OpenFuhuoLayer), OfferDelay, OpenFuhuoLayer);
    }

    /// <summary>Between the end of a turn on a board where no move can be made and the level failed pop-up.</summary>
    public const float NoMoveLoseDelay = 1.2f;

    /// <summary>
    /// The turn ended with moves left on a board where no move can ever be made (the shuffles and the recolouring
    /// could not give one): the level is lost, as a level out of moves whose revive is declined. No revive is
    /// offered, since more moves would not help; the win streak and the books gathered go as in any lost level,
    /// and no life is charged beyond the one the start took.
    /// </summary>
    public void LoseWithoutMove()
    {
        if (m_resultShown) return;
        Host.Log.Warning($"Level {GlobalData.level}: no move can be made on this board; the level is lost.");
        m_touchEnble = false;
        m_resultShown = true;
        SoundManager.Instance.PlaySound("ui_fuhuo");
        PauseMusic();
        m_roleSpine?.SetAnimation(0, "fail1", true);
        GlobalData.wonBooks = 0;
        SaveDataManager.Instance.GetSingleData().winCount = 0;
        SaveDataManager.Instance.RequestSave();
        Invoke(nameof(OnShowLose), NoMoveLoseDelay, OnShowLose);
    }

    /// <summary>Opens the revive offer with its three outcomes and the revives taken so far.</summary>
    public void OpenFuhuoLayer()
    {
        var layer = LevelScreens.Open(Host, LevelScreens.ReviveLayer, GlobalData.uiRoot);
        var offer = layer?.GetComponentInChildren<IReviveOffer>(includeInactive: true);
        if (offer == null)
        {
            // No offer to make: the level is lost.
            layer?.Destroy();
            OnShowLose();
            return;
        }
        offer.Init(ReviveAddSteps, AddThreeSteps, OnShowLose);
        offer.SetFuhuoNum(m_reviveCount, m_adReviveCount);
    }

    /// <summary>A paid revive: 5 moves, and from the second revive on gift specials on the board. Play resumes
    /// through the end of a turn once the moves have landed.</summary>
    public void ReviveAddSteps()
    {
        ResumeMusic();
        m_resultShown = false;
        m_moveNum = LevelEndRules.PaidReviveMoves;
        m_roleSpine?.SetAnimation(0, "idle1", true);
        SoundManager.Instance.PlaySound("ui_step");
        FlyMovesBadge(AddFiveBadge, "+5", 1f, 0.8f, 0.4f);
        PlaceGiftSpecials(LevelEndRules.ReviveGifts(m_reviveCount));
        if (m_reviveCount < LevelEndRules.MaxPaidRevives) m_reviveCount++;
    }

    /// <summary>A revive for a watched video: 3 moves, no gifts; the next paid revive's price does not change.</summary>
    public void AddThreeSteps()
    {
        ResumeMusic();
        m_resultShown = false;
        m_moveNum = LevelEndRules.VideoReviveMoves;
        m_adReviveCount++;
        m_roleSpine?.SetAnimation(0, "idle1", false);
        FlyMovesBadge(AddThreeBadge, "+3", 1.5f, 1.2f, 0.6f);
    }

    /// <summary>Giving up (or quitting): reports the loss and opens the level failed pop-up with each goal's state.</summary>
    public void OnShowLose()
    {
        if (is_quit)
        {
            is_quit = false;
            AnalyticsManager.LevelQuit(GlobalData.level);
        }
        else AnalyticsManager.LevelLose(GlobalData.level);
        var layer = LevelScreens.Open(Host, LevelScreens.LoseLayer, GlobalData.uiRoot);
        var failed = layer?.GetComponentInChildren<ILevelFailedLayer>(includeInactive: true);
        if (failed == null)
        {
            layer?.Destroy();
            LevelScreens.LeaveLevel(Host, $"Level {GlobalData.level} lost; the level failed pop-up is not in the game yet");
            return;
        }
        for (int i = 0; i < m_targetNum; i++) failed.AddDoneList(m_targetCounts[i] <= 0);
    }

    // The added moves fly as a badge into the move counter; play resumes when it lands.
    private void FlyMovesBadge(string template, string text, float pop, float settle, float arrive)
    {
        var root = GlobalData.uiRoot ?? Node;
        var badge = Host.Templates.Has(template) ? Host.Templates.Instantiate(template, root)! : MakeMovesBadge(root, text);
        badge.LocalScale = Vector3.Zero;
        var target = m_moveText != null ? m_moveText.Node.Position : badge.Position;
        var image = badge.GetComponent<Image>();
        var seq = Host.Tweens.Sequence(badge);
        seq.Append(badge.ScaleTo(pop, 0.2f));
        seq.Append(badge.ScaleTo(settle, 0.2f));
        seq.Append(badge.JumpTo(target, JumpUnit, 1, 0.6f)).Join(badge.ScaleTo(arrive, 0.6f));
        if (image != null) seq.Append(image.FadeTo(0f, 0.12f));
        _movesBadgeFlying = true;
        seq.AppendCallback(() =>
        {
            _movesBadgeFlying = false;
            SetMove();
            badge.Destroy();
            // Play resumes through the end of a turn, as after any other; with gift specials still to place,
            // their routine asks for it once they are on the board.
            if (m_busyCount == 0) FillBox();
        });
    }

    private static Node MakeMovesBadge(Node root, string text)
    {
        var badge = UiFactory.CreateImage(root, "MovesBadge", "ui/button_green", new Vector2(180, 90));
        badge.RaycastTarget = false;
        var label = UiFactory.CreateLabel(badge.Node, "Text", text, 52, new Vector2(180, 90), Color.White);
        label.OutlineWidth = 3;
        label.RaycastTarget = false;
        return badge.Node;
    }

    // The gift specials go where the level start's placers put theirs (free plain pieces, each counted for its
    // goal). The turn that ran out of moves ends once they are on the board and the moves have landed, so a goal
    // they meet wins like any other.
    private void PlaceGiftSpecials(SpecialType[] gifts)
    {
        if (gifts.Length == 0) return;
        StartRoutine(PlaceReviveGifts(gifts));
    }

    private IEnumerator PlaceReviveGifts(SpecialType[] gifts)
    {
        m_busyCount++;
        InitBoxList();
        for (int g = 0; g < gifts.Length; g++) PlaceSpecial(gifts[g]);
        while (_placementsDue > 0 || _movesBadgeFlying) yield return null;
        m_busyCount--;
        FillBox();
    }
}

using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.LevelStart;

namespace Cascade.Game.Board;

// The level start's placements: the pre-level boosters picked on the start pop-up, its video booster and the
// win-streak gift turn random free plain pieces into specials, one after another, while input is off. A board
// with too few free pieces places nothing and spends nothing; a later still board tries again.
public sealed partial class GameControl
{
    public const float BringInTime = 0.35f;
    public const float BringInLinger = 0.3f;
    public const float GiftPanelScale = 0.9f;
    /// <summary>Canvas units of the gift panel's hop and of its icons' jumps.</summary>
    public const float GiftHopPower = 20f, GiftJumpPower = 150f;
    public const float GiftJumpTime = 0.7f;

    /// <summary>The win-streak gift panel while it is shown.</summary>
    public Node? this_tool;

    private readonly List<Element> _boxList = new(GridWidth * GridHeight);

    /// <summary>The free plain pieces, rows bottom to top and each row left to right: no curtain, roof or jam over them.</summary>
    public IReadOnlyList<Element> BoxList => _boxList;

    public void InitBoxList()
    {
        _boxList.Clear();
        for (int y = 0; y < Col_InMap; y++)
            for (int x = 0; x < Row_InMap; x++)
            {
                var p = Element_Arr[x][y];
                if (p == null || p.IsDestroyed || p.m_removing || !p.IsPlain || p.IsSpecial) continue;
                if (Window_Arr[x][y] != 0 || Roof_Arr[x][y] || Jam_Arr[x][y]) continue;
                _boxList.Add(p);
            }
    }

    /// <summary>Takes a random candidate out of the list, so none is chosen twice in one run; null when empty.</summary>
    public Element? GetBoxByList()
    {
        int n = _boxList.Count;
        if (n == 0) return null;
        int i = Host.Random.Next(n);
        var p = _boxList[i];
        _boxList[i] = _boxList[n - 1];
        _boxList.RemoveAt(n - 1);
        return p;
    }

    /// <summary>Recounts what the level start owes and rebuilds the candidates; true when there are more candidates than that.</summary>
    public bool CountBringIn()
    {
        bringCount = OwedNow();
        InitBoxList();
        return bringCount < _boxList.Count;
    }

    // The placers take their piece from the candidates of the last count (InitBoxList); with none they do nothing.
    public void PlaceRocket() => Place(SpecialType.Row_Clear, "hengshuHeti", "boosterBringIn");
    public void PlaceTnt() => Place(SpecialType.Area_Clear, "BoomHeti", "bringIn");
    public void PlaceLightball() => Place(SpecialType.Color_Clear, "colorSpine", "BringIn");

    private void PlaceSpecial(SpecialType special)
    {
        switch (special)
        {
            case SpecialType.Row_Clear: PlaceRocket(); break;
            case SpecialType.Area_Clear: PlaceTnt(); break;
            default: PlaceLightball(); break;
        }
    }

    // Placers whose piece has not turned yet: the turn they belong to ends only once they are on the board.
    private int _placementsDue, _placementsMade;

    // One placer: the bring-in effect plays on a random candidate, which becomes the special 0.35 s later.
    private void Place(SpecialType special, string effect, string animation)
    {
        var piece = GetBoxByList();
        if (piece == null) return;
        int x = piece.m_row, y = piece.m_col;
        var fx = CellEffect(effect, x, y, BringInTime + BringInLinger);
        fx?.GetComponent<SkeletonAnimator>()?.SetAnimation(0, animation, false);
        _placementsDue++;
        Delay(BringInTime, () =>
        {
            _placementsDue--;
            TurnIntoSpecial(piece, x, y, special);
        });
    }

    /// <summary>What the level start owes: the picks, the video booster and the win-streak gift's pieces.</summary>
    private int OwedNow() => LevelStartRules.Owed(GlobalData.selectedBoosters, GlobalData.videoBoosterPending,
        SaveDataManager.Instance.GetSingleData().winCount);

    /// <summary>
    /// The placements a tutorial held back. They go on a still board, never into the swap or clear that ended
    /// the tutorial (a sweeping clear would take them): on a board still now they start at once, otherwise the
    /// owed count has the end of the running turn place them.
    /// </summary>
    public void HandOverLevelBoosters()
    {
        bringCount = OwedNow();
        if (bringCount == 0) return;
        // The step may close inside the request that starts a swap or a booster; a frame later that shows.
        Delay(0f, () =>
        {
            if (bringCount > 0 && BoardStill && !m_isWin && CountBringIn()) StartRoutine(StartLevelBoosters());
        });
    }

    /// <summary>Nothing moves, clears, acts or waits to spend a move: the end of a turn would find the board as it is.</summary>
    public bool BoardStill => !m_isClearing && m_fillPending == 0 && m_busyCount == 0 && !m_isSpecialPlaying && m_movesRequested == 0
        && !m_resultShown;

    // The piece counts for the goals as if collected, the cell effect plays and it becomes the special, unless
    // something took it off its cell in the meantime.
    private void TurnIntoSpecial(Element piece, int x, int y, SpecialType special)
    {
        _placementsMade++;
        if (piece.IsDestroyed || piece.m_removing || !InBoard(x, y) || Element_Arr[x][y] != piece) return;
        CollectTarget(x, y, piece.m_type);
        BuildAction(x, y);
        piece.SetSpecial(special);
    }

    /// <summary>
    /// The level start's placements, one after another; input is off while they run. They hold the turn open,
    /// and once every piece has turned a fill hands the board to the settle step, so the turn ends as any other
    /// (a goal met by a placement wins, a last move spent before them loses).
    /// </summary>
    public IEnumerator StartLevelBoosters(bool endsTurn = false)
    {
        // A start that owes nothing leaves input alone: the board is the player's at once.
        if (OwedNow() == 0)
        {
            bringCount = 0;
            if (endsTurn) FillBox();
            yield break;
        }
        m_busyCount++;
        int before = _placementsMade;
        var placing = PlaceOwed();
        while (placing.MoveNext()) yield return placing.Current;
        while (_placementsDue > 0) yield return null;
        m_busyCount--;
        // A start that placed nothing changed nothing; a turn that handed over to the placements still ends here.
        if (endsTurn || _placementsMade != before) FillBox();
    }

    private IEnumerator PlaceOwed()
    {
        m_touchEnble = false;
        yield return Wait.Seconds(0.3f);
        int streak = SaveDataManager.Instance.GetSingleData().winCount;
        if (!CountBringIn())
        {
            yield return Wait.Seconds(0.2f);
            m_touchEnble = true;
            yield break;
        }
        bringCount = 0;

        var picks = GlobalData.selectedBoosters;
        bool spent = false;
        for (int i = 0; i < picks.Length && i < 3; i++)
        {
            if (!picks[i]) continue;
            if (i > 0) yield return Wait.Seconds(0.15f);
            picks[i] = false;
            SaveDataManager.Instance.UseBooster((RewardType)(i + 1), 1);
            PlaceSpecial(i == 0 ? SpecialType.Row_Clear : i == 1 ? SpecialType.Area_Clear : SpecialType.Color_Clear);
            spent = true;
        }
        if (spent) SaveDataManager.Instance.RequestSave();

        if (GlobalData.videoBoosterPending)
        {
            GlobalData.videoBoosterPending = false;
            yield return Wait.Seconds(0.3f);
            int roll = Host.Random.Next(LevelStartRules.VideoRollMin, LevelStartRules.VideoRollMax + 1);
            SoundManager.Instance.PlaySound("coin_counter");
            var card = PopupNode(LevelStartTemplates.AdsBg);
            if (card != null) card.Position = Vector3.Zero;
            card?.GetComponentInChildren<ToolIcon>()?.StartRollIndex(roll);
            yield return Wait.Seconds(0.4f + 0.12f * roll);
            card?.Destroy();
            PlaceSpecial(LevelStartRules.VideoSpecial(roll));
        }

        if (LevelStartRules.GivesGift(streak))
        {
            var routine = WinStreakGift(streak);
            while (routine.MoveNext()) yield return routine.Current;
        }
        yield return Wait.Seconds(0.2f);
        m_touchEnble = true;
    }

    // The gift's pieces are chosen first; the panel of streak k hops, and its icons jump onto them one by one.
    private IEnumerator WinStreakGift(int streak)
    {
        int count = LevelStartRules.GiftPieces(streak);
        SoundManager.Instance.PlaySound("fly2");
        var pieces = new Element?[count];
        for (int j = 0; j < count; j++) pieces[j] = GetBoxByList();

        yield return Wait.Seconds(0.5f);
        this_tool = PopupNode(LevelStartTemplates.GiftPanel(streak));
        if (this_tool != null) this_tool.LocalScale = new Vector3(GiftPanelScale);

        yield return Wait.Seconds(0.32f);
        var tools = this_tool?.GetChild(0)?.Find(LevelStartTemplates.ToolsName);
        this_tool?.JumpTo(this_tool.Position, GiftHopPower, 1, 0.3f);

        yield return Wait.Seconds(1f);
        for (int j = 0; j < count; j++)
        {
            var icon = tools?.GetChild(j);
            var piece = pieces[j];
            var special = LevelStartRules.GiftSpecial(j + 1);
            if (piece == null) continue;
            if (icon == null)
            {
                Delay(0.1f * j + GiftJumpTime, () => TurnIntoSpecial(piece, piece.m_row, piece.m_col, special));
                continue;
            }
            if (Host.Templates.Has(LevelStartTemplates.Trail)) Host.Templates.Instantiate(LevelStartTemplates.Trail, icon);
            int x = piece.m_row, y = piece.m_col;
            var jump = icon.JumpTo(piece.Node.Position, GiftJumpPower, 1, GiftJumpTime).SetEase(Ease.InSine).SetDelay(0.1f * j);
            jump.OnComplete(() =>
            {
                icon.SetActive(false);
                TurnIntoSpecial(piece, x, y, special);
            });
        }

        yield return Wait.Seconds(0.7f);
        yield return Wait.Seconds(streak == LevelStartRules.MaxStreak ? 1f : 0.4f);
        SoundManager.Instance.PlaySound("fly1");
        yield return Wait.Seconds(streak == LevelStartRules.MaxStreak ? 0.5f : 0.3f);
        this_tool?.Destroy();
        this_tool = null;
    }

    // The start's cards go under whatever pop-up is open, so none of them covers a pop-up's buttons.
    private Node? PopupNode(string path)
    {
        var root = GlobalData.uiRoot ?? Node;
        var node = Host.Templates.Has(path) ? Host.Templates.Instantiate(path, root) : null;
        node?.SetAsFirstSibling();
        return node;
    }
}

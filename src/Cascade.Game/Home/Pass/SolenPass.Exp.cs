using System.Collections;
using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Pass;

// Applying the experience won: inside a level the bar grows; a level completed fills the bar, pulses the
// level and starts the next, as many times as the experience reaches, then the list scrolls to the new level,
// its track fills, the progress is saved and the new cells pop in ready to claim.
public sealed partial class SolenPass
{
    public const string LevelUpEffectPath = "UI/solenpass/SolenPassUI";
    public const float AddExpDelay = 0.6f;
    public const float AddExpTime = 0.8f;

    private IEnumerator PassAddExpRoutine()
    {
        yield return Wait.Seconds(AddExpDelay);
        int total = passExp + getExp;
        imgExpBar?.ScaleXTo(needExp > 0 ? MathF.Min(1f, (float)total / needExp) : 0f, AddExpTime);
        if (textExp != null) yield return StartRoutine(UITools.CountUpTimed(textExp, ExpFormat(needExp), passExp, total));
        var p = Progress;
        PassRules.AddWithinLevel(ref p);
        passExp = p.Exp;
        getExp = p.Pending;
        SaveProgress();
        EndBusy();
    }

    private IEnumerator PassLevelUpRoutine()
    {
        yield return Wait.Seconds(0.5f);
        int upgrades = 0;
        while (true)
        {
            var p = Progress;
            if (!PassRules.LevelUpDue(p, needExp))
            {
                if (textExp != null) StartRoutine(UITools.CountUpTimed(textExp, ExpFormat(needExp), 0, passExp));
                yield return Wait.Seconds(0.5f);
                break;
            }
            upgrades++;
            SoundManager.Instance.PlaySound("book2");
            imgExpBar?.ScaleXTo(1f, 0.6f);
            if (textExp != null) StartRoutine(UITools.CountUpTimed(textExp, ExpFormat(needExp), passExp, needExp));
            yield return Wait.Seconds(0.7f);

            int nextNeed = SeasonTable.NeedExp(seasonRows, passLv + 1);
            PassRules.LevelUp(ref p, needExp, nextNeed);
            SoundManager.Instance.PlaySound("solen3");
            LevelUpBurst();
            SetBar(0f);
            passLv = p.Level;
            AnalyticsManager.Event(AnalyticsName, "passLv", passLv);
            passExp = 0;
            needExp = nextNeed;
            if (passLv >= PassRules.LastLevel) ShowPiggyState();
            if (textLv != null) textLv.Text = (passLv + 1).ToString(CultureInfo.InvariantCulture);
            if (textExp != null) textExp.Text = ExpText(0, needExp);
            yield return Wait.Seconds(0.4f);

            passExp = p.Exp;
            getExp = p.Pending;
            if (getExp == 0 && passExp > 0) imgExpBar?.ScaleXTo((float)passExp / needExp, 0.6f);
        }

        SoundManager.Instance.PlaySound("book3");
        lineObj1?.ScaleXTo(0f, 0.5f);
        lineObj2?.ScaleXTo(0f, 0.5f);
        guangObj?.FadeTo(0f, 0.5f);
        yield return Wait.Seconds(0.5f);

        var content = scrollRect?.Content;
        content?.MoveLocalYTo(ScrollTarget(RowHeight * passLv), 0.8f);
        for (int k = 1; k <= upgrades; k++) RowBar(Row(passLv - k))?.FillTo(1f, 0.5f);
        SaveProgress();
        yield return Wait.Seconds(1f);

        EndBusy();
        if (passLv <= SeasonTable.LastTableLevel)
        {
            PlaceMarks();
            lineObj1?.ScaleXTo(1f, 0.5f);
            lineObj2?.ScaleXTo(1f, 0.5f);
            guangObj?.FadeTo(1f, 0.5f);
            SoundManager.Instance.PlaySound("book3");
        }
        ShowReachedCells(upgrades);
    }

    /// <summary>The cells of the levels just reached become claimable (premium ones with the premium pass).</summary>
    private void ShowReachedCells(int upgrades)
    {
        var pass = Save.GetPassData();
        for (int k = 1; k <= upgrades; k++)
        {
            int index = passLv - k;
            if (index < 0) break;
            if (index < freeItems.Count) Reveal(freeItems[index], pass.passFreeClaimList!);
            if (buyGoldPass && index < goldItems.Count) Reveal(goldItems[index], pass.passGoldClaimList!);
        }
    }

    private static void Reveal(PassItem cell, List<int> claimed)
    {
        bool done = claimed.Contains(cell.cellLevel);
        cell.SetClaim(done, !done);
    }

    private Node? Row(int index) => index >= 0 && index < rowObjs.Count ? rowObjs[index] : null;

    /// <summary>The burst over the bar when a level is gained (or the piggy bank fills), and the pulses of the
    /// experience text and of the level badge while it shows.</summary>
    private void LevelUpBurst()
    {
        var barParent = imgExpBar?.Parent;
        if (barParent != null) Host.Templates.Instantiate(LevelUpEffectPath, barParent);
        if (textExp != null) Pulse(textExp.Node, new Vector3(1.2f, 1.2f, 1f));
        var level = textLv?.Node.Parent;
        if (level != null && level.ActiveSelf) Pulse(level, new Vector3(1.1f, 1.3f, 1f));
    }

    private void Pulse(Node node, Vector3 to)
    {
        node.KillTweens();
        Host.Tweens.Sequence(node)
            .Append(node.ScaleTo(to, 0.2f))
            .AppendInterval(0.2f)
            .Append(node.ScaleTo(Vector3.One, 0.2f));
    }

    private static string ExpFormat(int need) => "{0}/" + need.ToString(CultureInfo.InvariantCulture);
}

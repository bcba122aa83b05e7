using System.Collections;
using System.Globalization;
using System.Numerics;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Pass;

// Past the last level the bar counts to 10 and each full bar puts 100 coins in the piggy bank, which the
// premium pass pays out when the season ends. One opening of the view fills it at most once.
public sealed partial class SolenPass
{
    public const string PiggyFormat = "{0}/5000";

    /// <summary>The header once the last level is reached: no level badge; the bar counts to 10 towards the
    /// coin badge, and the piggy bar shows the coins saved.</summary>
    private void ShowPiggyState()
    {
        if (pigDetialObj != null) pigDetialObj.Text = ziSprite2;
        ShowPiggy(pigCoin);
        textLv?.Node.Parent?.SetActive(false);
        // No level is left to play for; the marks would only cross the piggy bank.
        lineObj1?.SetActive(false);
        lineObj2?.SetActive(false);
        guangObj?.Node.SetActive(false);
        pigJingduBg?.SetActive(true);
        coinBg?.SetActive(true);
        needExp = PassRules.PiggyExp;
        ShowExp();
    }

    private void ShowPiggy(int coins)
    {
        if (pigJingduText != null) pigJingduText.SetFormat(PiggyFormat, coins);
        var fill = PiggyFill;
        if (fill != null) fill.FillAmount = (float)coins / PassRules.PiggyBarMax;
    }

    /// <summary>The piggy bar's fill image (its first child).</summary>
    public Image? PiggyFill => pigJingduBg?.GetChild(0)?.GetComponent<Image>();

    private IEnumerator PassPiggyFillRoutine()
    {
        yield return Wait.Seconds(0.6f);
        var p = Progress;
        if (PassRules.PiggyFillDue(p))
        {
            imgExpBar?.ScaleXTo(1f, 0.8f);
            if (textExp != null) StartRoutine(UITools.CountUpTimed(textExp, ExpFormat(PassRules.PiggyExp), passExp, PassRules.PiggyExp));
            yield return Wait.Seconds(0.9f);

            PassRules.PiggyFill(ref p);
            if (coinBg != null) Pulse(coinBg, new Vector3(1.1f, 1.3f, 1f));
            LevelUpBurst();
            SetBar(0f);
            passExp = 0;
            pigCoin = p.Piggy;
            if (textExp != null) textExp.Text = ExpText(0, PassRules.PiggyExp);
            yield return Wait.Seconds(0.5f);

            passExp = p.Exp;
            getExp = p.Pending;
            if (getExp == 0 && passExp > 0) imgExpBar?.ScaleXTo((float)passExp / PassRules.PiggyExp, 0.6f);
        }
        if (textExp != null) StartRoutine(UITools.CountUpTimed(textExp, ExpFormat(PassRules.PiggyExp), 0, passExp));
        yield return Wait.Seconds(0.6f);

        EndBusy();
        PiggyFill?.FillTo(MathF.Min(1f, (float)pigCoin / PassRules.PiggyBarMax), 0.8f);
        if (pigJingduText != null) StartRoutine(UITools.CountUpTimed(pigJingduText, PiggyFormat, pigCoin - PassRules.PiggyCoins, pigCoin));
        SaveProgress();
    }

    /// <summary>The piggy bank's coins as its bar writes them.</summary>
    public static string PiggyText(int coins) => string.Format(CultureInfo.InvariantCulture, PiggyFormat, coins);
}

using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Flights;

namespace Cascade.Game.Home;

// The pass experience of the level: one crown per point jumps into the pass circle (and, while the carnival
// runs, one candy per point of this win into its button); then the circle rolls ("AddProgress"), and the chain
// ends with the season's first pop-up at its level, the prompts and the weekly pop-ups held back while it ran.
// The experience and the candies were booked when the level was won; the flights only show them.
public sealed partial class MainControl
{
    public const float CrownInterval = 0.2f;
    public const float CrownJumpTime = 0.7f;
    /// <summary>The carnival counts the candies of a level until its third reward.</summary>
    public const int CarnivalLastReward = 2;

    public void StartPassExpFly() => StartRoutine(PassExpFlyRoutine());

    /// <summary>Whether candies fly too: the carnival is open and has rewards left.</summary>
    public static bool CarnivalTakesPart(GameProgress progress) =>
        progress.carnie_open && progress.carnie_reward_index <= CarnivalLastReward;

    private IEnumerator PassExpFlyRoutine()
    {
        yield return Wait.Seconds(0.4f);
        var pass = SaveDataManager.Instance.GetPassData();
        int count = pass.getExp;
        if (count >= 1)
        {
            var progress = SaveDataManager.Instance.GetGameProgress();
            bool carnival = CarnivalTakesPart(progress);
            int candies = carnival ? Math.Min(count, GlobalData.wonExp) : 0;
            GlobalData.wonExp = 0;
            var circle = m_rightPanel?.GetChild(0);
            var carnivalButton = m_leftPanel?.GetChild(1);
            for (int i = 0; i < count; i++)
            {
                if (circle != null) FlyToken(HomeFlightTemplates.CrownPath, circle, m_rightPanel!, new Vector2(-140, -90), new Vector2(0, -50), false);
                if (i < candies && carnivalButton != null)
                    FlyToken(HomeFlightTemplates.CandyPath, carnivalButton, m_leftPanel!, new Vector2(90, 140), V2(carnivalButton.LocalPosition), true);
                SoundManager.Instance.PlaySound("solen1");
                if (i < count - 1) yield return Wait.Seconds(CrownInterval);
            }
            yield return Wait.Seconds(CrownInterval);
            yield return Wait.Seconds(0.2f);
            EventCenter.Instance.Dispatch(EventNames.AddProgress);
        }
        yield return Wait.Seconds(1.2f);
        if (GlobalData.level == GameConfig.Instance.OpenSolenPass) HomeLayers.Open(SolenStartPath, GlobalData.uiRoot);
        ShowPrompts();
        ShowPendingPacks();
        EndReturn();
    }

    /// <summary>
    /// One crown or candy: it appears beside <paramref name="owner"/>, fades in, jumps into its middle and
    /// sparkles. The sparkle is placed at <paramref name="sparkleAt"/> of <paramref name="panel"/> but kept on
    /// the pop-up root, where the panel's layout does not move it.
    /// </summary>
    private void FlyToken(string template, Node owner, Node panel, Vector2 xRange, Vector2 sparkleAt, bool candy)
    {
        var random = Host.Random;
        var at = new Vector3(xRange.X + random.NextSingle() * (xRange.Y - xRange.X), -50f + random.NextSingle() * 50f, 0);
        var token = Host.Templates.Instantiate(template, owner, at);
        if (token == null) return;
        var image = token.GetComponent<Image>();
        var seq = Host.Tweens.Sequence(token);
        if (image != null)
        {
            image.Color = Color.White.WithAlpha(0f);
            seq.Insert(0f, image.FadeTo(1f, 0.4f));
        }
        seq.Insert(0.3f, token.JumpTo(Vector3.Zero, 80f, 1, CrownJumpTime, local: true));
        seq.InsertCallback(0.3f + CrownJumpTime, () =>
        {
            var sparkle = Host.Templates.Instantiate(HomeFlightTemplates.CoinCollectPath, UiRoots.Main());
            if (sparkle != null) sparkle.Position = new Vector3(panel.LocalToWorld(sparkleAt), 0);
        });
        if (image != null) seq.Insert(1f, image.FadeTo(0f, 0.1f));
        seq.InsertCallback(1.1f, () =>
        {
            SoundManager.Instance.PlaySound("solen2");
            token.Destroy();
            if (candy) EventCenter.Instance.Dispatch(EventNames.GetCarnieLv);
        });
    }

    private static Vector2 V2(Vector3 v) => new(v.X, v.Y);
}

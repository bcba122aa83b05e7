using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Flights;

namespace Cascade.Game.Home;

// "FlyLives": a heart with the number of lives flies to the life bar. The sender has already credited them
// (FlyingLives.Credit); the heart only shows them arriving.
public sealed partial class MainControl
{
    public const float HeartWait = 0.4f;
    public const float HeartFlyTime = 1f;
    /// <summary>From the call to the moment the heart has landed.</summary>
    public const float HeartLandTime = HeartWait + HeartFlyTime + 0.1f;

    /// <summary>Shows <paramref name="argument"/> lives (a boxed number) flying to the life bar.</summary>
    public void FlyLives(object? argument)
    {
        if (argument is not int lives)
        {
            Host.Log.Warning($"\"{Framework.EventNames.FlyLives}\" needs a number of lives, not {argument ?? "null"}.");
            return;
        }
        var root = UiRoots.Main();
        var heart = Host.Templates.Instantiate(HomeFlightTemplates.LivesPath, root, new Vector3(0, -80, 0));
        if (heart == null) return;
        var num = heart.GetComponentInChildren<Label>();
        if (num != null) num.Text = lives.ToString(CultureInfo.InvariantCulture);
        UITools.PopIn(heart, 0f, 1f);
        var target = WorldOf(m_topPanel?.Find(HeartIconPath), GlobalData.lifeBarPos);
        var image = heart.GetComponent<Image>();
        var seq = Host.Tweens.Sequence(heart).AppendInterval(HeartWait);
        seq.Append(heart.MoveTo(target, HeartFlyTime).SetEase(Ease.InBack));
        seq.Insert(HeartWait + 0.5f, heart.ScaleTo(0.8f, 0.5f));
        if (image != null) seq.Append(image.FadeTo(0f, 0.1f));
        else seq.AppendInterval(0.1f);
        seq.AppendCallback(() => heart.Destroy());
    }
}

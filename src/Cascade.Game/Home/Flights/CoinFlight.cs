using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Flights;

/// <summary>One flying coin: it fades in where it starts, flies to the coin bar with a pull back first,
/// shrinks on the way, makes a sparkle where it lands (every third coin) and goes. It credits nothing.</summary>
public static class CoinFlight
{
    public const float FlyTime = 1f;

    public static void Fly(Node root, int index, Vector3 localStart, Vector3 target, float delay = 0f)
    {
        var host = root.Host;
        var coin = host.Templates.Instantiate(HomeFlightTemplates.CoinPath, root, localStart);
        if (coin == null) return;
        var image = coin.GetComponent<CoinAni>()?.image ?? coin.GetComponent<Image>();
        if (image != null) image.Color = image.Color.WithAlpha(0f);
        var seq = host.Tweens.Sequence(coin);
        if (delay > 0f) seq.AppendInterval(delay);
        if (image != null) seq.Append(image.FadeTo(1f, 0.1f));
        float moveAt = seq.Duration;
        seq.Append(coin.MoveTo(target, FlyTime).SetEase(Ease.InBack));
        seq.Insert(moveAt + 0.5f, coin.ScaleTo(0.8f, 0.5f));
        if (index % 3 == 0) seq.AppendCallback(() => Sparkle(root, target));
        if (image != null) seq.Append(image.FadeTo(0f, 0.1f));
        seq.AppendCallback(() => coin.Destroy());
    }

    private static void Sparkle(Node root, Vector3 at)
    {
        if (root.IsDestroying) return;
        var sparkle = root.Host.Templates.Instantiate(HomeFlightTemplates.CoinCollectPath, root);
        if (sparkle != null) sparkle.Position = at;
    }
}

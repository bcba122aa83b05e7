using System.Collections;
using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Flights;

namespace Cascade.Game.Home;

// Coins fly to the coin bar: ten coins from below the middle of the screen and a "+N" that rises and fades.
// The flight credits nothing (whoever gave the coins already did); when the "+N" has risen the coin bar is
// told to count up to the wallet.
public sealed partial class MainControl
{
    public const int FlyingCoins = 10;
    public const float CoinInterval = 0.05f;
    public const float CoinFlyTime = CoinFlight.FlyTime;
    /// <summary>When the "+N" has risen and the coin bar counts up.</summary>
    public const float CoinTextTime = 1.5f;

    public void StartCoinFly(int coins) => StartRoutine(CoinFlyRoutine(coins));

    private IEnumerator CoinFlyRoutine(int num)
    {
        var target = WorldOf(m_topPanel?.Find(CoinIconPath), GlobalData.coinBarPos);
        SoundManager.Instance.PlaySound("coin_appear");
        var root = UiRoots.Main();
        var text = num > 0 ? RiseCoinText(root, num) : null;
        for (int i = 0; i < FlyingCoins; i++)
        {
            FlyCoin(root, i, target);
            // The "+N" stays in front of the coins that start around it.
            if (text != null && !text.IsDestroying) text.SetAsLastSibling();
            if (i < FlyingCoins - 1) yield return Wait.Seconds(CoinInterval);
        }
    }

    private Node? RiseCoinText(Node root, int num)
    {
        var node = Host.Templates.Instantiate(HomeFlightTemplates.CoinTextPath, root, new Vector3(0, -120, 0));
        var text = node?.GetComponent<Label>() ?? node?.GetComponentInChildren<Label>();
        if (node == null || text == null)
        {
            EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
            return null;
        }
        text.Text = "+" + num.ToString(CultureInfo.InvariantCulture);
        text.Color = Color.White.WithAlpha(0f);
        node.LocalScale = new Vector3(0.5f);
        node.ScaleTo(1f, 0.4f);
        Host.Tweens.Sequence(node).Append(text.FadeTo(1f, 0.5f)).AppendInterval(0.5f).Append(text.FadeTo(0f, 0.5f));
        node.MoveLocalYTo(40f, CoinTextTime).OnComplete(() =>
        {
            node.Destroy();
            EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
        });
        return node;
    }

    private void FlyCoin(Node root, int index, Vector3 target)
    {
        var random = Host.Random;
        var at = new Vector3(-40f + random.NextSingle() * 80f, -120f + random.NextSingle() * 40f, 0);
        CoinFlight.Fly(root, index, at, target);
    }

    /// <summary>The canvas position of a flight target now, or the recorded one when the screen lacks it.</summary>
    private static Vector3 WorldOf(Node? node, Vector3 recorded) => node != null && !node.IsDestroying ? node.Position : recorded;
}

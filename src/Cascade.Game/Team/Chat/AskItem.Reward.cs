using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Flights;

namespace Cascade.Game.Team.Chat;

// A help's pay: the coins are booked and saved as the server agrees; then a coin flies from the help button
// to the team page's coin bar with a rising "+5", and the bar counts up as it lands.
public sealed partial class AskItem
{
    public const float CoinLandTime = 0.1f + CoinFlight.FlyTime;

    private static void PayHelp()
    {
        var save = SaveDataManager.Instance;
        save.AddCoin(HelpCoins);
        save.RequestSave();
        save.Flush();
    }

    public void PlayHelpReward()
    {
        var page = TeamControl.Instance;
        page?.ShowCoinBar();
        var start = (m_helpBtn?.Node ?? Node).Position;
        var top = UiRoots.Alive(GlobalData.uiRoot2) ? GlobalData.uiRoot2! : UiRoots.Top();
        RiseText(top, start);
        var target = page?.m_coinBar is { IsDestroying: false } bar ? bar.Position : GlobalData.coinBarPos;
        CoinFlight.Fly(UiRoots.Main(), 0, LocalIn(UiRoots.Main(), start), target);
        // Counted when the coin lands; the bar gives the title back a moment later. Scheduled on the page,
        // which outlives this row.
        var owner = page != null ? page.Node : UiRoots.Main();
        Host.Scheduler.After(CoinLandTime, () => EventCenter.Instance.Dispatch(EventNames.ChangeCoin), owner, null);
        Host.Scheduler.After(CoinLandTime + 0.4f, () => TeamControl.Instance?.ShowTitle(), owner, null);
    }

    private void RiseText(Node root, Vector3 at)
    {
        var node = Host.Templates.Instantiate(HomeFlightTemplates.CoinTextPath, root, LocalIn(root, at));
        var text = node?.GetComponent<Label>() ?? node?.GetComponentInChildren<Label>();
        if (node == null || text == null) return;
        text.Text = "+" + HelpCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.Color = Color.White.WithAlpha(0f);
        node.LocalScale = new Vector3(0.5f);
        node.ScaleTo(0.9f, 0.4f);
        Host.Tweens.Sequence(node).Append(text.FadeTo(1f, 0.4f)).AppendInterval(0.4f).Append(text.FadeTo(0f, 0.4f));
        node.MoveLocalYTo(node.LocalPosition.Y + 60f, 1.2f).OnComplete(() => node.Destroy());
    }

    private static Vector3 LocalIn(Node root, Vector3 world)
    {
        var p = root.WorldToLocal(new Vector2(world.X, world.Y));
        return new Vector3(p.X, p.Y, 0);
    }
}

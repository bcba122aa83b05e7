using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// The coin counter. It starts on the wallet's coins less the coins of the last win (the home screen flies
/// those in and counts them up), and on every "ChangeCoin" counts from what it showed to the wallet's coins.
/// </summary>
public sealed class CoinBar : Component
{
    public Label? m_coinText;
    /// <summary>Scale the bar on narrow screens.</summary>
    public bool m_isAdapter = true;
    /// <summary>The coin number the label last counted to.</summary>
    public int shownCoins;

    private Action<object?>? _onChangeCoin;
    private Routine? _count;

    protected override void Start()
    {
        if (m_isAdapter) AdaptScale();
        shownCoins = SaveDataManager.Instance.GetWallet().coin - GlobalData.wonCoins;
        if (m_coinText != null) m_coinText.Text = shownCoins.ToString(CultureInfo.InvariantCulture);
        _onChangeCoin = OnChangeCoin;
        EventCenter.Instance.AddListener(EventNames.ChangeCoin, _onChangeCoin);
    }

    protected override void OnDestroy()
    {
        if (_onChangeCoin != null) EventCenter.Instance.RemoveListener(EventNames.ChangeCoin, _onChangeCoin);
    }

    /// <summary>The event's argument is not read: the wallet is the one truth.</summary>
    public void OnChangeCoin(object? _)
    {
        int coin = SaveDataManager.Instance.GetWallet().coin;
        if (m_coinText != null)
        {
            m_coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
            // A count still running would finish after this one and leave an older number on the label.
            StopRoutine(_count);
            _count = null;
            if (m_coinText.IsActiveAndEnabled && IsActiveAndEnabled)
                _count = StartRoutine(UITools.CountUpFrames(m_coinText, "{0}", shownCoins, coin));
        }
        shownCoins = coin;
    }

    public void AdaptScale()
    {
        float f = ScreenFit.Factor(Host);
        if (f < 1f) Node.LocalScale = new Vector3(f, f, f);
    }

    /// <summary>Builds a coin bar: a dark pill, the coin on its left, the number, and a plus button when
    /// <paramref name="onPlus"/> is given (it opens the shop on the home screen).</summary>
    public static CoinBar Create(Node parent, Vector2 position, Action? onPlus = null)
    {
        var root = UiFactory.CreateNode(parent, "CoinBar", new Vector2(240, 64), position);
        root.SetActive(false);
        var pill = UiSkin.Image(root, "Bg", UiPictures.Toast, new Vector2(220, 56), new Color(0.12f, 0.14f, 0.2f, 0.88f), new Vector2(10, 0));
        pill.Type = ImageType.Sliced;
        var coin = UiSkin.Image(root, "Coin", UiSkin.Coin, new Vector2(72, 72), new Color(1f, 0.8f, 0.2f), new Vector2(-95, 0));
        coin.RaycastTarget = false;
        coin.Node.AddComponent<CoinAni>();
        var text = UiFactory.CreateLabel(root, "CoinText", "0", 36, new Vector2(130, 56), Color.White, position: new Vector2(5, 0));
        UiSkin.Outline(text, Color.White, new Color(0.1f, 0.1f, 0.15f), 2f);
        text.RaycastTarget = false;
        if (onPlus != null)
        {
            var plus = UiSkin.Button(root, "Plus", UiSkin.Plus, new Vector2(48, 48), null, onPlus, UiSkin.GreenColor, new Vector2(100, 0));
            plus.Node.AddComponent<ButtonTran>();
        }
        var bar = root.AddComponent<CoinBar>();
        bar.m_coinText = text;
        root.SetActive(true);
        return bar;
    }
}

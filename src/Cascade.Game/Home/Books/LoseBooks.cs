using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Books;

/// <summary>
/// The warning inside the level's quit and revive pop-ups: what giving up now costs, the books (or drones)
/// gathered in this level with their count and the win-streak gift at its current size. Filled each time the
/// warning is shown; the icons pop in, then the words.
/// </summary>
public sealed class LoseBooks : Component
{
    public const string GiftAndBooks = "<color=#A7282E>You will lose your</color> Pell's Gift <color=#A7282E>and</color> Books!";
    public const string GiftAndDrones = "<color=#A7282E>You will lose your</color> Pell's Gift <color=#A7282E>and</color> Drones!";
    public const string OnlyBooks = "<color=#A7282E>You will lose your</color> Books!";
    public const string OnlyDrones = "<color=#A7282E>You will lose your</color> Drones!";
    public const string OnlyGift = "<color=#A7282E>You will lose your</color> Pell's Gift!";
    /// <summary>How far apart the two icons stand when both show.</summary>
    public const float PairOffset = 100f;

    public Node? m_bookObj;
    public Node? m_giftObj;
    /// <summary>The pictures inside the two icons.</summary>
    public Image? m_bookImage;
    public Image? m_giftImage;
    public Label? m_detailText;
    public Label? m_bookNumText;
    public Picture? m_droneSprite;
    /// <summary>The gift's picture by win streak − 1.</summary>
    public Picture?[] m_giftSprites = Array.Empty<Picture?>();

    protected override bool Updates => false;

    protected override void OnEnable()
    {
        bool drones = SaveDataManager.Instance.GetBookData().taskType == BookData.BookTaskType.drone;
        Show(GlobalData.wonBooks, SaveDataManager.Instance.GetSingleData().winCount, drones);
    }

    public void Show(int books, int streak, bool drones)
    {
        bool showBooks = books > 0, showGift = streak > 0;
        m_bookObj?.SetActive(showBooks);
        m_giftObj?.SetActive(showGift);
        if (showBooks)
        {
            if (m_bookNumText != null) m_bookNumText.Text = books.ToString(CultureInfo.InvariantCulture);
            if (drones && m_droneSprite != null && m_bookImage != null) m_bookImage.Picture = m_droneSprite;
        }
        if (showGift && m_giftImage != null && m_giftSprites.Length > 0)
            m_giftImage.Picture = m_giftSprites[Math.Clamp(streak - 1, 0, m_giftSprites.Length - 1)] ?? m_giftImage.Picture;
        string? text = (showBooks, showGift, drones) switch
        {
            (true, true, true) => GiftAndDrones,
            (true, true, false) => GiftAndBooks,
            (true, false, true) => OnlyDrones,
            (false, true, _) => OnlyGift,
            // Books alone in the books period keep the panel's own words.
            _ => null,
        };
        if (text != null && m_detailText != null) m_detailText.Text = text;
        Place(m_bookObj, showGift ? -PairOffset : 0f);
        Place(m_giftObj, showBooks ? PairOffset : 0f);

        var first = Node.GetChild(0);
        var second = Node.GetChild(1);
        if (first != null) UITools.ScaleIn(first, 0f);
        if (second != null) UITools.ScaleIn(second, 0.2f);
    }

    private static void Place(Node? icon, float x)
    {
        if (icon == null) return;
        var p = icon.LocalPosition;
        icon.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}

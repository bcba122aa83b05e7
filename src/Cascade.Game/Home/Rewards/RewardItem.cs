using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home.Rewards;

/// <summary>
/// The large reward cell of chest pop-ups, reward flights and event panels: the reward's icon on its plate
/// (gold for coins, blue for boosters), and under it the count ("x3") or, for a timed reward, its duration
/// ("2h") beside the clock mark. Filled once by its caller; holds nothing else.
/// </summary>
public sealed class RewardItem : Component
{
    public const string PlateName = "unlimtBg";
    public const string Plate2Name = "unlimtBg2";
    /// <summary>The cell draws its text this many times the table's point sizes, to read at full screen size.</summary>
    public const float PointScale = 3f;

    public Image? m_iconImage;
    public Label? m_numText;
    /// <summary>Marks a timed reward; shown in the template.</summary>
    public Node? m_unlimitObj;
    /// <summary>Plates of "unlimtBg": 0 boosters, 1 coins.</summary>
    public Picture?[] m_coinBgSp = new Picture?[2];
    /// <summary>Plates of "unlimtBg2": 0 boosters, 1 coins.</summary>
    public Picture?[] m_coinBgSp2 = new Picture?[2];

    protected override bool Updates => false;

    public void InitStep(RewardStep step)
    {
        int type = (int)step.type;
        RewardPictures.Set(m_iconImage, RewardPictures.Tool(type), nativeSize: true);
        int plate = step.type == RewardType.Coin ? 1 : 0;
        ShowPlate(PlateName, m_coinBgSp, plate);
        ShowPlate(Plate2Name, m_coinBgSp2, plate);
        if (m_numText == null) return;
        // A cell is reused from stage to stage, so what a chest hid comes back.
        m_numText.Node.SetActive(true);
        if (step.num < 1)
        {
            m_unlimitObj?.SetActive(true);
            m_numText.Text = RewardText.StepDuration(step.num);
            if (-step.num >= 60) m_numText.Node.Size = new Vector2(RewardText.HourBox, RewardText.HourBox);
            return;
        }
        m_unlimitObj?.SetActive(false);
        m_numText.Text = RewardText.Count(step.num);
        var (points, width) = RewardText.CountStyle(step.num);
        m_numText.FontSize = points * PointScale;
        m_numText.Node.Size = new Vector2(width, RewardText.CountBoxHeight);
    }

    /// <summary>A chest of <paramref name="kind"/> (kinds past 6 show the sixth) with no plate, count or clock.</summary>
    public void InitBox(int kind)
    {
        m_numText?.Node.SetActive(false);
        m_unlimitObj?.SetActive(false);
        Plate(PlateName)?.SetActive(false);
        Plate(Plate2Name)?.SetActive(false);
        RewardPictures.Set(m_iconImage, RewardPictures.Box(Math.Min(kind, 6)));
    }

    public void InitCoin(int count)
    {
        RewardPictures.Set(m_iconImage, RewardPictures.Tool((int)RewardType.Coin), nativeSize: true);
        if (count < 1) return;
        m_unlimitObj?.SetActive(false);
        if (m_numText == null) return;
        m_numText.Text = RewardText.Count(count);
        m_numText.FontSize = 12 * PointScale;
    }

    /// <summary>Kept for the chest pop-ups, which call it for rewards of one; a cell of one looks like any other.</summary>
    public void NoStreamer() { }

    private Node? Plate(string name) => Node.Find(name);

    private void ShowPlate(string name, Picture?[] pictures, int index)
    {
        var plate = Plate(name);
        if (plate == null) return;
        plate.SetActive(true);
        var image = plate.GetComponent<Image>();
        if (image != null && index < pictures.Length && pictures[index] != null) image.Picture = pictures[index];
    }
}

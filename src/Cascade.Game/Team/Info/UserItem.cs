using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Game.Team.Info;

/// <summary>
/// One member in the info pop-up: place, name (in gold for a premium-pass holder), level and the leader's
/// mark. The player's own row has its own background and warmer level colours. Rows slide in from the right
/// one after another; the slide moves the row's first child, so the list's layout keeps the row itself.
/// </summary>
public sealed class UserItem : Component
{
    public const float LeaderLift = 25f;
    public const float SlideStep = 0.05f;
    public const float SlideFrom = 600f;
    public const float SlideTime = 0.1f;
    public static readonly Color OwnTitle = new(0.65f, 0.36f, 0f, 1f);
    public static readonly Color OwnLevelOutline = new(0.54f, 0.21f, 0f, 1f);

    public Label? m_nameText;
    /// <summary>The same name in the premium-pass style.</summary>
    public Label? m_nameText2;
    public Label? m_leveltitle;
    public Label? m_levelText;
    public Node? m_leader;
    public Image? m_rankImage;
    public Label? m_rankText;
    public Picture?[] randSprs = new Picture?[RankPlace.Medals];
    public Picture? m_ownbgSpr;
    public Image? m_bgImage;
    public int rowIndex;

    protected override bool Updates => false;

    public void InitData(int index, string name, int level, int isLeader, int isGoldenPass)
    {
        rowIndex = index;
        if (m_nameText != null) m_nameText.Text = name;
        if (m_nameText2 != null) m_nameText2.Text = name;
        if (m_levelText != null) m_levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        bool golden = isGoldenPass == 1;
        m_nameText?.Node.SetActive(!golden);
        m_nameText2?.Node.SetActive(golden);
        bool leader = isLeader == 1;
        m_leader?.SetActive(leader);
        if (leader)
        {
            Lift(m_nameText, LeaderLift);
            Lift(m_nameText2, LeaderLift);
        }
        RankPlace.Show(index, m_rankImage, m_rankText, randSprs);
    }

    private static void Lift(Label? label, float by)
    {
        if (label != null) label.Node.LocalPosition += new Vector3(0, by, 0);
    }

    /// <summary>Marks the player's own row.</summary>
    public void SetOwner()
    {
        if (m_bgImage != null && m_ownbgSpr != null) m_bgImage.Picture = m_ownbgSpr;
        if (m_leveltitle != null) m_leveltitle.Color = OwnTitle;
        if (m_levelText != null) m_levelText.OutlineColor = OwnLevelOutline;
    }

    protected override void Start()
    {
        var body = Node.GetChild(0);
        if (body == null) return;
        body.SetActive(false);
        Delay(rowIndex * SlideStep, () =>
        {
            body.SetActive(true);
            var at = body.LocalPosition;
            body.LocalPosition = at + new Vector3(SlideFrom, 0, 0);
            body.MoveLocalXTo(at.X, SlideTime);
        });
    }
}

using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Team.Info;

namespace Cascade.Game.Team.Boards;

/// <summary>
/// What a leaderboard row of a player and one of a team share: the place, the logo, the own row's background,
/// and the tap that opens the view bubble of the row's team over its logo.
/// </summary>
public abstract class BoardItem : Component
{
    /// <summary>Rows above this canvas height open the bubble below the logo; lower ones open it above.</summary>
    public const float BubbleFlipY = -200f;
    public static readonly Vector2 BubbleOffset = new(-26, 20);

    public Image? m_logoImage;
    public Label? m_scoreText;
    public Image? m_rankImage;
    public Label? m_rankText;
    public Picture?[] randSprs = new Picture?[RankPlace.Medals];
    public Picture? m_ownbgSpr;
    public Image? m_bgImage;
    public Button? m_button;

    protected override bool Updates => false;

    /// <summary>The team the row's bubble leads to.</summary>
    public abstract int TeamId { get; }

    protected override void Start() => m_button?.OnClick.AddListener(OnClickEvent);

    private Picture? _plainBg;

    /// <summary>Marks the player's own row (or own team's).</summary>
    public void SetOwner() => SetOwner(true);

    /// <summary>Marks or unmarks the row as the player's own (or own team's).</summary>
    public void SetOwner(bool own)
    {
        if (m_bgImage == null || m_ownbgSpr == null || own == (m_bgImage.Picture == m_ownbgSpr)) return;
        if (own) _plainBg = m_bgImage.Picture;
        m_bgImage.Picture = own ? m_ownbgSpr : _plainBg;
    }

    /// <summary>True for the row that shows the player or the player's team.</summary>
    public bool IsOwner => m_bgImage != null && m_ownbgSpr != null && m_bgImage.Picture == m_ownbgSpr;

    protected void ShowPlace(int index) => RankPlace.Show(index, m_rankImage, m_rankText, randSprs);

    /// <summary>Opens the bubble over the logo, below it for rows high on the screen and above it for low ones.
    /// It is moved out of the list once placed, so the rows after this one do not cover it.</summary>
    public void OnClickEvent()
    {
        SoundManager.Instance.PlaySoundAndVibrate("button");
        var bubble = Host.Templates.Instantiate(ViewTeam.Path, Node)?.GetComponent<ViewTeam>();
        if (bubble == null) return;
        var logo = m_logoImage?.Node.LocalPosition ?? Vector3.Zero;
        bool high = Node.Position.Y > BubbleFlipY;
        bubble.Node.LocalPosition = logo + new Vector3(BubbleOffset.X, high ? -BubbleOffset.Y : BubbleOffset.Y, 0);
        if (high) bubble.ShowUp(TeamId);
        else bubble.ShowDown(TeamId);
        var above = ListHolder();
        if (above != null) bubble.Node.SetParent(above, keepWorldPosition: true);
    }

    // The node that holds the scrolling list: the bubble goes there, over every row and outside the list's clip.
    private Node? ListHolder() => Node.GetComponentInParent<TeamList>()?.Node.Parent;
}

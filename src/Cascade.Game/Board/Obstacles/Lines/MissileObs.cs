using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A two-cell rocket of one colour, charged by pieces of that colour the level flow flies into it; when its
/// count runs out it launches and clears its line. It is never hit. It stands on its anchor cell with its nose in
/// the next cell up, down, left or right.
/// </summary>
public sealed class MissileObs : Obstacle
{
    public const string Asset = "MissileObs";
    public const string PicturePrefix = "element/missile_";
    public const string SmokeTemplate = "game_prefabs/MissleSmoke";
    public const string LaunchTemplate = "game_prefabs/CanonEff";
    public static readonly string[] ColourNames = { "Red", "Yellow", "Blue", "Green", "Pink" };
    public const float SmokeGap = 0.5f;
    public const float LaunchFlameDelay = 0.15f;
    public const float LaunchSeconds = 1.8f;

    private static readonly SkeletonClipSet Clips = BuildClips();

    public SkeletonAnimator m_skeleton = null!;
    public Label m_numText = null!;
    /// <summary>Pieces still to arrive.</summary>
    public int m_num;
    /// <summary>Pieces still to be sent to it (the level flow counts it down as it sends them).</summary>
    public int m_curNum;
    /// <summary>1 up, 2 down, 3 left, 4 right; 0 until a count is set.</summary>
    public int m_direction;
    public Node m_smokeRoot = null!;
    public bool m_smoking;

    private SkeletonSprite _view = null!;
    private Action? _endSmoke;

    private static SkeletonClipSet BuildClips()
    {
        var set = new SkeletonClipSet();
        foreach (var name in ColourNames)
        {
            set.Add(name + "_static", 1f, ClipPoses.Hold(0));
            set.Add(name, LaunchSeconds, ObstaclePoses.Launch(0, 900f));
        }
        return set;
    }

    public static MissileObs Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset, size: new Vector2(ObstacleParts.Cell));
        // Drawn pointing up over its two cells: the tail on the anchor, the nose in the cell above.
        var view = ObstacleParts.Skeleton(node, "skeleton", Clips, new Vector2(80, 160), PicturePrefix + "1");
        view.Node.LocalPosition = new Vector3(0, ObstacleParts.Cell / 2, 0);
        var smoke = ObstacleParts.Holder(node, "smoke", new Vector2(0, -30));
        var text = UiFactory.CreateLabel(node, "num", "0", 30, new Vector2(60, 40), Color.White);
        text.OutlineWidth = 3;
        text.OutlineColor = Color.FromBytes(60, 30, 20);
        text.RaycastTarget = false;
        text.Node.LocalPosition = new Vector3(0, -2, 0);
        var o = new MissileObs { m_skeleton = view, _view = view.GetComponent<SkeletonSprite>()!, m_smokeRoot = smoke, m_numText = text };
        node.AddComponent(o);
        return o;
    }

    public void Init(int x, int y, int colour)
    {
        m_row = x;
        m_col = y;
        m_kind = 7;
        m_type = colour;
        if (!ColourCodes.IsColour(colour)) return;
        _view.Frames = new[] { Host.Pictures.Get(PicturePrefix + ObstacleLook.N(colour)) };
        m_skeleton.SetAnimation(0, ColourNames[colour - 1] + "_static", false);
    }

    /// <summary>The count and the direction; the rocket turns to point that way with its count kept upright.</summary>
    public void SetDirection(int direction, int count)
    {
        m_num = m_curNum = count;
        m_direction = direction;
        ShowCount();
        Face(direction);
    }

    /// <summary>
    /// Turns the rocket for a direction. Turns are set, never added, so facing the same way twice is harmless.
    /// </summary>
    public void Face(int direction)
    {
        float turn = Rotation(direction);
        Node.LocalRotation = turn;
        m_numText.Node.LocalRotation = -turn;
    }

    /// <summary>Turn of the rocket for a direction, degrees counter-clockwise (none for 1 or anything unknown).</summary>
    public static float Rotation(int direction) => direction switch { 2 => 180f, 3 => 90f, 4 => -90f, _ => 0f };

    /// <summary>The cell its nose fills, or null for a direction it does not know.</summary>
    public static (int X, int Y)? NoseCell(int direction, int x, int y) => direction switch
    {
        1 => (x, y + 1),
        2 => (x, y - 1),
        3 => (x - 1, y),
        4 => (x + 1, y),
        _ => null,
    };

    /// <summary>One piece has arrived: the count drops (never shown below 0) and a puff of smoke rises.</summary>
    public void SetTarget()
    {
        m_num--;
        if (m_num >= 0) ShowCount();
        if (m_smoking) return;
        m_smoking = true;
        ObstacleParts.Loose(SmokeTemplate, m_smokeRoot);
        _endSmoke ??= () => m_smoking = false;
        Delay(SmokeGap, _endSmoke);
    }

    /// <summary>Lift-off: the count goes, the launch plays, flames follow, and the rocket is gone 1.95 s later.</summary>
    public void DoMissile()
    {
        m_numText.Node.SetActive(false);
        if (ColourCodes.IsColour(m_type)) m_skeleton.SetAnimation(0, ColourNames[m_type - 1], false);
        Delay(LaunchFlameDelay, () =>
        {
            ObstacleParts.Loose(LaunchTemplate, m_smokeRoot);
            Node.Destroy(LaunchSeconds);
        });
    }

    private void ShowCount() => m_numText.Text = ObstacleLook.N(m_num);
}

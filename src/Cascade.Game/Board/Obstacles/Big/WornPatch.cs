using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A 2 by 2 obstacle shown by one picture that wears away with each hit: five levels, the pictures numbered
/// from 1 (whole) to 6 (the level 0 look it shows as it goes).
/// </summary>
public abstract class WornPatch : BigObstacle
{
    public const int StartLevel = 5;

    private readonly string _prefix;
    private readonly int _kind, _punchMin, _punchMax;

    public Image m_texture = null!;

    protected WornPatch(string picturePrefix, int kind, int punchMin, int punchMax)
    {
        _prefix = picturePrefix;
        _kind = kind;
        _punchMin = punchMin;
        _punchMax = punchMax;
    }

    /// <summary>The picture of a level: level 5 shows number 1, level 0 number 6.</summary>
    public static string PictureFor(string prefix, int level) => prefix + ObstacleLook.N(6 - level);

    protected static T Build<T>(Node parent, string asset, T o) where T : WornPatch
    {
        var node = ObstacleParts.Holder(parent, asset);
        o.m_texture = ObstacleParts.Picture(node, "texture", PictureFor(o._prefix, StartLevel), new Vector2(160), ObstacleParts.BlockCentre2);
        node.AddComponent(o);
        return o;
    }

    public void Init(int x, int y)
    {
        Anchor(x, y, _kind, StartLevel);
        m_texture.Picture = Host.Pictures.Get(_prefix + "1");
    }

    public override void SetLevel()
    {
        if (m_level < 0) return;
        PunchRotation(m_texture.Node, _punchMin, _punchMax);
        m_texture.Picture = Host.Pictures.Get(PictureFor(_prefix, m_level));
    }
}

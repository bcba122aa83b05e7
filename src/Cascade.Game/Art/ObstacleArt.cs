using System.Numerics;
using Cascade.Engine.Rendering;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Art;

/// <summary>
/// Every picture of the board's obstacles, at every level they show, under the names the obstacles ask for.
/// One-cell things are drawn in the 100x100 design box and fitted to their size; the big ones are drawn in the
/// canvas units of their block (160 for 2 by 2, 240 for the lamp panel). Levels read at a glance: a box gains
/// bands and chains, an ice block cracks, a patch wears away, a machine fills up.
/// </summary>
public static partial class ObstacleArt
{
    private delegate void Register(string name, int w, int h, Action<IPainter> paint, Vector4 border);

    public static void RegisterAll(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        Register r = (n, w, h, p, b) => register(n, w, h, p, b);
        RegisterSmall(r);
        RegisterStock(r);
        RegisterBig(r);
        RegisterLines(r);
        RegisterGroups(r);
    }

    /// <summary>A picture drawn in the 100x100 design box, <paramref name="size"/> units square.</summary>
    private static void Design(Register r, string name, int size, Action<IPainter> paint) =>
        r(name, size, size, Shapes.Fit(Shapes.DesignBox, size, paint), default);

    /// <summary>A picture drawn in its own canvas units.</summary>
    private static void Plain(Register r, string name, int w, int h, Action<IPainter> paint) => r(name, w, h, paint, default);

    private static string N(int n) => ObstacleLook.N(n);
}

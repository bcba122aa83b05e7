namespace Cascade.Game.Editor;

/// <summary>The layer a click paints. 1 to 9 are also the object families of the object configuration (family n is entry n - 1).</summary>
public enum EditorLayer
{
    TP = -1,
    BORAD = 0,
    BOX = 1,
    OBSTACLE = 2,
    FLOOR = 3,
    BIGOBSTACLE = 4,
    RUBBER = 5,
    CAGE = 6,
    PaoPao = 7,
    GRASS = 8,
    ICE = 9,
    SETUP = 10,
}

/*
 * Holds the game's name as a constant, compiled into whatever code uses it.
 */
namespace Cascade.Game;

public static class GameInfo
{
    public const string Name = "Cascade";
}

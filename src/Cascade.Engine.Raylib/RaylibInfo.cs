/*
 * Holds the library's name as a compile-time constant, without state or behaviour.
 */
namespace Cascade.Engine.Raylib;

internal static class RaylibInfo
{
    public const string Library = "raylib";
}

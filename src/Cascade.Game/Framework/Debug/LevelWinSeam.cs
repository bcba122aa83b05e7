using Cascade.Engine;

namespace Cascade.Game.Framework.Debugging;

/// <summary>
/// How the debug panel asks the level controller to win the current level at once. The level controller puts
/// its own call in when it starts (returning false when the level has already ended) and takes it out when it
/// goes; with none in place the panel's win button only logs.
/// </summary>
public sealed class LevelWinSeam
{
    public static LevelWinSeam Current => GameHost.Current.Services.Get<LevelWinSeam>();

    public Func<bool>? ImmediateWin { get; set; }
}

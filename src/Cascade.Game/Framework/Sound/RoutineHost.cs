using Cascade.Engine;

namespace Cascade.Game.Framework.Sound;

/// <summary>A component with no behaviour of its own: the sound manager's routines run on it.</summary>
public sealed class RoutineHost : Component
{
    protected override bool Updates => false;
}

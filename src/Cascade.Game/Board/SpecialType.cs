namespace Cascade.Game.Board;

/// <summary>What a special piece does when it fires; <see cref="No_Clear"/> on every other piece (or once fired).</summary>
public enum SpecialType
{
    No_Clear = 0,
    /// <summary>Horizontal rocket.</summary>
    Row_Clear = 1,
    /// <summary>Vertical rocket.</summary>
    Col_Clear = 2,
    /// <summary>TNT.</summary>
    Area_Clear = 3,
    /// <summary>Light ball.</summary>
    Color_Clear = 4,
    /// <summary>Propeller.</summary>
    Fly_Clear = 5,
}

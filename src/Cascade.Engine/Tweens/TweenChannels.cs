namespace Cascade.Engine.Tweens;

/// <summary>The parts of a target a tween writes; two standalone tweens on one target conflict when these overlap.</summary>
[Flags]
internal enum TweenChannels
{
    None = 0,
    PositionX = 1 << 0, PositionY = 1 << 1, PositionZ = 1 << 2,
    ScaleX = 1 << 3, ScaleY = 1 << 4, ScaleZ = 1 << 5,
    Rotation = 1 << 6,
    Width = 1 << 7, Height = 1 << 8,
    Rgb = 1 << 9, Alpha = 1 << 10,
    Fill = 1 << 11,

    PositionXY = PositionX | PositionY,
    Position = PositionX | PositionY | PositionZ,
    Scale = ScaleX | ScaleY | ScaleZ,
    Size = Width | Height,
    Color = Rgb | Alpha,
}

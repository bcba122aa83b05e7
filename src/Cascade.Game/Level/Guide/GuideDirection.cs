namespace Cascade.Game.LevelFlow.Guide;

/// <summary>The gesture the pointing hand plays over a tutorial step's first allowed cell.</summary>
public enum GuideDirection
{
    None = 0,
    Left = 1,
    Down = 2,
    Right = 3,
    Up = 4,
    Click = 5,
}

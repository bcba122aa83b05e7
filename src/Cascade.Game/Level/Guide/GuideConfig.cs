namespace Cascade.Game.LevelFlow.Guide;

/// <summary>A level's tutorial, read from the resource "guide/level" + the level number.</summary>
public sealed class GuideConfig
{
    public const string ResourcePrefix = "guide/level";

    /// <summary>The level it was written for; the game goes by the resource name instead.</summary>
    public int level;
    public List<GuideStep> stepList = new();

    public static string ResourceFor(int level) => ResourcePrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

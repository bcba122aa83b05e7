namespace Cascade.Game.Framework.Config;

/// <summary>The reference size the UI and the board are laid out for (portrait).</summary>
public static class DesignResolution
{
    public const float width = 720f;
    public const float height = 1280f;
    /// <summary>Width over height; narrower screens scale pop-ups and the board by width.</summary>
    public const float aspect = 0.5625f;
}

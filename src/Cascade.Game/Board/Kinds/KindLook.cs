using System.Numerics;
using Cascade.Engine.Animation;

namespace Cascade.Game.Board;

/// <summary>
/// How an animated board object looks: its template's name in the asset bundle, the pictures its clips choose
/// from (a clip's pose sets the frame), the picture's size in units and the named clips, shared by every copy.
/// </summary>
public sealed class KindLook
{
    public KindLook(string asset, Vector2 size, string[] frames, SkeletonClipSet clips)
    {
        Asset = asset;
        Size = size;
        Frames = frames;
        Clips = clips;
    }

    public string Asset { get; }
    public Vector2 Size { get; }
    /// <summary>Picture names by frame; frame 0 is the look at rest, before any clip plays.</summary>
    public string[] Frames { get; }
    public SkeletonClipSet Clips { get; }
}

using System.Numerics;
using Cascade.Engine;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// Keeps a full-screen picture covering its parent's rect at the picture's own aspect (cropping the sides of
/// a narrow window, the top and bottom of a wide one), so backgrounds are never squashed.
/// </summary>
public sealed class CoverParent : Component
{
    /// <summary>The picture's own size; its aspect is kept.</summary>
    public Vector2 nativeSize = new(720, 1280);

    protected override void Start() => Fit();
    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var parent = Node.Parent;
        if (parent == null || nativeSize.X <= 0 || nativeSize.Y <= 0) return;
        var area = parent.RectSize;
        float s = MathF.Max(area.X / nativeSize.X, area.Y / nativeSize.Y);
        if (s <= 0) s = 1f;
        Node.Size = nativeSize * s;
    }
}

using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Game.Board;

/// <summary>
/// A crack drawn on ice at random when it first runs: one of its pictures, or (one time in n + 1) none at all,
/// so neighbouring ice cells do not all look alike.
/// </summary>
public sealed class RandomIceCrack : Component
{
    public Picture?[] sprites = Array.Empty<Picture?>();
    public Image? m_image;

    /// <summary>A crack under <paramref name="parent"/> with the game's crack pictures.</summary>
    public static RandomIceCrack Build(Node parent)
    {
        var node = parent.CreateChild("crack");
        var image = node.AddComponent<Image>();
        image.RaycastTarget = false;
        var crack = node.AddComponent<RandomIceCrack>();
        crack.m_image = image;
        var pictures = new Picture?[OverlayPictures.IceCracks];
        for (int i = 0; i < pictures.Length; i++) pictures[i] = parent.Host.Pictures.Get(OverlayPictures.IceCrack(i + 1));
        crack.sprites = pictures;
        return crack;
    }

    // Start (not Awake) so the pictures set after the component was added are in place.
    protected override void Start()
    {
        int n = sprites.Length;
        int r = Host.Random.Next(0, n + 1);
        if (r == n)
        {
            Node.SetActive(false);
            return;
        }
        if (m_image == null) return;
        m_image.Picture = sprites[r];
        m_image.SetNativeSize();
    }
}

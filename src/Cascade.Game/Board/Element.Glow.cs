using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;

namespace Cascade.Game.Board;

// The glow over the picture: on while the piece is pressed, and for good once a light ball's line reaches it.
public partial class Element
{
    private PieceGlow? _light;

    /// <summary>The glow overlay, or null before it was first needed.</summary>
    public PieceGlow? m_lightImage => _light;

    /// <summary>Makes the glow once, fading in to opaque white.</summary>
    public void CreateLightImage()
    {
        if (_light != null) return;
        var node = m_texture.Node.CreateChild("Light");
        node.StretchToParent = true;
        var image = node.AddComponent<PieceGlow>();
        image.Picture = m_texture.Picture;
        image.RaycastTarget = false;
        image.Color = Color.White.WithAlpha(0f);
        _light = image;
        image.ColorTo(Color.White, 0.1f);
    }

    public void ShowLight()
    {
        CreateLightImage();
        var light = _light!;
        light.Node.SetActive(true);
        light.Color = Color.White.WithAlpha(0f);
        light.FadeTo(0.6f, 0.04f);
    }

    public void HideLight()
    {
        if (_light != null) _light.Node.SetActive(false);
    }
}

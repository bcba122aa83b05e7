using System.Numerics;
using Cascade.Engine;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// Shrinks a screen laid out for the design width (720) about the canvas centre on windows narrower than the design
/// aspect, so nothing at its sides goes off screen; at the design aspect or wider the nodes keep the scale and place
/// they were built with. It fits again only when the window's size changes.
/// </summary>
public sealed class NarrowScreenFit : Component
{
    private Node[] _nodes = Array.Empty<Node>();
    private Vector3[] _scales = Array.Empty<Vector3>();
    private Vector3[] _positions = Array.Empty<Vector3>();
    private int _fitWidth, _fitHeight;

    /// <summary>Fits <paramref name="nodes"/> (children of the canvas) from now on, taking their present scale and
    /// place as the design's.</summary>
    public void Track(params Node[] nodes)
    {
        _nodes = nodes;
        _scales = new Vector3[nodes.Length];
        _positions = new Vector3[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            _scales[i] = nodes[i].LocalScale;
            _positions[i] = nodes[i].LocalPosition;
        }
        _fitWidth = _fitHeight = 0;
    }

    protected override void Awake() => Refit();

    protected override void Update()
    {
        if (Host.Fit.ScreenWidth != _fitWidth || Host.Fit.ScreenHeight != _fitHeight) Refit();
    }

    private void Refit()
    {
        _fitWidth = Host.Fit.ScreenWidth;
        _fitHeight = Host.Fit.ScreenHeight;
        float f = ScreenFit.Factor(_fitWidth, _fitHeight);
        var s = new Vector3(f, f, 1f);
        for (int i = 0; i < _nodes.Length; i++)
        {
            if (_nodes[i].IsDestroyed) continue;
            _nodes[i].LocalScale = _scales[i] * s;
            _nodes[i].LocalPosition = _positions[i] * s;
        }
    }
}

using System.Numerics;
using Cascade.Engine;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// Shrinks a screen laid out for the design width (720) about the canvas centre on windows narrower than the design
/// aspect, so nothing at its sides goes off screen; at the design aspect or wider the nodes keep the scale and place
/// they were built with. It fits again each time the window's size changes.
/// </summary>
public sealed class NarrowScreenFit : Component
{
    private Node[] _nodes = Array.Empty<Node>();
    private Vector3[] _scales = Array.Empty<Vector3>();
    private Vector3[] _positions = Array.Empty<Vector3>();
    private Action? _refit;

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
        Refit();
    }

    protected override bool Updates => false;

    protected override void OnEnable()
    {
        Refit();
        Host.ScreenResized += _refit ??= Refit;
    }

    protected override void OnDisable()
    {
        if (_refit != null) Host.ScreenResized -= _refit;
    }

    private void Refit()
    {
        float f = ScreenFit.Factor(Host);
        var s = new Vector3(f, f, 1f);
        for (int i = 0; i < _nodes.Length; i++)
        {
            if (_nodes[i].IsDestroyed) continue;
            _nodes[i].LocalScale = _scales[i] * s;
            _nodes[i].LocalPosition = _positions[i] * s;
        }
    }
}

/*
 * Cycles a label through four texts on a 0.35 s timer that is started on enable and cancelled on
 * disable.
 */
using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Startup;

/// <summary>"Loading", "Loading.", "Loading..", "Loading..." in turn.</summary>
public sealed class LoadingDots : Component
{
    private static readonly string[] Frames = { "Loading", "Loading.", "Loading..", "Loading..." };
    public Label? label;
    private int _frame;

    protected override bool Updates => false;

    protected override void OnEnable() => InvokeRepeating("dots", 0.35f, 0.35f, Next);

    protected override void OnDisable() => CancelInvoke("dots");

    private void Next()
    {
        // Wraps after the last text: from 3, (3 + 1) % 4 gives 0.
        _frame = (_frame + 1) % Frames.Length;
        if (label != null) label.Text = Frames[_frame];
    }
}

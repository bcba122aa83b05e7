using System.Collections;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// A booster icon that rolls through its pictures: endlessly (shrink, swap, grow, rest), or a counted fast roll
/// over the first three pictures. Both stop when the object is disabled. With fewer pictures than a roll would
/// index it wraps over the pictures it has, and with none it does not roll.
/// </summary>
public sealed class ToolIcon : Component
{
    /// <summary>The counted roll cycles over this many pictures at most.</summary>
    public const int CountedCycle = 3;

    public Image? image;
    public List<Picture?> iconSprs = new();
    /// <summary>When set, the endless roll starts whenever the object is enabled.</summary>
    public bool rolling;

    // Each roll reuses its waits, so a rolling icon allocates nothing per step but its tweens.
    private readonly WaitInstruction _wait005 = Wait.Seconds(0.05f);
    private readonly WaitInstruction _wait007 = Wait.Seconds(0.07f);
    private readonly WaitInstruction _wait01 = Wait.Seconds(0.1f);
    private readonly WaitInstruction _wait06 = Wait.Seconds(0.6f);
    private Routine? _roll;

    /// <summary>The position of the picture shown last, or -1.</summary>
    public int ShownIndex { get; private set; } = -1;

    protected override bool Updates => false;

    protected override void OnEnable()
    {
        if (rolling) StartRollImage();
    }

    protected override void OnDisable() => _roll = null;

    public void StartRollImage() => Restart(RollImageRoutine());

    public void StartRollIndex(int count) => Restart(RollIndexRoutine(count));

    private void Restart(IEnumerator body)
    {
        StopRoutine(_roll);
        _roll = IsActiveAndEnabled ? StartRoutine(body) : null;
    }

    private IEnumerator RollImageRoutine()
    {
        if (image == null || iconSprs.Count == 0) yield break;
        var node = image.Node;
        int position = 0;
        while (true)
        {
            if (position >= iconSprs.Count) position = 0;
            node.ScaleTo(0f, 0.1f);
            yield return _wait01;
            Show(position);
            node.ScaleTo(1f, 0.1f);
            yield return _wait06;
            position++;
        }
    }

    private IEnumerator RollIndexRoutine(int count)
    {
        if (image == null || count <= 0) yield break;
        var node = image.Node;
        int cycle = Math.Min(CountedCycle, iconSprs.Count);
        for (int i = 0; i < count; i++)
        {
            node.ScaleTo(0f, 0.05f);
            yield return _wait005;
            if (cycle > 0) Show(i % cycle);
            node.ScaleTo(1f, 0.05f);
            yield return _wait007;
        }
    }

    private void Show(int position)
    {
        ShownIndex = position;
        if (image != null) image.Picture = iconSprs[position];
    }
}

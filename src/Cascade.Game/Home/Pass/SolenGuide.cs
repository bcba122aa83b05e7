using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Pass;

/// <summary>
/// How the pass works, shown from the pass view's info button: its pictures pop in one after the other, and
/// once all have appeared a tap anywhere goes back to the pass.
/// </summary>
public sealed class SolenGuide : BaseUI
{
    public const float TapAfter = 2f;
    public const float PopTime = 0.3f;

    /// <summary>The sparkles that join the third and the fourth picture.</summary>
    public Node? m_liziObj1;
    public Node? m_liziObj2;

    /// <summary>Each picture's name under the panel and when it pops in.</summary>
    public static readonly (string Name, float Delay)[] Steps =
    {
        ("title", 0.1f), ("image1", 0.4f), ("jiantou1", 0.55f), ("image2", 0.7f), ("image3", 1f), ("image4", 1.3f), ("continue", 1.6f),
    };

    // The whole pop-up answers the tap, its panel too ("Tap to continue").
    protected override void Awake()
    {
        base.Awake();
        bg?.GetComponent<SwallowTouch>()?.Destroy();
    }

    protected override void Start()
    {
        isPointer = false;
        var panel = bg ?? Node;
        for (int i = 0; i < Steps.Length; i++)
        {
            var child = panel.Find(Steps[i].Name);
            if (child == null) continue;
            Action? after = Steps[i].Name == "image3" ? () => m_liziObj1?.SetActive(true)
                : Steps[i].Name == "image4" ? () => m_liziObj2?.SetActive(true) : null;
            PopScale(child, Steps[i].Delay, after);
        }
        Invoke("AllowTap", TapAfter, () => isPointer = true);
    }

    /// <summary>Shows the object from nothing after the delay, a little past full size and back, then runs the
    /// action. The pictures sit on the panel, which already carries the pop-up's scale.</summary>
    public Sequence PopScale(Node obj, float delay, Action? action = null)
    {
        obj.SetActive(true);
        obj.LocalScale = new System.Numerics.Vector3(0, 0, 1);
        var seq = Host.Tweens.Sequence(obj)
            .AppendInterval(delay)
            .Append(obj.ScaleTo(1.1f, PopTime))
            .Append(obj.ScaleTo(1f, PopTime));
        if (action != null) seq.AppendCallback(action);
        return seq;
    }
}

using System.Collections;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Timing;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// The monthly pass's round progress bar: the fill of the image on its own object. A roll waits 0.5 s, fills
/// towards its target over 40 frames and, when the target reaches a whole circle, opens the pass pop-up and
/// carries the rest over.
/// </summary>
public sealed class CircleProgress : Component
{
    public const string PassPopupPath = "UI/solenpass/SolenPass";
    public const int RollFrames = 40;
    public const float RollDelay = 0.5f;

    public float currentProgress;

    // Set in the scene; the behaviour reads none of them.
    public List<Picture?> m_circleSprites = new();
    public Node? m_mask;
    public Image? m_circleImage;
    public float m_startRotate;
    public float m_endRotate;
    public float m_maskRotate;
    public float m_bigRotate;

    protected override bool Updates => false;

    private Image? Fill => Node.GetComponent<Image>();

    public void SetProgress(float p)
    {
        currentProgress = MathF.Min(p, 1f);
        var fill = Fill;
        if (fill != null) fill.FillAmount = currentProgress;
    }

    public void SetFinish() => SetProgress(0f);

    /// <summary>A roll to <paramref name="p"/>; the caller starts it. Several may run at once, each adding its steps.</summary>
    public IEnumerator CircleRoll(float p)
    {
        yield return Wait.Seconds(RollDelay);
        float tempProgress = p;
        float progress = MathF.Min(p, 1f);
        float rollProgress = progress - currentProgress;
        for (int i = 0; i < RollFrames; i++)
        {
            yield return Wait.EndOfFrame;
            SetProgress(currentProgress + rollProgress / RollFrames);
        }
        if (tempProgress >= 1f)
        {
            Host.Templates.Instantiate(PassPopupPath, UiRoots.Main());
            SetProgress(tempProgress - 1f);
        }
        else SetProgress(progress);
    }
}

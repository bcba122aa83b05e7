/*
 * Checks EaseFunctions.Evaluate, which maps a time from 0 to 1 to an eased value, with an
 * overshoot for the back curves. Chosen points are compared with known values, and the other tests
 * check properties shared by groups of curves: exact ends, mirrored pairs, a common middle, and a
 * fallback for unknown values.
 */
using Cascade.Engine.Tweens;

namespace Cascade.Engine.Tests;

/// <summary>
/// The expected numbers can be redone by hand. OutBack with overshoot 0.9 at t = 0.5 is 1 + 1.9 x
/// (-0.5)^3 + 0.9 x (-0.5)^2 = 1 - 0.2375 + 0.225 = 0.9875.
/// </summary>
public class TweenEaseTests
{
    // Expected values worked out by hand from the curves' formulas.
    [Theory]
    [InlineData(Ease.Linear, 1.70158f, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 1.70158f, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 1.70158f, 0.25f, 0.0761205f)]
    [InlineData(Ease.InSine, 1.70158f, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 1.70158f, 0.25f, 0.3826834f)]
    [InlineData(Ease.OutSine, 1.70158f, 0.5f, 0.7071068f)]
    [InlineData(Ease.OutBack, 0.9f, 0.25f, 0.7046875f)]
    [InlineData(Ease.OutBack, 0.9f, 0.5f, 0.9875f)]
    [InlineData(Ease.OutBack, 0.9f, 0.75f, 1.0265625f)] // past the target before settling
    [InlineData(Ease.OutBack, 0.8f, 0.5f, 0.975f)]
    [InlineData(Ease.InBack, 0.9f, 0.25f, -0.0265625f)] // pulls back first
    [InlineData(Ease.InBack, 0.9f, 0.5f, 0.0125f)]
    [InlineData(Ease.OutQuad, 1.70158f, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 1.70158f, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 1.70158f, 0.5f, 0.125f)]
    [InlineData(Ease.OutBounce, 1.70158f, 0.5f, 0.765625f)]
    public void Eased_values_at_chosen_times(Ease ease, float overshoot, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t, overshoot), 5);

    /// <summary>
    /// Reads the values from the enum itself, so a newly added ease is covered without changing the
    /// tests.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var d = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) d.Add(e);
        return d;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_exactly_at_1(Ease ease)
    {
        // The ends are compared without a tolerance, because a value that is only close to 1 would
        // leave a finished tween beside its target.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f, 0.9f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f, 0.9f));
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f)); // clamped
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 3f));
        // NaN fails ordinary comparisons, so a clamp doesn't necessarily catch it; here it has to
        // count as time 0.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, float.NaN));
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    public void Out_curves_mirror_their_in_curves(Ease inEase, Ease outEase)
    {
        // Each out curve is its in curve turned about the centre: out(t) = 1 - in(1 - t). For the
        // quad pair at t = 0.25 that is 1 - 0.75 x 0.75 = 0.4375.
        for (float t = 0.05f; t < 1f; t += 0.1f)
            Assert.Equal(1f - EaseFunctions.Evaluate(inEase, 1f - t, 0.9f), EaseFunctions.Evaluate(outEase, t, 0.9f), 5);
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutBack)]
    public void In_out_curves_pass_the_middle_at_half(Ease ease) =>
        Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 5);

    /// <summary>
    /// A cast can put any number into an enum, so Evaluate must cope with one it has no curve for:
    /// it returns t itself instead of throwing.
    /// </summary>
    [Fact]
    public void An_unknown_ease_value_falls_back_to_linear() =>
        Assert.Equal(0.3f, EaseFunctions.Evaluate((Ease)999, 0.3f));
}

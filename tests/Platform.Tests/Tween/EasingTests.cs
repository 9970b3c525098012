/*
 * Checks Easing.Evaluate from three sides: exact ends and clamping for each Ease value, symmetry
 * within each In/Out/InOut family, and single points worked out from the standard formulas. The
 * tests share no state, as Evaluate is called with just a curve and a time.
 */
namespace ZanyxMerge.Platform.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added Ease is covered by the end checks without a
    /// change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveRunsExactlyFromZeroToOneWithoutJumpsAtTheEnds(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // The clamps at the ends must not hide a curve that misses them (Circ is vertical there, hence the margin).
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.02f, 0.02f);
        // The standard InCirc, 1 - sqrt(1 - t²), is about 0.986 here, which is why the margin is
        // 0.02 and not smaller.
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 0.98f, 1.02f);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart, Ease.InOutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint, Ease.InOutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo, Ease.InOutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc, Ease.InOutCirc)]
    [InlineData(Ease.InElastic, Ease.OutElastic, Ease.InOutElastic)]
    [InlineData(Ease.InBack, Ease.OutBack, Ease.InOutBack)]
    [InlineData(Ease.InBounce, Ease.OutBounce, Ease.InOutBounce)]
    public void OutMirrorsInAndInOutIsSymmetric(Ease easeIn, Ease easeOut, Ease easeInOut)
    {
        foreach (float t in new[] { 0.1f, 0.3f, 0.45f, 0.7f, 0.9f })
        {
            // An Out curve is its In curve turned by half a circle: OutCubic at 0.5 is 1 - 0.5³ =
            // 0.875.
            Assert.Equal(1f - Easing.Evaluate(easeIn, 1f - t), Easing.Evaluate(easeOut, t), 1e-5f);
            Assert.Equal(1f - Easing.Evaluate(easeInOut, 1f - t), Easing.Evaluate(easeInOut, t), 1e-5f);
        }
        Assert.Equal(0.5f, Easing.Evaluate(easeInOut, 0.5f), 1e-5f);
    }

    /// <summary>
    /// Worked examples: InOutQuart at 0.25 is 8 · 0.25⁴ = 0.03125, and OutExpo at 0.1 is 1 - 2⁻¹ =
    /// 0.5. InBack dips below zero, and OutElastic at 0.075 is where its sine term crosses zero.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutExpo, 0.1f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutElastic, 0.075f, 1f)]
    public void CurvesHaveTheirKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
}

/*
 * Checks the rounding of a running number, its count towards a target, and the error logged when
 * it has no Text to write to.
 */
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class NumberRunEffectTests
{
    /// <summary>
    /// The halves tell the rounding apart: 2.5 goes down to 2 and 3.5 up to 4, where rounding away
    /// from zero would give 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(-2.5f, "-2")]
    [InlineData(7.49f, "7")]
    [InlineData(0f, "0")]
    public void ShownValuesRoundHalvesToTheEvenNeighbour(float value, string shown)
    {
        Assert.Equal(shown, NumberRunEffect.Format(value));
    }

    [Fact]
    public void ItCountsToItsTargetAndANewTargetContinuesFromThePresentNumber()
    {
        using var host = new HeadlessHost();
        var obj = GameObject.CreateUI("Score");
        var text = obj.AddComponent<Text>();
        var run = obj.AddComponent<NumberRunEffect>();
        run.duration = 1f;
        run.targetValue = 100f;
        run.easeType = Ease.Linear;
        host.Step(0.5f);
        float midway = run.currentValue;
        Assert.InRange(midway, 30f, 70f);

        run.SetTargetValue(200f);
        host.Frame();
        // A run that started over from zero would fall below the midway value here.
        Assert.True(run.currentValue >= midway);
        // Longer than the one-second duration, counted anew from the second target.
        host.Step(1.2f);
        Assert.Equal("200", text.Content);
        Assert.False(run.IsRunning);
    }

    [Fact]
    public void AMissingTextIsLogged()
    {
        using var host = new HeadlessHost();
        new GameObject("Score").AddComponent<NumberRunEffect>();
        host.Frame();
        Assert.Contains(host.Errors, e => e.Contains("not assigned"));
    }
}

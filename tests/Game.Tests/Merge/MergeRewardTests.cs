/*
 * Checks two merge rules without a board: what MergeReward.For grants for a level on a ladder of a
 * given length, and whether a newly formed character takes over the pending voice.
 */
using ZanyxMerge.Game.Merge;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class MergeRewardTests
{
    /// <summary>
    /// Vibration lasts ten milliseconds per level, so 6 gives 60. A level equal to the ladder's
    /// length, such as 4 of 4, celebrates and does not vibrate.
    /// </summary>
    [Theory]
    [InlineData(1, 11, false, false, 10)]
    [InlineData(6, 11, false, false, 60)]
    [InlineData(7, 11, false, true, 70)]
    [InlineData(10, 11, false, true, 100)]
    [InlineData(11, 11, true, false, 0)]
    [InlineData(4, 4, true, false, 0)]
    public void TopLevelPairsOnlyCelebrateAndFromLevelSevenAFormedLevelPays(int level, int ladder, bool celebrates, bool high, int vibrateMs)
    {
        var reward = MergeReward.For(level, ladder);
        Assert.Equal(celebrates, reward.Celebrates);
        Assert.Equal(high, reward.HighLevel);
        Assert.Equal(vibrateMs, reward.VibrateMilliseconds);
        Assert.Equal(celebrates ? 0 : 50, reward.VibrateAmplitude);
    }

    [Theory]
    [InlineData(null, 2, true)]
    [InlineData(5, 2, false)]
    [InlineData(2, 5, true)]
    [InlineData(3, 3, true)]
    public void AFormedCharacterTakesThePendingVoiceUnlessAHigherLevelHoldsIt(int? pending, int formed, bool replaces) =>
        Assert.Equal(replaces, MergeVoice.Replaces(pending, formed));
}

/*
 * Checks how the next character's level is chosen, with a fixed clock in place of the real one so
 * that every draw is predictable. Forced levels are used up first, then the clock decides.
 */
using ZanyxMerge.Game.Merge;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class NextLevelDrawTests
{
    /// <summary>
    /// For example, 998 modulo 3 is 2, while 999 modulo 5 is 4 and 1000 modulo 5 is 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 2, 2)]
    [InlineData(false, 3, 0)]
    [InlineData(false, 999, 0)]
    [InlineData(false, 998, 2)]
    [InlineData(true, 3, 3)]
    [InlineData(true, 4, 4)]
    [InlineData(true, 999, 4)]
    [InlineData(true, 1000, 0)]
    public void TheLevelIsTheClocksMillisecondModuloThreeOrFiveOnceWidened(bool widened, int millisecond, int level)
    {
        var draw = new NextLevelDraw { Widened = widened, ClockMillisecond = () => millisecond };
        draw.Draw();
        Assert.Equal(level, draw.Level);
    }

    [Fact]
    public void ForcedLevelsComeFirstInOrderCappedAtTenThenTheDrawnOnesAgain()
    {
        var draw = new NextLevelDraw { ClockMillisecond = () => 2 };
        draw.Forced.AddRange([7, 14, 0]);
        draw.Draw();
        // As the board spawns: the character takes a level, then the next one is drawn for the preview.
        int Spawn()
        {
            int level = draw.Take();
            draw.Draw();
            return level;
        }
        // The forced 14 comes out as 10, and once the list is empty the clock's 2 repeats.
        Assert.Equal([7, 10, 0, 2, 2], Enumerable.Range(0, 5).Select(_ => Spawn()).ToArray());
        Assert.Empty(draw.Forced);
    }
}

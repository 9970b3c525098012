/*
 * Tests how AimInput turns a pointer sample or a key axis into an AimStep, which says whether to
 * show the line at the spawn point, where to move the character and whether to drop it. Mouse,
 * Touch and Keys share the IsTouching state, which carries an aiming press from one sample to the
 * next. The tables give that state before the call, and for the mouse also after it, so a row
 * stands for one frame in the middle of a gesture.
 */
using ZanyxMerge.Game.Merge;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class AimInputTests
{
    // A 960-pixel screen: presses above 720 belong to the controls. The range is -4..4.
    private static AimInput Aim(bool touching = false)
    {
        var aim = new AimInput { IsTouching = touching };
        // The limit between board and controls comes from the screen height, so it has to be set
        // before a sample is fed: 960 gives 720, three quarters of the height. A press at exactly
        // 720 still aims and one at 721 does not.
        aim.FitScreen(960f);
        return aim;
    }

    /// <summary>
    /// The three flags stand for pressed now, pressed this frame and released this frame. A word
    /// other than down, held or up, such as none, gives an idle pointer.
    /// </summary>
    private static PointerSample Sample(string edge, float y = 300f, float x = 1.5f, bool inside = true) => edge switch
    {
        "down" => new PointerSample(true, true, false, y, x, inside),
        "held" => new PointerSample(true, false, false, y, x, inside),
        "up" => new PointerSample(false, false, true, y, x, inside),
        _ => new PointerSample(false, false, false, y, x, inside),
    };

    /// <summary>
    /// A null move leaves the character where it is. The target is clamped, so x 9 becomes 4.
    /// Leaving the window pauses the aim without ending it, but a release out there cancels it with
    /// no drop. While no character waits, the step is empty and the touching state is kept. After a
    /// drop the state is still true, as the first up row shows.
    /// </summary>
    public static TheoryData<string, bool, bool, float, float, bool, bool, AimStep, bool> MouseCases => new()
    {
        // edge, was touching, on drop area, screen y, world x, inside, waiting | step, touching after
        { "none", false, true, 300f, 1.5f, true, true, new AimStep(false, null, false), false },
        { "down", false, true, 300f, 1.5f, true, true, new AimStep(true, 1.5f, false), true },
        { "down", false, false, 300f, 1.5f, true, true, new AimStep(true, null, false), false },
        { "down", false, true, 721f, 1.5f, true, true, new AimStep(false, null, false), false },
        { "down", false, true, 720f, 1.5f, true, true, new AimStep(true, 1.5f, false), true },
        { "held", true, true, 300f, 9f, true, true, new AimStep(true, 4f, false), true },
        { "held", true, true, 300f, -9f, true, true, new AimStep(true, -4f, false), true },
        { "held", false, true, 300f, 1.5f, true, true, new AimStep(true, 1.5f, false), true },
        { "held", false, false, 300f, 1.5f, true, true, new AimStep(true, null, false), false },
        { "up", true, true, 300f, 2.5f, true, true, new AimStep(true, 2.5f, true), true },
        { "up", false, true, 300f, 2.5f, true, true, new AimStep(true, null, false), false },
        { "up", true, true, 300f, 2.5f, false, true, new AimStep(true, null, false), false },
        { "held", true, true, 300f, 2.5f, false, true, new AimStep(true, null, false), true },
        { "up", true, true, 300f, 2.5f, true, false, new AimStep(false, null, false), true },
    };

    [Theory]
    [MemberData(nameof(MouseCases))]
    public void TheMouseAimsOnlyFromAPressOnTheDropAreaBelowTheControls(
        string edge, bool touching, bool onDropArea, float y, float x, bool inside, bool waiting, AimStep expected, bool touchingAfter)
    {
        var aim = Aim(touching);
        Assert.Equal(expected, aim.Mouse(Sample(edge, y, x, inside), onDropArea, waiting));
        Assert.Equal(touchingAfter, aim.IsTouching);
    }

    /// <summary>
    /// World x is 1.5 throughout, the default of Sample. Unlike the mouse, a touch off the drop
    /// area still moves the character; only the drop needs touching to have been true. A touch that
    /// goes down at 800, among the controls, moves nothing.
    /// </summary>
    public static TheoryData<string, bool, bool, float, bool, float?, bool> TouchCases => new()
    {
        // edge, was touching, on drop area, screen y, waiting | move to, drop
        { "down", false, true, 300f, true, 1.5f, false },
        { "down", false, false, 300f, true, 1.5f, false },
        { "held", false, false, 300f, true, 1.5f, false },
        { "held", false, true, 300f, true, 1.5f, false },
        { "up", false, false, 300f, true, 1.5f, false },
        { "up", true, true, 300f, true, 1.5f, true },
        { "down", false, true, 800f, true, null, false },
        { "up", true, true, 300f, false, null, false },
    };

    [Theory]
    [MemberData(nameof(TouchCases))]
    public void ATouchSlidesTheCharacterFromAnywhereButDropsItOnlyWhenItBeganOnTheDropArea(
        string edge, bool touching, bool onDropArea, float y, bool waiting, float? moveTo, bool drop)
    {
        var step = Aim(touching).Touch(Sample(edge, y), onDropArea, waiting);
        Assert.Equal(moveTo, step.MoveTo);
        Assert.Equal(drop, step.Drop);
        Assert.False(step.LineAtSpawn);
    }

    /// <summary>
    /// The move is from + axis × 7 × seconds, clamped to the range: 0 + 7 × 0.5 is 3.5, and -3.9 -
    /// 3.5 is -7.4, which becomes -4. A zero axis gives no move but still allows a drop. A press
    /// that is aiming, or no waiting character, silences the keys altogether.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0f, 0.5f, false, true, 3.5f, false)]
    [InlineData(-1f, false, -3.9f, 0.5f, false, true, -4f, false)]
    [InlineData(0f, true, 1f, 0.5f, false, true, null, true)]
    [InlineData(1f, true, 0f, 0.1f, false, true, 0.7f, true)]
    [InlineData(1f, true, 0f, 0.5f, true, true, null, false)]
    [InlineData(1f, true, 0f, 0.5f, false, false, null, false)]
    public void KeysSlideAtSevenUnitsASecondAndDropUnlessAPressIsAiming(
        float axis, bool dropKey, float fromX, float seconds, bool touching, bool waiting, float? moveTo, bool drop)
    {
        var step = Aim(touching).Keys(axis, dropKey, fromX, seconds, waiting);
        Assert.Equal(moveTo.HasValue, step.MoveTo.HasValue);
        // Compared to four decimals because 7 × 0.1 is not exact in floating point.
        if (moveTo is { } x) Assert.Equal(x, step.MoveTo!.Value, 4);
        Assert.Equal(drop, step.Drop);
    }

    [Theory]
    [InlineData("mouse", 300f, true)]
    [InlineData("mouse", 800f, false)]
    [InlineData("touch", 300f, true)]
    [InlineData("touch", 800f, false)]
    public void APressMadeWhileNothingWaitsCountsOnceACharacterWaitsUnlessItBeganAmongTheControls(string pointer, float downY, bool aims)
    {
        var aim = Aim();
        AimStep Feed(string edge, float y, bool waiting) =>
            pointer == "mouse" ? aim.Mouse(Sample(edge, y), true, waiting) : aim.Touch(Sample(edge, y), true, waiting);
        // Nothing waits yet, so the press has no visible effect, but where it began must be
        // remembered. Otherwise the later held samples at 300 would begin an aim even for a press
        // that started at 800 among the controls.
        Assert.Equal(AimStep.None, Feed("down", downY, false));
        Feed("held", 300f, false);
        Feed("held", 300f, true);
        Assert.Equal(aims, aim.IsTouching);
        Assert.Equal(aims, Feed("up", 300f, true).Drop);
    }
}

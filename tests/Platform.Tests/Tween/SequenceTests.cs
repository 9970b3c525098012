/*
 * Checks how a Sequence lays tweens, intervals and callbacks on one timeline and plays it
 * forwards, backwards, in loops and up to a kill. TweenWorld drives time in frames of 0.25 s by
 * default, so expected times are multiples of that. Callbacks record what fired, and the tests
 * compare those records with the timeline.
 */
namespace ZanyxMerge.Platform.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void AppendJoinIntervalsAndCallbacksFireInTimelineOrderBothWays()
    {
        using var world = new TweenWorld();
        var log = new List<(string What, float At)>();
        Action Note(string what) => () => log.Add((what, Time.GameTime));
        float a = 0f;
        // Before the prepend, a runs 0–1, b 0–0.5, the callback sits at 1.5 and c runs 1.5–2.
        // PrependInterval then shifts everything by 0.5, including "early", which moves from 0.25
        // to 0.75, for a total of 2.5.
        var sequence = Tweens.Sequence()
            .Append(Tweens.Value(0f, 1f, 1f, v => a = v).OnStart(Note("a start")).OnComplete(Note("a end")))
            .Join(Tweens.Value(0f, 1f, 0.5f, _ => { }).OnComplete(Note("b end")))
            .AppendInterval(0.5f)
            .AppendCallback(Note("callback"))
            .Append(Tweens.Value(0f, 1f, 0.5f, _ => { }).OnStart(Note("c start")).OnComplete(Note("c end")))
            .InsertCallback(0.25f, Note("early"))
            .PrependInterval(0.5f)
            .SetAutoKill(false)
            .OnComplete(Note("sequence end"))
            .OnRewind(Note("sequence rewound"));

        Assert.Equal(2.5f, sequence.Duration);
        // The nested tweens are not counted separately; the sequence counts as one.
        Assert.Equal(1, Tweens.PlayingCount);
        world.Until(() => sequence.IsComplete);

        // Starts show up one frame late: a begins at 0.5, but its OnStart fires on the first frame
        // that goes past that point, at 0.75. Ends and callbacks fire on the frame that reaches
        // them.
        Assert.Equal(new[]
        {
            ("a start", 0.75f), ("early", 0.75f), ("b end", 1f), ("a end", 1.5f), ("callback", 2f),
            ("c start", 2.25f), ("c end", 2.5f), ("sequence end", 2.5f),
        }, log);

        log.Clear();
        sequence.PlayBackwards();
        world.Until(() => !sequence.IsPlaying);
        // Going backwards repeats the sequence's own callbacks in reverse order, but not the
        // OnStart and OnComplete of the nested tweens.
        Assert.Equal(new[] { "callback", "early", "sequence rewound" }, log.Select(e => e.What));
        Assert.Equal(0f, a);
    }

    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1f, 1.5f, 0f, 0.5f, 1f, 1.5f, 2f }, 2, 2)]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 1.5f, 2f, 1.5f, 1f, 0.5f, 0f }, 2, 1)]
    public void LoopsRunTheWholeTimeline(LoopType type, float[] everyHalfSecond, int startCalls, int endCalls)
    {
        using var world = new TweenWorld();
        float x = 0f;
        int atStart = 0, atEnd = 0;
        // The second tween reads its start (1) only when reached, and a restart must put the first one's start back.
        var sequence = Tweens.Sequence()
            .AppendCallback(() => atStart++)
            .Append(Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear).SetRelative())
            .AppendCallback(() => atEnd++)
            .SetLoops(2, type);

        // One pass lasts 2 s, so the eight entries cover both loops. At the 2 s mark Restart
        // already shows the new loop's 0, while Yoyo shows the peak of 2.
        foreach (float expected in everyHalfSecond)
        {
            world.Frames(2);
            Assert.Equal(expected, x);
        }
        // A yoyo turns once at the end: its end callback is passed once, its start callback at both ends.
        Assert.Equal((startCalls, endCalls), (atStart, atEnd));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void KillingASequenceFromItsOwnCallbackStopsItThere()
    {
        using var world = new TweenWorld();
        float x = 0f;
        int loopsEnded = 0;
        // Assigned in two steps because the callback below captures the variable before the
        // sequence exists.
        Sequence sequence = null!;
        sequence = Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => sequence.Kill())
            .SetLoops(3)
            .OnStepComplete(() => loopsEnded++);

        world.Frames(6);

        // The kill comes at 1 s of the 1.5 s played. x stays at 1 instead of restarting, and the
        // loop that was just ending is not reported.
        Assert.Equal((1f, 0), (x, loopsEnded));
        Assert.False(sequence.IsActive);
    }
}

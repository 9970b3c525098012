namespace ZanyxMerge.Game.Merge;

/// <summary>The board frames of a replay a clip shows, from <see cref="FirstFrame"/> up to and with <see cref="LastFrame"/>.</summary>
public readonly record struct ClipSpan(int FirstFrame, int LastFrame)
{
    // Around the best combo: a moment before the drop that set it off, and a while after the next drop for the chain to settle.
    private const float LeadSeconds = 1f;
    private const float TrailSeconds = 2f;

    /// <summary>The last <paramref name="seconds"/> of the game (all of it when shorter).</summary>
    public static ClipSpan LastSeconds(ReplayRecord record, float seconds)
    {
        int frames = (int)Math.Round(seconds / record.frameSeconds);
        return new ClipSpan(Math.Max(0, record.endFrame - frames), record.endFrame);
    }

    /// <summary>
    /// The drop that gained the most score before the next one (or the end), from just before it until the
    /// chain settled, at most <paramref name="seconds"/>; the last seconds when nothing scored.
    /// </summary>
    public static ClipSpan BestCombo(ReplayRecord record, float seconds)
    {
        int best = -1, bestGain = 0;
        for (int i = 0; i < record.drops.Count; i++)
        {
            int after = i + 1 < record.drops.Count ? record.drops[i + 1].score : record.score;
            int gain = after - record.drops[i].score;
            if (gain > bestGain) (best, bestGain) = (i, gain);
        }
        if (best < 0) return LastSeconds(record, seconds);
        int first = Math.Max(0, record.drops[best].frame - (int)Math.Round(LeadSeconds / record.frameSeconds));
        int settled = best + 1 < record.drops.Count ? record.drops[best + 1].frame + (int)Math.Round(TrailSeconds / record.frameSeconds) : record.endFrame;
        int longest = first + (int)Math.Round(seconds / record.frameSeconds);
        return new ClipSpan(first, Math.Min(Math.Min(settled, longest), record.endFrame));
    }

    /// <summary>Frames of a clip of this span at <paramref name="framesPerSecond"/>, at least one.</summary>
    public int ClipFrames(float frameSeconds, int framesPerSecond) =>
        Math.Max(1, (int)Math.Round((LastFrame - FirstFrame) * frameSeconds * framesPerSecond));

    /// <summary>The board frame that clip frame <paramref name="index"/> shows.</summary>
    public int BoardFrameOf(int index, float frameSeconds, int framesPerSecond) =>
        Math.Min(LastFrame, FirstFrame + (int)Math.Round(index / (double)framesPerSecond / frameSeconds));
}

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// What forming a level brings. <see cref="Celebrates"/>: two top-level characters merged, only confetti
/// and no character. <see cref="HighLevel"/> (from level 7): the draw widens to levels 0–4, the level's
/// coin bonus is paid, and the character unlocks in the collection.
/// </summary>
public readonly record struct MergeReward(bool Celebrates, bool HighLevel, int VibrateMilliseconds, int VibrateAmplitude)
{
    /// <summary>Levels above this are high.</summary>
    public const int HighFrom = 6;

    public const int VibrateMillisecondsPerLevel = 10, Amplitude = 50;

    /// <summary>The reward for forming <paramref name="level"/> on a ladder of <paramref name="ladderLength"/> levels.</summary>
    public static MergeReward For(int level, int ladderLength) =>
        level >= ladderLength
            ? new MergeReward(true, false, 0, 0)
            : new MergeReward(false, level > HighFrom, level * VibrateMillisecondsPerLevel, Amplitude);
}

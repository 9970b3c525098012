namespace ZanyxMerge.Game.Merge;

/// <summary>Where a replay's playback stands.</summary>
public enum ReplayOutcome
{
    Playing = 0,

    /// <summary>It played to the recorded end and the board and score matched.</summary>
    Identical = 1,

    /// <summary>It went another way than the recording, and stopped there.</summary>
    Diverged = 2,
}

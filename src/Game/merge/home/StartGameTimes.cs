namespace ZanyxMerge.Game.Merge;

/// <summary>The game starts' timings, kept by the runtime: they outlive the scene like the game counter.</summary>
public sealed class StartGameTimes
{
    public float interval;
    public float startGame;
}

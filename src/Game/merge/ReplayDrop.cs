namespace ZanyxMerge.Game.Merge;

/// <summary>One drop of a replay: on which board frame, at which world x, and the score just before it (to catch a replay going its own way).</summary>
public sealed class ReplayDrop
{
    public int frame;
    public float x;
    public int score;

    /// <summary>
    /// Dropped where the board reads the player's input (its late update), not by a caller during the
    /// update (a bot): the replay drops at the same point of the frame, since what runs between differs.
    /// </summary>
    public bool late;
}

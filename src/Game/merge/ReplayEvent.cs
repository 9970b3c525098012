namespace ZanyxMerge.Game.Merge;

/// <summary>Something other than a drop that changed the board, on a board frame: see <see cref="ReplayEventKind"/> for what <see cref="value"/> holds.</summary>
public sealed class ReplayEvent
{
    public int frame;
    public ReplayEventKind kind;
    public int value;
}

using ZanyxMerge.Game.Merge;

namespace ZanyxMerge.Game.Tests.Merge;

/// <summary>A manager of a mode with rules of its own: it counts the merges it scored.</summary>
internal sealed class TallyingManager : MergoGameManager
{
    public int Scored { get; private set; }

    public override void AddScore(int id, bool directly)
    {
        Scored++;
        base.AddScore(id, directly);
    }
}

namespace ZanyxMerge.Game.Merge;

/// <summary>The voice waiting to be played: of everything formed within a second, only the highest level sings.</summary>
public sealed class MergeVoice
{
    /// <summary>The character whose voice is pending, if any.</summary>
    public QzMergoObjectController? Pending { get; set; }

    /// <summary>A character was formed: it takes the pending voice unless a higher level holds it (a gone one holds nothing).</summary>
    public void Offer(QzMergoObjectController formed)
    {
        if (Replaces(Pending ? Pending!.id : null, formed.id)) Pending = formed;
    }

    public static bool Replaces(int? pendingLevel, int formedLevel) => pendingLevel is not { } pending || formedLevel >= pending;
}

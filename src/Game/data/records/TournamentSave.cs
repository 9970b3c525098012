namespace ZanyxMerge.Game.Data;

public sealed class TournamentSave
{
    /// <summary>One entry per tournament id ("Normal", "Hunting") created so far.</summary>
    public Dictionary<string, TournamentInformation> tournaments = new();
}

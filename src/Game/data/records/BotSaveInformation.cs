namespace ZanyxMerge.Game.Data;

public sealed class BotSaveInformation
{
    /// <summary>The bots of each tournament id ("Normal", "Hunting"), in creation order.</summary>
    public Dictionary<string, List<BotInformation>> bots = new();
}

using DataLoader.Runtime.QuorvelLocalData;

namespace ZanyxMerge.Game.Data;

/// <summary>The tournament bots.</summary>
public sealed class BotSaveData : PlayerPrefData<BotSaveInformation>
{
    public const string SAVE_KEY = "BotSaveData";

    public override string KeyData() => SAVE_KEY;

    /// <summary>Replaces the bots of tournament <paramref name="id"/>.</summary>
    public void AddBot(string id, List<BotInformation> bots)
    {
        _data.bots[id] = bots;
        Save();
    }

    /// <summary>
    /// A new dictionary by bot id over the record's own bots, or null when the tournament has none. Of two
    /// bots with one id (a damaged record) the first is kept.
    /// </summary>
    public Dictionary<string, BotInformation>? GetBots(string id)
    {
        if (!_data.bots.TryGetValue(id, out var list) || list is null) return null;
        var bots = new Dictionary<string, BotInformation>();
        foreach (var bot in list)
        {
            if (bot?.id is { } botId) bots.TryAdd(botId, bot);
        }
        return bots;
    }

    protected override BotSaveInformation DefaultData()
    {
        var data = new BotSaveInformation();
        Save(data);
        return data;
    }
}

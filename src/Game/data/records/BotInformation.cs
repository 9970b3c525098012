namespace ZanyxMerge.Game.Data;

/// <summary>One generated tournament player.</summary>
public sealed class BotInformation
{
    /// <summary>"bot_" and the bot's index in its list; the id of its line in the standings.</summary>
    public string? id;

    public string? name;
    public int avatarIndex;
    public int frameIndex;
    public int backgroundIndex;

    /// <summary>The tier; 4, outside the tiers, until the factory gives one.</summary>
    public BotTypeEnum type = (BotTypeEnum)4;
}

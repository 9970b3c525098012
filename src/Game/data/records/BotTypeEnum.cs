namespace ZanyxMerge.Game.Data;

/// <summary>A bot's tier. Any other value (4 for a new bot) is no tier: the bot's score never moves.</summary>
public enum BotTypeEnum
{
    TopTier = 0,
    CloseTier = 1,
    MidTier = 2,
    CasualTier = 3,
}

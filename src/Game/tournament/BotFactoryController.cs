using System.Globalization;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>Makes the tournament's bots: a tier by weight, a name of two words, and random avatar, frame and background.</summary>
public sealed class BotFactoryController : Component
{
    /// <summary>Weights of the tiers in <see cref="BotTypeEnum"/> order, out of 100.</summary>
    public static readonly IReadOnlyList<int> TierWeights = [3, 17, 30, 50];

    /// <summary>How many avatar pictures, frames and backgrounds a bot may take.</summary>
    public int avatarSize = 10, frameSize = 10, backgroundSize = 10;

    /// <summary>The shared source of the upper-case draw; the rest of a list comes from a generator of its own.</summary>
    public Random shared = Random.Shared;

    public List<BotInformation> CreateBotList(int size)
    {
        // A generator of the call's own, seeded afresh: two lists made in the same millisecond still differ.
        var random = new Random();
        var bots = new List<BotInformation>(Math.Max(0, size));
        for (int i = 0; i < size; i++)
        {
            var bot = new BotInformation
            {
                type = DrawTier(random.Next(0, 100)),
                id = "bot_" + i.ToString(CultureInfo.InvariantCulture),
                name = BotNames.First[random.Next(0, BotNames.First.Count)] + BotNames.Second[random.Next(0, BotNames.Second.Count)],
                avatarIndex = random.Next(0, Math.Max(1, avatarSize)),
                frameIndex = random.Next(0, Math.Max(1, frameSize)),
                backgroundIndex = random.Next(0, Math.Max(1, backgroundSize)),
            };
            if (shared.Next(0, 2) == 0) bot.name = bot.name.ToUpperInvariant();
            bots.Add(bot);
        }
        return bots;
    }

    /// <summary>The first tier whose running sum of weights exceeds <paramref name="draw"/> (0 to 99).</summary>
    public static BotTypeEnum DrawTier(int draw)
    {
        int sum = 0;
        for (int tier = 0; tier < TierWeights.Count; tier++)
        {
            sum += TierWeights[tier];
            if (sum > draw) return (BotTypeEnum)tier;
        }
        return BotTypeEnum.CasualTier;
    }
}

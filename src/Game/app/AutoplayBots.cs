/*
 * Matches the scene name, ignoring case, to a bot component on a new GameObject and seeds it
 * before handing it back. Each matching call makes another bot, as nothing here looks for an
 * earlier one.
 */
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Modes.Fruit;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>Which bot plays which scene.</summary>
public static class AutoplayBots
{
    public static IAutoplayBot? Create(string scene, int seed)
    {
        if (string.Equals(scene, FruitScene.Name, StringComparison.OrdinalIgnoreCase))
        {
            var bot = new GameObject("AutoplayBot").AddComponent<FruitAutoplayBot>();
            bot.Seed(seed);
            return bot;
        }
        // Five scenes share the merge bot, home and loading included, so a run that starts at
        // either has a player too.
        if (string.Equals(scene, GameplayScene.Name, StringComparison.OrdinalIgnoreCase)
            || string.Equals(scene, TournamentScene.Name, StringComparison.OrdinalIgnoreCase)
            || string.Equals(scene, HuntingBoardScene.Name, StringComparison.OrdinalIgnoreCase)
            || string.Equals(scene, HomeScene.Name, StringComparison.OrdinalIgnoreCase)
            || string.Equals(scene, LoadingScene.Name, StringComparison.OrdinalIgnoreCase))
        {
            var bot = new GameObject("AutoplayBot").AddComponent<MergeAutoplayBot>();
            bot.Seed(seed);
            return bot;
        }
        // Any other scene gets no bot, so callers must accept null.
        return null;
    }
}

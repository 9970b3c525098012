/*
 * Plays three games one after another, then the same three at once on a thread each, and compares
 * the bots' reports. Play builds a full game in a HeadlessHost of its own and returns the report
 * with the manager, the save record and the data path it used. Equal reports show that the games
 * did not disturb each other, and distinct objects and paths show that they had nothing in common.
 */
using Newtonsoft.Json;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Modes.Fruit;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.App;

/// <summary>Games on two threads at once share nothing: each plays exactly as it does alone.</summary>
public sealed class SideBySideTests
{
    private const float Seconds = 20f;

    /// <summary>
    /// Figures is compared as text. Manager and Record are kept only for their identity, to be
    /// compared by reference after the host is gone.
    /// </summary>
    private sealed record Run(string Figures, object Manager, object Record, string DataPath);

    private static readonly (string Scene, int Seed)[] Games = [(GameplayScene.Name, 11), (FruitScene.Name, 12), (FruitScene.Name, 13)];

    private static Run Play(string scene, int seed, Barrier? start = null)
    {
        // The clock is set to one fixed moment, so the date of the test run cannot make two
        // reports differ.
        var clock = new ManualClock(new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc));
        using var host = new HeadlessHost(console: false, services: s => s.Set<IGameClock>(clock));
        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        host.LoadScene(scene);
        var bot = AutoplayBots.Create(scene, seed) ?? throw new InvalidOperationException("no bot for " + scene);
        // Each thread waits here with its scene loaded and its bot made, so that the games really
        // overlap. A game played alone passes no barrier.
        start?.SignalAndWait();
        host.Step(Seconds);
        Assert.Empty(host.Errors);
        // Taken on the playing thread while its host is alive, because the current runtime is kept
        // per thread.
        object manager = scene == FruitScene.Name ? FruitGameManager.Instance! : MergoGameManager.Instance!;
        return new Run(JsonConvert.SerializeObject(bot.Report()), manager, SaveGameController.Instance!.RankingSaveData, host.Runtime.DataPath);
    }

    [Fact]
    public void AMergeGameAndTwoFruitGamesOnThreeThreadsEachPlayAsTheyDoAlone()
    {
        var alone = Games.Select(g => Play(g.Scene, g.Seed)).ToArray();
        // A game played alone twice plays the same: what differs below was shared.
        Assert.Equal(alone.Select(r => r.Figures), Games.Select(g => Play(g.Scene, g.Seed).Figures));

        // Each thread writes only its own index and the arrays are read after the joins, so no
        // lock is needed.
        var together = new Run?[Games.Length];
        var failures = new Exception?[Games.Length];
        using var start = new Barrier(Games.Length);
        var threads = Games.Select((g, i) => new Thread(() =>
        {
            try
            {
                together[i] = Play(g.Scene, g.Seed, start);
            }
            catch (Exception e)
            {
                failures[i] = e;
                // A thread that failed before the barrier would leave the others waiting for good,
                // so it withdraws its place.
                start.RemoveParticipant();
            }
        })).ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        Assert.All(failures, Assert.Null);
        for (int i = 0; i < Games.Length; i++)
        {
            Assert.Contains("\"drops\":", alone[i].Figures);
            // A report of games without a single drop would match too, and prove nothing.
            Assert.DoesNotContain("\"drops\":0,", alone[i].Figures);
            Assert.Equal(alone[i].Figures, together[i]!.Figures);
        }
        var runs = together.Select(r => r!).ToArray();
        Assert.Equal(runs.Length, runs.Select(r => r.Manager).Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.Equal(runs.Length, runs.Select(r => r.Record).Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.Equal(runs.Length, runs.Select(r => r.DataPath).Distinct().Count());
    }
}

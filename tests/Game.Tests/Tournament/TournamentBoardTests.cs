/*
 * Plays tournament games on the real board scene and checks what reaches the tournament record,
 * the endless game's saved record and the popups. A test builds a TournamentWorld, opens the
 * tournament scene, places characters and sets the score through MergoGameManager, then reads the
 * results from the record or from PlayerPrefs. Trusted time matters for the order of calls: with
 * it the season exists once the scene is open, while an offline world joins the season later. Time
 * passes only when the host is stepped, so popups and scene changes are waited for with StepUntil.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Tournament;

/// <summary>
/// Covers a restart in mid-game, the end of a game and a start without trusted time.
/// </summary>
public sealed class TournamentBoardTests
{
    private static readonly DateTime Now = new(2025, 12, 19, 15, 0, 0, DateTimeKind.Utc);

    private static QzMergoObjectController Place(MergoGameManager manager, int level, Vector2 at) => Merge.MergeBoard.Place(manager, level, at);

    /// <summary>
    /// Counts the characters still alive on the board; one marked IsDestroy may still be a child of
    /// the container and is left out.
    /// </summary>
    private static int Characters(MergoGameManager manager) =>
        manager.boardContainer!.Children.Count(c => c.GameObject.GetComponent<QzMergoObjectController>() is { IsDestroy: false });

    [Fact]
    public void ATournamentGamePlaysTheSeasonsThemeAndKeepsItsBoardAndScoreInTheTournamentRecord()
    {
        // Both worlds below use this one folder, which is how the test imitates closing and
        // restarting the game.
        string data = Path.Combine(Path.GetTempPath(), "zanyx-tournament-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            string endless;
            using (var world = new TournamentWorld(Now, data))
            {
                // Taken before any tournament play, so the comparison at the end shows whether the
                // tournament wrote to the endless record.
                endless = PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey);
                world.Trust();
                world.Open(TournamentScene.Name);
                var manager = MergoGameManager.Instance!;
                Assert.IsType<TournamentMode>(manager.Mode);
                // Theme 6 is the theme of the season running at Now, so the board must use that
                // theme's level set and not the endless one.
                Assert.Same(QzMergoGameConfig.Instance!.GetThemeConfig(6).levelConfig, manager.zanyxConfigSciptable);
                Assert.NotNull(world.Record.GetTournament("Normal"));

                Place(manager, 2, new Vector2(-2f, -7f));
                Place(manager, 4, new Vector2(2f, -7f));
                manager.currentScore = 420;
                world.Host.Step(1f);
                manager.saveController!.SaveItems();
                // One save stores three things: the two characters, the score of the game in
                // progress, and the player's line in the standings.
                Assert.Equal(2, world.Normal.saveItems.Count);
                Assert.Equal(420, world.Normal.sessionScore);
                Assert.Equal(420, world.Line(LocalPlayer.Id).score);
            }
            // The board and its score come back when the tournament opens again; the endless record never saw them.
            using (var world = new TournamentWorld(Now, data))
            {
                // Trust is not called this time: the season is read back from the folder, so the
                // board needs no new trusted time to return.
                world.Open(TournamentScene.Name);
                var manager = MergoGameManager.Instance!;
                world.Host.Step(1f);
                Assert.Equal(2, Characters(manager));
                Assert.Equal(420, manager.CurrentScore);
                Assert.Equal(endless, PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Theory]
    [InlineData(true)] // the revival's countdown ran out
    [InlineData(false)] // "no thanks"
    public void AFinishedTournamentGameKeepsTheBestGameShowsThePlaceAndBanksNothingIntoTheEndlessGame(bool countdown)
    {
        using var world = new TournamentWorld(Now);
        world.Trust();
        world.Open(TournamentScene.Name);
        var endless = JObject.Parse(PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
        // The season's best is put at 800, above the 650 of the game about to end, so a lower game
        // must leave the line unchanged. The sort then puts the lines in order of the new score.
        world.Record.UpdatePlayerScore("Normal", 800);
        world.Record.SortTournament("Normal");
        var manager = MergoGameManager.Instance!;
        Place(manager, 3, new Vector2(0f, -7f));
        manager.currentScore = 650;

        manager.EndGame();
        Assert.True(world.Host.StepUntil(() => EngineObject.FindObjectOfType<MergoFailPopup>() is { GameObject.ActiveInHierarchy: true }, 3f));
        var fail = EngineObject.FindObjectOfType<MergoFailPopup>()!;
        // Either wait out the countdown on the fail popup or refuse the revival; both ways must
        // lead to the same lose popup.
        if (countdown) world.Host.Step(6f);
        else fail.OnClickNoThankButton();
        Assert.True(world.Host.StepUntil(() => EngineObject.FindObjectOfType<TournamentLosePopup>() is { GameObject.ActiveInHierarchy: true }, 3f));
        var lose = EngineObject.FindObjectOfType<TournamentLosePopup>()!;
        // TournamentLosePopup is itself a LosePopup, so it is excluded here; what must be absent
        // is the endless game's own lose popup.
        Assert.Null(EngineObject.FindObjectsOfType<LosePopup>().FirstOrDefault(p => p is not TournamentLosePopup && p.GameObject.ActiveInHierarchy));

        Assert.Equal(800, world.Line(LocalPlayer.Id).score);
        // The finished game is gone from the record, with neither session score nor characters
        // left, while the 800 stays on the player's line.
        Assert.Equal(0, world.Normal.sessionScore);
        Assert.Empty(world.Normal.saveItems);
        int rank = world.Record.GetPlayerRank("Normal", LocalPlayer.Id);
        Assert.Equal(rank, lose.ShownTournamentRank);
        // Place 50 is still shown as a number; place 51 turns into "50+".
        Assert.Equal(rank <= 50 ? rank.ToString() : "50+", lose.tournamentRankText!.Content);
        world.Host.Step(2f);
        // The total shown is the season's best of 800 and not the 650 just played.
        Assert.Equal("800", lose.totalScoreText!.numberText!.Content);

        var after = JObject.Parse(PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
        foreach (var member in new[] { "saveScore", "weeklyScore", "topScore", "saveItems", "isClear" }) Assert.Equal(endless[member], after[member]);
        Assert.Empty(SaveGameController.Instance!.RankingSaveData.GetAllTimeList());

        // Play again: a fresh tournament board, not the endless one.
        lose.OnClickPlayAgainButton();
        // The scene has the same name before and after the reload, so a different manager instance
        // is what proves that a new board has been loaded.
        Assert.True(world.Host.StepUntil(() => SceneManager.ActiveScene.Name == TournamentScene.Name && MergoGameManager.Exists && MergoGameManager.Instance != manager, 5f));
        world.Host.Step(1f);
        Assert.Equal(0, Characters(MergoGameManager.Instance!));
    }

    [Fact]
    public void WithoutATrustedTimeTheBoardStillPlaysAndTheSeasonIsJoinedWhenItStarts()
    {
        using var world = new TournamentWorld(Now, offline: true);
        world.Open(TournamentScene.Name);
        var manager = MergoGameManager.Instance!;
        Assert.NotNull(manager.zanyxConfigSciptable);
        Assert.Null(world.Record.GetTournament("Normal"));
        // Banking gives 0 even before a season has been joined.
        Assert.Equal(0, manager.Mode.Bank(500));

        world.Sites.Offline = false;
        // Steps one second beyond the manager's first check, which can now get a trusted time and
        // create the season.
        world.Host.Step(TournamentManagerController.FirstCheckDelay + 1f);
        Assert.NotNull(world.Record.GetTournament("Normal"));
        manager.currentScore = 300;
        manager.saveController!.SaveItems();
        Assert.Equal(300, world.Line(LocalPlayer.Id).score);
        // The season was joined under the running game: the board was not reloaded and its manager
        // is the same object.
        Assert.Same(manager, MergoGameManager.Instance);
    }
}

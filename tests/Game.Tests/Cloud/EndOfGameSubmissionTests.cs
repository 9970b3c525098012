/*
 * Plays an endless game to its end on a simulated merge board, then checks what the cloud and the
 * phone's own record hold. Each test makes a loopback backend, hands its connection to the board
 * through the services and drives the popups with EndGame. The submission goes on while the result
 * popup shows, so cloud results are awaited with RunUntil, whereas the phone's scores are read
 * directly.
 */
using ZanyxMerge.CloudSupport;
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tests.Merge;

namespace ZanyxMerge.Game.Tests.Cloud;

/// <summary>A finished endless game reaches the cloud behind the result popup, and a dead cloud changes nothing on the phone.</summary>
public sealed class EndOfGameSubmissionTests
{
    /// <summary>
    /// Steps 1.5 seconds for the fail popup, presses its no-thanks button, then steps 2.5 seconds
    /// for the result popup. First throws if either popup is not active by then.
    /// </summary>
    private static LosePopup EndGame(MergeBoard board, int score)
    {
        var manager = MergoGameManager.Instance!;
        manager.currentScore = score;
        manager.EndGame();
        board.Host.Step(1.5f);
        board.Host.FindObjects<MergoFailPopup>(true).First(p => p.GameObject.ActiveInHierarchy).OnClickNoThankButton();
        board.Host.Step(2.5f);
        return board.Host.FindObjects<LosePopup>(true).First(p => p.GameObject.ActiveInHierarchy);
    }

    private static MergeBoard Board(CloudBackend backend) => new(services: s => s.Set(
        new CloudConnection(backend.Database, CloudConnection.Available, () => LocalPlayer.Id, CloudConnection.LocalProfile, () => "SE")));

    [Fact]
    public void The_scores_and_profile_reach_the_record_and_both_boards()
    {
        using var backend = CloudBackend.Loopback();
        using var board = Board(backend);
        var profile = SaveGameController.Instance!.PlayerProfileSaveData;
        profile.GetSaveData().name = "Ann";
        profile.Save();

        EndGame(board, 300);

        // The weekly entry is awaited and the other two places are read once after it, so the
        // submission must have written them by then.
        Assert.True(board.Host.RunUntil(() => backend.Read($"leaderboard/weekly/{LocalPlayer.Id}/totalScore") == "300", TimeSpan.FromSeconds(10)));
        var user = CloudJson.Parse(backend.Read("users/" + LocalPlayer.Id))!;
        Assert.Equal(("Ann", 300L, 300L), ((string?)user["name"], (long?)user["totalScore"], (long?)user["weeklyScore"]));
        Assert.Equal("300", backend.Read($"leaderboard/global/{LocalPlayer.Id}/totalScore"));
    }

    [Theory]
    [InlineData(CloudFault.ServerError)]
    [InlineData(CloudFault.Silent)]
    public void A_failing_cloud_is_logged_and_the_game_banks_its_score_as_ever(CloudFault fault)
    {
        using var backend = CloudBackend.Loopback();
        backend.Server!.Fault = fault;
        using var board = Board(backend);

        var lose = EndGame(board, 300);

        Assert.NotNull(lose);
        // Read before the wait for the log line, so the score has to be banked without the cloud's
        // answer.
        Assert.Equal(300, SaveGameController.Instance!.GameSaveData.GetWeeklyScore());
        Assert.True(board.Host.RunUntil(() => board.Host.Errors.Any(e => e.Contains("cloud", StringComparison.OrdinalIgnoreCase)), TimeSpan.FromSeconds(15)),
            "no log line said the cloud failed");
        Assert.Equal(300, SaveGameController.Instance!.GameSaveData.GetAllTimeScore());
    }
}

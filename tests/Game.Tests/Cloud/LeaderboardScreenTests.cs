/*
 * Opens the weekly leaderboard from Home against a seeded cloud and checks the rows, badges, names
 * and toast, and the popup for a new rank. LeaderboardWorld supplies the backend and waits for the
 * board to fill; SetWeekly gives the phone its own score. Seeds, scores and faults must be in
 * place before Open, because the fill reads them then.
 */
using ZanyxMerge.CloudSupport;
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Leaderboard;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Cloud;

/// <summary>The weekly board's screen over the cloud: rows, the player's place, badges, names and what a failing read leaves.</summary>
public sealed class LeaderboardScreenTests
{
    /// <summary>
    /// Brings the phone's weekly score to the given value by saving the difference and clearing the
    /// saved game, which banks it. With 0 on record and 25050 asked for, 25050 is added.
    /// </summary>
    private static void SetWeekly(int score)
    {
        var record = SaveGameController.Instance!.GameSaveData;
        record.SetSaveScore(score - record.GetWeeklyScore());
        record.ClearSaveItems();
    }

    [Theory]
    [InlineData("loopback")]
    [InlineData("embedded")]
    public void A_board_of_fifty_with_the_player_shows_forty_nine_rows_and_the_player_placed_by_the_phones_score(string backend)
    {
        using var world = new LeaderboardWorld(backend);
        SetWeekly(25050);
        // 1000, 2000 … 50000, and the player's own entry, which the board holds lower than the phone.
        var entries = Enumerable.Range(1, 49).Select(i => ("p" + i, "Rival" + i, i * 1000L)).Append((world.Self, "Me", 10L)).ToArray();
        world.SeedBoard(entries);

        var controller = world.Open();

        var rows = LeaderboardWorld.Shown(controller);
        // 49 rivals and the player make 50; the player's own cloud entry of 10 must not add
        // another row.
        Assert.Equal(50, rows.Count);
        Assert.Single(rows, r => r is PlayerLeaderboardItem);
        // 24 rivals hold more than 25050.
        Assert.Equal(24, rows.FindIndex(r => r is PlayerLeaderboardItem));
        // The phone's 25050 wins over the 10 stored in the cloud. Rivals from 26000 to 49000 stand
        // above it, which puts the player at index 24.
        Assert.Equal("25050", rows[24].scoreText!.Content);
        Assert.Equal(rows.Select(r => r.GetScore()).OrderByDescending(s => s), rows.Select(r => r.GetScore()));
        Assert.Equal("49000", rows[0].scoreText!.Content);
        Assert.True(rows[0].flagImage!.GameObject.ActiveSelf);
        Assert.Equal("25050", controller.playerLeaderboardItem2!.scoreText!.Content);
        Assert.True(controller.playerLeaderboardItem2.flagImage!.icon!.Enabled, "the player's flag never came");
    }

    [Fact]
    public void A_player_above_every_entry_comes_first_and_badges_follow_the_score_ranks()
    {
        using var world = new LeaderboardWorld();
        SetWeekly(300000);
        world.SeedBoard(("a", "A", 200000), ("b", "B", 9999), ("c", "C", 10000));

        var rows = LeaderboardWorld.Shown(world.Open());

        Assert.IsType<PlayerLeaderboardItem>(rows[0]);
        // Shown order is 300000, 200000, 10000, 9999, unlike the seeded order. The last two mark a
        // badge boundary: 10000 still earns badge 3, while one point less falls to badge 4.
        Assert.Equal([0, 0, 3, 4], rows.Select(r => r.rankingItems.FindIndex(b => b.ActiveSelf)));
        Assert.All(rows, r => Assert.Single(r.rankingItems, b => b.ActiveSelf));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    public void A_board_of_one_entry_is_read_on_every_opening_and_a_longer_one_once_a_run(int entries, int reads)
    {
        using var world = new LeaderboardWorld();
        world.SeedBoard(Enumerable.Range(0, entries).Select(i => ("p" + i, "P" + i, 100L + i)).ToArray());
        // Counts whole-board reads by their exact log line, so requests for other paths do not
        // disturb the number.
        int Queries() => world.Backend.Server!.Log.Count(l => l == "GET /leaderboard/weekly.json");

        // Each opening is filled and closed before the next. A board of one entry is fetched all
        // three times; one of two entries is kept after the first fetch.
        for (int opening = 0; opening < 3; opening++) world.Close(world.Open());

        Assert.Equal(reads, Queries());
    }

    [Fact]
    public void Names_from_the_cloud_are_shown_as_text_and_cut_to_one_line()
    {
        using var world = new LeaderboardWorld();
        world.SeedBoard(("a", "<color=red>Boss</color> of everyone here", 500), ("b", "Zoë\nBrown", 400));

        var rows = LeaderboardWorld.Shown(world.Open()).Where(r => r is not PlayerLeaderboardItem).ToList();

        // The name is cut to 16 characters plus an ellipsis first and escaped afterwards. Escaping
        // first would let the cut fall inside an escape sequence.
        Assert.Equal(RichText.Escape("<color=red>Boss<…"), rows[0].playerNameText!.Content);
        // The line break becomes a space, and nine characters are short enough to stay whole.
        Assert.Equal("Zoë Brown", rows[1].playerNameText!.Content);
    }

    [Theory]
    [InlineData(CloudFault.ServerError)]
    [InlineData(CloudFault.NotJson)]
    public void A_failing_board_read_shows_only_the_player_and_says_why_in_the_log(CloudFault fault)
    {
        using var world = new LeaderboardWorld();
        world.SeedBoard(("a", "A", 500), ("b", "B", 400));
        SetWeekly(700);
        var before = SaveGameController.Instance!.GameSaveData.GetWeeklyScore();
        // The fault starts after seeding, so the two rivals do exist and are missing from the rows
        // because the read failed.
        world.Backend.Server!.Fault = fault;

        var rows = LeaderboardWorld.Shown(world.Open());

        Assert.IsType<PlayerLeaderboardItem>(Assert.Single(rows));
        Assert.Empty(PlayerDataService.leaderboardEntries);
        // The failure may surface while connecting or while reading, so either message will do.
        Assert.Contains(world.Home.Host.Errors, e => e.Contains("Reading the weekly board failed", StringComparison.Ordinal) || e.Contains("Connecting to the cloud failed", StringComparison.Ordinal));
        Assert.Equal(before, SaveGameController.Instance!.GameSaveData.GetWeeklyScore());
    }

    [Fact]
    public void A_default_name_is_asked_to_change_before_it_reaches_the_board()
    {
        using var world = new LeaderboardWorld();
        Assert.StartsWith("Player#", SaveGameController.Instance!.PlayerProfileSaveData.GetName());

        // Looked for as the board opens: the toast lasts about a second, less than a slow board may take to fill.
        Assert.NotNull(LeaderboardButton.Open());
        Assert.True(world.Home.Host.StepUntil(() => world.Home.Host.FindObjects<ToastPopup>().Any(t => t.content?.Content == LeaderboardController.NicknameToast), 0.5f));
        // Unlike the bare button call above, this waits until the fill has ended before the world
        // is disposed.
        world.Open();
    }

    [Theory]
    [InlineData(7, 4)]
    [InlineData(2, 2)]
    public void The_new_rank_popup_shows_the_ranks_panel_or_the_last_and_grants_its_coins_on_closing(int rank, int panel)
    {
        using var world = new LeaderboardWorld();
        int coins = world.Home.Coins;

        var popup = PopupManager.Instance!.ShowPopup<UnlockRankLeaderboardPopup>(rank)!;
        world.Home.Host.Step(0.5f);

        Assert.Equal(5, popup.rankList.Count);
        // Panels count from 0 to 4. Rank 2 shows panel 2, while rank 7 lies past the end and is
        // held at panel 4.
        Assert.Equal([panel], popup.rankList.Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i));
        Assert.Same(popup.rankList[panel], popup.activeRank);
        // Taken from the visible panel before closing, so the test follows whatever amount the
        // popup displays instead of fixing a number.
        int reward = popup.activeRank!.GetComponentInChildren<Game.Economy.PreviewRewardItem>()!.amount;
        popup.OnClickCloseButton();
        world.Home.Host.Step(3f);
        Assert.Equal(coins + reward, world.Home.Coins);
    }
}

using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Leaderboard;

/// <summary>
/// The weekly board's screen: the player's rows at once, then, once the trusted time came, the board's
/// entries in rows (the player's own entry left out) with the player's row put among them by the phone's
/// weekly score. The board is read once a run once it holds two entries; rows are made once and reused.
/// </summary>
public sealed class LeaderboardController : Component
{
    public const string NicknameToast = "Update nickname to appear in rankings";

    public Transform? container;
    public Template? leaderboardItemTemplate;

    /// <summary>The player's row inside the list, and a second one outside it that stays in view.</summary>
    public PlayerLeaderboardItem? playerLeaderboardItem1, playerLeaderboardItem2;

    public InternetCheckingController? internetCheckingController;

    /// <summary>Characters of a name the rows made here show.</summary>
    public int nameMaxChars = 16;

    public readonly List<LeaderboardItem> leaderboardItems = new();

    /// <summary>The last fill, running or done.</summary>
    public Task Filling { get; private set; } = Task.CompletedTask;

    public void UpdateLeaderboard()
    {
        playerLeaderboardItem1?.Setup(null);
        playerLeaderboardItem2?.Setup(null);
        if (internetCheckingController is not null) internetCheckingController.ShowLoading(LoadItems, null);
        else LoadItems();
    }

    public void LoadItems() => Filling = LoadItemsAsync();

    private async Task LoadItemsAsync()
    {
        if (SaveGameController.Exists && SaveGameController.Instance!.PlayerProfileSaveData.GetName().Contains("Player#", StringComparison.Ordinal))
        {
            PopupManager.Instance?.ShowToast(NicknameToast);
        }
        var entries = PlayerDataService.leaderboardEntries;
        if (entries.Count <= 1)
        {
            try
            {
                await PlayerDataService.InitLeaderboardAsync();
            }
            catch (Exception e)
            {
                Debug.LogError("Reading the weekly board failed: " + e.Message);
            }
        }
        if (IsDestroyed || container is null) return;
        var self = LocalPlayer.Id;
        int row = 0, skipped = 0;
        while (row + skipped < entries.Count)
        {
            var entry = entries[row + skipped];
            if (entry.uid == self)
            {
                skipped++;
                continue;
            }
            var item = Row(row);
            if (item is null) return;
            item.Setup(entry);
            item.GameObject.SetActive(true);
            row++;
        }
        for (int i = row; i < leaderboardItems.Count; i++) leaderboardItems[i].GameObject.SetActive(false);
        PlaceRows(row);
        Invoke(ScrollToPlayer, 0.05f);
    }

    // The player's row goes between the others by score; rows of equal score keep no particular order.
    private void PlaceRows(int shown)
    {
        var rows = leaderboardItems.Take(shown).ToList();
        if (playerLeaderboardItem1 is not null) rows.Add(playerLeaderboardItem1);
        var ordered = rows.OrderByDescending(r => r.GetScore()).ToList();
        for (int i = 0; i < ordered.Count; i++) ordered[i].Transform.SetSiblingIndex(i);
    }

    /// <summary>Scrolls the list so the player's row is in the middle of the view, as far as the list allows.</summary>
    public void ScrollToPlayer()
    {
        if (playerLeaderboardItem1 is not null && container is not null) ListScroll.Centre(container, playerLeaderboardItem1.Transform);
    }

    private LeaderboardItem? Row(int index)
    {
        if (index < leaderboardItems.Count) return leaderboardItems[index];
        if (leaderboardItemTemplate is null || container is null) return null;
        var item = Instantiate(leaderboardItemTemplate, container).GetComponent<LeaderboardItem>();
        if (item is null) return null;
        item.nameMaxChars = nameMaxChars;
        leaderboardItems.Add(item);
        return item;
    }
}

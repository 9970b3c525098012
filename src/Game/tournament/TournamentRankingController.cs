using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>
/// The standings list: up to <see cref="VisibleRows"/> other competitors in order, with the player's own row
/// put in at the player's place (or last, past the fiftieth), and the podium. Rows are made on the first
/// fill and reused after. The rows wait for the trusted time; the player's own row does not.
/// </summary>
public sealed class TournamentRankingController : Component, ITournamentRankingView
{
    public const int VisibleRows = 50;

    public Transform? container;
    public Template? tournamentRankingItem;
    public TournamentRankingItem? playerTournamentRankingItem, playerTournamentRankingItem2;
    public TopRankingController? topRankingController;
    public InternetCheckingController? internetCheckingController;
    public TournamentUIController? tournamentUIButton;

    public readonly List<TournamentRankingItem> tournamentRankingControllers = new();
    public GameModeEnum tournamentEventType = GameModeEnum.Normal;
    public TournamentInformation? tournamentInformation;

    private string Id => TournamentFaces.IdOf(tournamentEventType);

    public void RefreshRanking() => UpdateRanking();

    public void UpdateRanking()
    {
        var record = TournamentFaces.Record;
        tournamentInformation = record?.GetTournament(Id);
        if (tournamentInformation is null && TournamentManagerController.Exists) tournamentInformation = TournamentManagerController.Instance!.CreateTournament(Id);
        int rank = TournamentLauncher.PlayerRank(Id);
        // Not in the standings yet: the player's own row still shows who they are, at no place.
        var line = record?.GetPlayer(Id, LocalPlayer.Id) ?? new PlayerTournamentInformation { id = LocalPlayer.Id };
        playerTournamentRankingItem?.Setup(line, rank);
        playerTournamentRankingItem2?.Setup(line, rank);
        topRankingController?.PrepareUpdate();
        if (internetCheckingController is not null) internetCheckingController.ShowLoading(LoadItem, null);
        else LoadItem();
        UpdateUI();
    }

    public void LoadItem()
    {
        if (IsDestroyed) return;
        // A season started since the list was asked for (the trusted time came in) is the one to show.
        tournamentInformation = TournamentFaces.Record?.GetTournament(Id) ?? tournamentInformation;
        if (tournamentInformation?.players is not { } players || container is null) return;
        topRankingController?.UpdateInformation();
        int row = 0, skipped = 0;
        for (; row < VisibleRows && row + skipped < players.Count; row++)
        {
            var line = players[row + skipped];
            if (line is null || line.id == LocalPlayer.Id)
            {
                skipped++;
                row--;
                continue;
            }
            var item = Row(row);
            if (item is null) return;
            item.GameObject.SetActive(true);
            item.Setup(line, row + skipped + 1);
        }
        // Rows left from a longer list earlier in the run.
        for (int i = row; i < tournamentRankingControllers.Count; i++) tournamentRankingControllers[i].GameObject.SetActive(false);

        if (playerTournamentRankingItem is null) return;
        // After the layout has placed the rows.
        Invoke(ScrollToPlayer, 0.05f);
        int rank = TournamentLauncher.PlayerRank(Id);
        var own = playerTournamentRankingItem.Transform;
        if (rank <= VisibleRows)
        {
            own.SetSiblingIndex(rank - 1);
            // Fifty rows in all, the player among them; a short list loses nobody.
            if (row == VisibleRows) tournamentRankingControllers[row - 1].GameObject.SetActive(false);
        }
        else
        {
            own.SetAsLastSibling();
            if (row > 0) tournamentRankingControllers[row - 1].GameObject.SetActive(true);
        }
    }

    /// <summary>Scrolls the list so that the player's own row is in the middle of the view, as far as the list allows.</summary>
    public void ScrollToPlayer()
    {
        if (playerTournamentRankingItem is not null && container is not null) ListScroll.Centre(container, playerTournamentRankingItem.Transform);
    }

    private TournamentRankingItem? Row(int index)
    {
        if (index < tournamentRankingControllers.Count) return tournamentRankingControllers[index];
        if (tournamentRankingItem is null || container is null) return null;
        var item = Instantiate(tournamentRankingItem, container).GetComponent<TournamentRankingItem>();
        if (item is null) return null;
        item.eventType = tournamentEventType;
        tournamentRankingControllers.Add(item);
        return item;
    }

    /// <summary>In the tournament's own game the player's second row shows; elsewhere the way into the tournament does.</summary>
    public void UpdateUI()
    {
        if (playerTournamentRankingItem2 is null) return;
        bool playing = QzMergoGameConfig.Exists && QzMergoGameConfig.Instance!.GameMode == GameModeEnum.Normal;
        playerTournamentRankingItem2.GameObject.SetActive(playing);
        tournamentUIButton?.GameObject.SetActive(!playing);
        if (!playing) tournamentUIButton?.UpdateTournamentUI();
    }
}

using System.Globalization;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>
/// The item of the tournament record, with the maintenance operations of the "Normal" tournament that the
/// developer panel offers: create this season's, join it, end it when its time is up, and log it.
/// </summary>
public sealed class TournamentSaveDataItem : GameDataItemController<TournamentSaveData>
{
    public const string MaintainedId = "Normal";

    /// <summary>Themes of a tournament made by hand: those the first season plays and the one after.</summary>
    public const int FirstTheme = 6, SecondTheme = 5;

    protected override void Start()
    {
        saveDataKey = SaveDataKeyEnum.Tournament;
        base.Start();
    }

    private TournamentSaveData Record => saveData ??= new TournamentSaveData();

    /// <summary>Replaces "Normal" with an empty tournament of the current season; false, logged, while no trusted time is known.</summary>
    public bool CreateTournamentData()
    {
        var now = GameClock.TrustedUtcNow;
        if (now.Ticks == 0)
        {
            Debug.LogWarning("No trusted time yet: the tournament is not created");
            return false;
        }
        var start = SeasonCalendar.SeasonStartOf(now);
        var end = start.AddDays(SeasonCalendar.SeasonDays);
        Debug.Log("Start date: " + start.ToString("o", CultureInfo.InvariantCulture));
        Debug.Log("End date: " + end.ToString("o", CultureInfo.InvariantCulture));
        Record.CreateTournament(MaintainedId, start.Ticks, end.Ticks, 0, FirstTheme, SecondTheme);
        return true;
    }

    public void AddPlayerToTournamentData() => Record.AddPlayerToTournament(MaintainedId, LocalPlayer.Id);

    public void EndTournamentData() => Record.CheckTimeout(MaintainedId);

    public void LogTournamentData()
    {
        if (Record.GetTournament(MaintainedId) is not { } tournament)
        {
            Debug.Log("No tournament " + MaintainedId);
            return;
        }
        Debug.Log("Start time: " + Instant(tournament.startTime));
        Debug.Log("End time: " + Instant(tournament.endTime));
        Debug.Log("End: " + tournament.isEnded.ToString(CultureInfo.InvariantCulture));
        foreach (var line in tournament.players ?? [])
        {
            Debug.Log("Player id: " + line.id);
            Debug.Log("Player score: " + line.score.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static string Instant(long ticks) => new DateTime(ticks, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);
}

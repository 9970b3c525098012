using System.Globalization;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>
/// The time left in the season, by the machine's clock, every second: "1d 02:03:04", then "Ended". The end
/// is read again when the standings change, so a season started while it shows is counted down too.
/// </summary>
public sealed class TournamentTimeText : TournamentFollower
{
    public const string EndedText = "Ended";

    public Text? timeText;
    public GameModeEnum tournamentEvent = GameModeEnum.Normal;
    public DateTime endTime;

    protected override void Start()
    {
        base.Start();
        InvokeRepeating(UpdateText, 0f, 1f);
    }

    private bool _hasSeason;

    protected override void Refresh()
    {
        string id = TournamentFaces.IdOf(tournamentEvent);
        _hasSeason = TournamentFaces.Record?.GetTournament(id) is not null;
        endTime = TournamentFaces.Record?.GetEndTime(id) ?? GameClock.UtcNow;
        // A season that starts while the text shows is counted down at once, not at the next tick.
        UpdateText();
    }

    /// <summary>The time left; nothing before the first season, which has no end to count to.</summary>
    public void UpdateText()
    {
        if (timeText is null) return;
        var text = _hasSeason ? Countdown(endTime - GameClock.UtcNow) : "";
        if (timeText.Content != text) timeText.Content = text;
    }

    public static string Countdown(TimeSpan left) => left < TimeSpan.Zero
        ? EndedText
        : string.Format(CultureInfo.InvariantCulture, "{0}d {1:D2}:{2:D2}:{3:D2}", left.Days, left.Hours, left.Minutes, left.Seconds);
}

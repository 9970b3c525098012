using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The board of a replay: the recorded game's theme and character size, the board it began from, and a
/// <see cref="ReplayPlayback"/> in place of the player. Nothing is saved or banked and no popup ends it:
/// the playback plays the recorded revivals, and the end of the recording is the end of the replay.
/// </summary>
public sealed class ReplayMode : BoardMode
{
    private readonly ReplayRecord _record;

    public ReplayMode(ReplayRecord record)
    {
        _record = record;
        Playback = new ReplayPlayback(record);
    }

    public ReplayPlayback Playback { get; }

    public override GameModeEnum Kind => _record.mode;

    public override int ThemeId => _record.themeId;

    public override MergoZanyxSciptable? Ladder
    {
        get
        {
            if (!QzMergoGameConfig.Exists) return null;
            var config = QzMergoGameConfig.Instance!;
            if (_record.themeId < 0 || _record.themeId >= config.ThemeConfig.Count) return null;
            var theme = config.GetThemeConfig(_record.themeId);
            theme.EnsureContentLoaded();
            return theme.levelConfig;
        }
    }

    public override float ObjectScale => _record.objectScale;

    public override SavedBoard? LoadBoard() => new(_record.startItems.ToList(), _record.startScore);

    public override void SaveBoard(List<Data.MergoSaveItem> items, int score)
    {
    }

    public override int BankedTotal => 0;

    public override int Bank(int score) => 0;

    public override void PlayAgain()
    {
    }

    // The recorded revival, if there was one, comes from the playback.
    public override void ShowFailPopup()
    {
    }

    public override void ShowResultPopup()
    {
    }

    // Watching a game earns nothing: it was paid when it was played.
    public override bool PaysRewards => false;

    public override bool BoosterBarAtStart(bool firstOpen) => false;

    public override bool BoosterBarOnMerge => false;

    protected override MergoGameManager CreateManager(GameObject host)
    {
        var manager = host.AddComponent<MergoGameManager>();
        manager.Playback = Playback;
        return manager;
    }

    /// <summary>The replay the next board scene plays, handed over by <see cref="Watch"/> or the command line.</summary>
    private sealed record Queued(ReplayRecord Record);

    /// <summary>Sets the next board scene to play <paramref name="record"/>, with frames of its recorded length.</summary>
    public static void Queue(ReplayRecord record)
    {
        GameRuntime.Current.Services.Set(new Queued(record));
        Application.FrameSeconds = record.frameSeconds;
    }

    /// <summary>Opens the board to play <paramref name="record"/> back in the window at <paramref name="speed"/>× (1, 2 or 4).</summary>
    public static void Watch(ReplayRecord record, int speed = 1)
    {
        Queue(record);
        Application.TicksPerFrame = speed;
        CutsceneManager.Open(LoadingPresenter.Gameplay);
    }

    /// <summary>The queued replay's mode, taken so that the board after it plays normally; null when none is queued.</summary>
    public static ReplayMode? TakeQueued()
    {
        var services = GameRuntime.Current.Services;
        if (services.Get<Queued>() is not { } queued) return null;
        services.Remove<Queued>();
        return new ReplayMode(queued.Record);
    }
}

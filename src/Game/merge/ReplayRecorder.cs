using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Writes down one board session as it is played, for <see cref="ReplayPlayback"/> to play again: the board
/// tells it each draw, drop and player action with the board frame it fell on. It keeps the file when the
/// game ends (again after a revival) and when the board is left with drops not yet kept.
/// </summary>
public sealed class ReplayRecorder
{
    private readonly MergoGameManager _manager;
    private readonly ReplayRecord _record = new();
    private bool _dialog, _keepPending, _unkept;

    public ReplayRecorder(MergoGameManager manager, int seed)
    {
        _manager = manager;
        _record.build = Application.Version;
        _record.startedTicks = GameClock.UtcNow.Ticks;
        _record.mode = manager.Mode.Kind;
        _record.themeId = manager.Mode.ThemeId;
        _record.objectScale = manager.objectScale;
        _record.seed = seed;
        _record.fixedSeconds = Time.FixedDeltaTime;
        _record.fixedOwed = Time.FixedStepOwed;
    }

    /// <summary>The board the game continued from, as the mode handed it over (null: a new game).</summary>
    public void StartsFrom(SavedBoard? saved)
    {
        if (saved is null) return;
        _record.startItems = saved.Items.ToList();
        _record.startScore = saved.Score;
    }

    public ReplayRecord Record => _record;

    /// <summary>Where the last keep wrote; null until then.</summary>
    public string? KeptPath { get; private set; }

    public void Drawn(int level) => _record.draws.Add(level);

    public void Dropped(float x, bool late)
    {
        _record.drops.Add(new ReplayDrop { frame = _manager.BoardFrame, x = x, score = _manager.currentScore, late = late });
        _unkept = true;
    }

    public void Happened(ReplayEventKind kind, int value = 0) => _record.events.Add(new ReplayEvent { frame = _manager.BoardFrame, kind = kind, value = value });

    /// <summary>At the top of the board's late update: whether a dialog is over it.</summary>
    public void DialogOver(bool open)
    {
        if (open == _dialog) return;
        _dialog = open;
        Happened(ReplayEventKind.Hold, open ? 1 : 0);
    }

    /// <summary>The game is over; it is kept at the end of this frame, as its board then stands.</summary>
    public void GameOver()
    {
        _record.gameOver = true;
        _keepPending = true;
    }

    public void Revived() => _record.gameOver = false;

    /// <summary>
    /// At the end of the board's late update, once the frame is counted. While a scene change is on its way
    /// the board is noted every frame: by the time the board is destroyed its characters may be gone.
    /// </summary>
    public void FrameEnded(bool leaving)
    {
        if (_keepPending)
        {
            _keepPending = false;
            Note();
            Write();
        }
        else if (leaving && _unkept) Note();
    }

    /// <summary>The board is being destroyed: what was played since the last keep is kept, as last noted.</summary>
    public void Left()
    {
        if (!_unkept) return;
        if (!_noted) Note();
        Write();
    }

    /// <summary>The board is cleared for a new game while it still stands (another theme): what was played is kept now.</summary>
    public void EndedHere()
    {
        if (!_unkept) return;
        Note();
        Write();
    }

    private bool _noted;

    private void Note()
    {
        _noted = true;
        _record.endFrame = _manager.BoardFrame;
        _record.score = _manager.currentScore;
        _record.board = BoardSnapshot.Take(_manager.Board, simulated: true);
    }

    private void Write()
    {
        if (_record.drops.Count == 0) return;
        _unkept = false;
        _noted = false;
        _record.frameSeconds = _frameSeconds;
        var library = ReplayLibrary.Current;
        if (library.Keep(_record)) KeptPath = library.PathOf(_record);
    }

    private float _frameSeconds;

    /// <summary>
    /// A board frame of <paramref name="seconds"/>. Replays run frames of one length, which a window with a
    /// fixed frame rate gives; a frame of another length is said once, since that game may not replay exactly.
    /// </summary>
    public void Counted(float seconds)
    {
        if (_frameSeconds == 0f) _frameSeconds = seconds;
        else if (seconds != _frameSeconds && !_reportedUneven)
        {
            _reportedUneven = true;
            Debug.LogWarning($"A board frame lasted {seconds} s, not {_frameSeconds} s; this game's replay may not play exactly as it was");
        }
    }

    private bool _reportedUneven;
}

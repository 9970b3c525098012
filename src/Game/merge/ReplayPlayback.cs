using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Plays a <see cref="ReplayRecord"/> on a board in place of the player: the recorded draws, the fixed
/// step's phase and the board's seed at the start, then each drop and action on its board frame. Each drop
/// first checks the score against the recording, and the end checks the board and score, so a replay that
/// no longer plays as recorded (another build's physics or rules) stops and says so rather than showing
/// a different game.
/// </summary>
public sealed class ReplayPlayback
{
    public const string OtherBuildMessage = "This replay was recorded by another version of the game and no longer plays as it was recorded.";
    public const string DifferentMessage = "This replay no longer plays as it was recorded.";

    private readonly ReplayRecord _record;
    private int _draw, _drop, _event;

    public ReplayPlayback(ReplayRecord record) => _record = record;

    public ReplayRecord Record => _record;

    public ReplayOutcome Outcome { get; private set; } = ReplayOutcome.Playing;

    /// <summary>What went differently, for the log and the player; null while playing or when identical.</summary>
    public string? Problem { get; private set; }

    /// <summary>The recorded dialogs over the board: it holds still under them as it did.</summary>
    public bool DialogHeld { get; private set; }

    /// <summary>Raised once, when the replay has played to its end or stopped.</summary>
    public event Action<ReplayPlayback>? Finished;

    /// <summary>Before the board's first frame: what the recorded game began with.</summary>
    public void Begin(MergoGameManager manager)
    {
        manager.clockMillisecond = NextDraw;
        Time.FixedDeltaTime = _record.fixedSeconds;
        Time.FixedStepOwed = _record.fixedOwed;
        // A dialog over the board from its first frame held its first character back before any frame ran.
        DialogHeld = _record.events.Any(e => e.frame == 0 && e.kind == ReplayEventKind.Hold && e.value != 0);
    }

    private int NextDraw()
    {
        if (_draw < _record.draws.Count) return _record.draws[_draw++];
        // More draws than recorded: the game went another way; the drops will tell.
        return 0;
    }

    /// <summary>At the top of the board's late update: this frame's actions, before the board decides whether it is held.</summary>
    public void Events(MergoGameManager manager)
    {
        if (Outcome != ReplayOutcome.Playing) return;
        int frame = manager.BoardFrame;
        for (; _event < _record.events.Count && _record.events[_event].frame <= frame; _event++) Apply(manager, _record.events[_event]);
    }

    /// <summary>This frame's drop, at the point of the frame it was made: the board's update (<paramref name="late"/> false) or where it reads input.</summary>
    public void Drops(MergoGameManager manager, bool late)
    {
        if (Outcome != ReplayOutcome.Playing) return;
        int frame = manager.BoardFrame;
        for (; _drop < _record.drops.Count && _record.drops[_drop].frame <= frame; _drop++)
        {
            var drop = _record.drops[_drop];
            // The update leaves a late drop for the late update; the late update makes whatever is left.
            if (!late && drop.late && drop.frame == frame) return;
            if (drop.frame < frame || !manager.currentFruit || manager.currentScore != drop.score)
            {
                Stop($"drop {_drop + 1} found the score {manager.currentScore} where {drop.score} was recorded"
                    + (manager.currentFruit ? "" : ", and no character waiting"));
                return;
            }
            manager.MoveCurrentFruit(drop.x);
            manager.ReleaseFruit();
        }
    }

    /// <summary>At the end of the board's late update, once the frame is counted: the end of the recording is checked.</summary>
    public void FrameEnded(MergoGameManager manager)
    {
        if (Outcome != ReplayOutcome.Playing || manager.BoardFrame < _record.endFrame) return;
        var board = BoardSnapshot.Take(manager.Board, simulated: true);
        if (manager.currentScore != _record.score) Stop($"it ended with the score {manager.currentScore} where {_record.score} was recorded");
        else if (!SameBoard(board, _record.board)) Stop($"it ended with {board.Count} characters placed otherwise than the {_record.board.Count} recorded" + FirstDifference(board, _record.board));
        else Finish(ReplayOutcome.Identical, null);
    }

    private void Apply(MergoGameManager manager, ReplayEvent e)
    {
        switch (e.kind)
        {
            case ReplayEventKind.Hold:
                DialogHeld = e.value != 0;
                break;
            case ReplayEventKind.Booster:
                Observer.Instance.Notify(ObserverKey.USING_BOOSTER, (BoosterTypeEnum)e.value);
                break;
            case ReplayEventKind.Pick:
                var characters = manager.Board.GameObject.GetComponentsInChildren<QzMergoObjectController>();
                if (e.value >= 0 && e.value < characters.Length) characters[e.value].DestroyObject();
                break;
            case ReplayEventKind.CallOff:
                manager.ShowBoosterUI(false);
                break;
            case ReplayEventKind.Revival:
                Observer.Instance.Notify(MergoGameManager.REVIVAL_GAME);
                break;
        }
    }

    /// <summary>Ends the playback where it is (the player left it).</summary>
    public void Stop(string problem)
    {
        if (Outcome != ReplayOutcome.Playing) return;
        Debug.LogWarning($"Replay stopped: {problem}");
        Finish(ReplayOutcome.Diverged, problem);
    }

    /// <summary>The words for the player: the other build's, when the replay came from one.</summary>
    public string Verdict => Outcome switch
    {
        ReplayOutcome.Identical => "The replay played to its end, exactly as it was recorded.",
        ReplayOutcome.Diverged when _record.build != Application.Version => OtherBuildMessage,
        ReplayOutcome.Diverged => DifferentMessage,
        _ => "",
    };

    private void Finish(ReplayOutcome outcome, string? problem)
    {
        Outcome = outcome;
        Problem = problem;
        Finished?.Invoke(this);
    }

    // Exactly, number for number: a replay either is the game that was played or it is not.
    private static bool SameBoard(List<MergoSaveItem> a, List<MergoSaveItem> b) =>
        a.Count == b.Count && a.Zip(b).All(p => p.First.id == p.Second.id && Same(p.First.position, p.Second.position)
            && Same(p.First.rotation, p.Second.rotation) && p.First.scale == p.Second.scale);

    // For the log: where the boards first part.
    private static string FirstDifference(List<MergoSaveItem> played, List<MergoSaveItem> recorded)
    {
        for (int i = 0; i < Math.Min(played.Count, recorded.Count); i++)
        {
            var (p, r) = (played[i], recorded[i]);
            if (p.id != r.id || !Same(p.position, r.position) || !Same(p.rotation, r.rotation) || p.scale != r.scale)
                return $" (the {Ordinal(i + 1)}: level {p.id} at ({p.position.x}, {p.position.y}) turned {p.rotation.z}°, size {p.scale}; recorded level {r.id} at ({r.position.x}, {r.position.y}) turned {r.rotation.z}°, size {r.scale})";
        }
        return "";
    }

    private static string Ordinal(int n) => n + (n % 100 is 11 or 12 or 13 ? "th" : (n % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" });

    private static bool Same(SerializeVector3 a, SerializeVector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
}

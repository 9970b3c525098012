/*
 * Plays the board unattended and gathers figures about the run. Start subscribes to the manager's
 * drop and merge events; each Update then samples the board, times consumed characters and, when a
 * character is waiting and the pause between drops is over, aims it with ChooseX and releases it.
 * Report reads the counters together with the board as it stands at that moment.
 */
using ZanyxMerge.Game.App;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Plays the merge board under the headless host: drops each character over the highest character of
/// the same level when there is one (which tends to merge), else at a random place.
/// </summary>
public sealed class MergeAutoplayBot : Component, IAutoplayBot
{
    private const float ThinkSeconds = 0.9f;

    private Random _random = new(1);
    private MergoGameManager? _manager;
    private float _sinceDrop;
    private int _drops, _merges, _maxCharacters, _highestLevel;
    private readonly SortedDictionary<int, int> _mergesByLevel = new();
    private readonly Dictionary<QzMergoObjectController, float> _consumedSince = new();
    private float _longestConsumed;

    /// <summary>
    /// Call before Start, which draws from this generator to seed the clock; a later call changes
    /// only the aiming.
    /// </summary>
    public void Seed(int seed) => _random = new Random(seed);

    protected override void Start()
    {
        _manager = MergoGameManager.Instance;
        if (_manager is null) return;
        // The clock gets its own generator, so the number of times the manager reads it does not
        // shift the random numbers used for aiming.
        var draws = new Random(_random.Next());
        // Replaces the manager's millisecond source with seeded values from 0 to 999, so that what
        // depends on it follows the seed and not the real clock.
        _manager.clockMillisecond = () => draws.Next(1000);
        _manager.FruitDropped += () => _drops++;
        _manager.LevelFormed += level =>
        {
            _merges++;
            _mergesByLevel[level] = _mergesByLevel.GetValueOrDefault(level) + 1;
            _highestLevel = Math.Max(_highestLevel, level);
        };
    }

    protected override void Update()
    {
        if (_manager is null) return;
        var board = _manager.boardContainer ?? _manager.Transform;
        // Counts every child, including consumed characters not yet removed.
        _maxCharacters = Math.Max(_maxCharacters, board.ChildCount);
        WatchConsumed(board);
        // Added before the pause test, so time that passes without a drop still counts towards the
        // next one.
        _sinceDrop += Time.DeltaTime;
        if (_manager.IsPause || !_manager.currentFruit || _sinceDrop < ThinkSeconds) return;
        var waiting = _manager.currentFruit!.GetComponent<QzMergoObjectController>();
        _manager.MoveCurrentFruit(ChooseX(board, waiting?.id ?? 0));
        _manager.ReleaseFruit();
        _sinceDrop = 0;
    }

    // A consumed character is gone within the merge delay; one that lingers would be a half-done merge.
    private void WatchConsumed(Transform board)
    {
        foreach (var child in board.Children)
        {
            var character = child.GameObject.GetComponent<QzMergoObjectController>();
            if (character is null || !character.IsDestroy) continue;
            // Keeps the time of the first sighting; later frames measure from it. Seen at 10.0 s
            // and still there at 10.3 s, a character gives 0.3.
            if (!_consumedSince.ContainsKey(character)) _consumedSince[character] = Time.GameTime;
            _longestConsumed = Math.Max(_longestConsumed, Time.GameTime - _consumedSince[character]);
        }
        if (_consumedSince.Count > 64)
        {
            // A destroyed character tests as false, so this drops only the entries of those
            // already gone.
            foreach (var gone in _consumedSince.Keys.Where(c => !c).ToList()) _consumedSince.Remove(gone);
        }
    }

    /// <summary>Characters whose centre is outside the box.</summary>
    private int Outside(Transform board) => board.Children.Count(c =>
        MathF.Abs(c.Position.X) > Scenes.GameplayScene.InnerHalfWidth + 0.05f || c.Position.Y < Scenes.GameplayScene.FloorTop - 0.05f);

    private float ChooseX(Transform board, int level)
    {
        Transform? best = null;
        foreach (var child in board.Children)
        {
            var character = child.GameObject.GetComponent<QzMergoObjectController>();
            if (character is null || character.IsDestroy || character.id != level) continue;
            // The highest match is the one most likely to be reached from above; on equal heights
            // the first child stays.
            if (best is null || child.Position.Y > best.Position.Y) best = child;
        }
        // From -0.5 up to 0.5. Over a match this shifts the drop by at most 0.2; otherwise it
        // spans -maxX to maxX, so 0.25 with a maxX of 4 gives 2.
        float spread = (float)(_random.NextDouble() - 0.5);
        return best is not null ? best.Position.X + spread * 0.4f : spread * 2f * _manager!.maxX;
    }

    /// <summary>
    /// The halfMerged entry counts characters still on the board more than 1 s after they were
    /// first seen consumed, while longestConsumedSeconds covers the whole run.
    /// </summary>
    public Dictionary<string, object?> Report() => new()
    {
        ["drops"] = _drops,
        ["merges"] = _merges,
        ["mergesByLevel"] = _mergesByLevel.ToDictionary(p => p.Key.ToString(), p => p.Value),
        ["score"] = _manager?.CurrentScore ?? 0,
        ["highestLevel"] = _highestLevel,
        ["maxCharacters"] = _maxCharacters,
        ["outside"] = _manager is null ? 0 : Outside(_manager.boardContainer ?? _manager.Transform),
        ["halfMerged"] = _manager is null ? 0 : (_manager.boardContainer ?? _manager.Transform).Children
            .Count(c => c.GameObject.GetComponent<QzMergoObjectController>() is { IsDestroy: true } m && _consumedSince.TryGetValue(m, out var t) && Time.GameTime - t > 1f),
        ["longestConsumedSeconds"] = Math.Round(_longestConsumed, 3),
        ["gameOver"] = false,
    };
}

/*
 * Plays the fruit board without a player and tallies what happens. Start fetches the manager,
 * restarts its board on a seeded generator and subscribes the counters; Update then either waits
 * out a game over or drops a fruit where ChooseX points. Report reads the tallies those two paths
 * have built up. Seed has to be called before Start, because Start draws the board's own seed from
 * the same generator.
 */
using ZanyxMerge.Game.Modes.Fruit;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// Plays the fruit board under the headless host: drops each fruit over the highest fruit of the same
/// kind when there is one (which tends to merge), else somewhere random; restarts after a game over.
/// </summary>
public sealed class FruitAutoplayBot : Component, IAutoplayBot
{
    private const float ThinkSeconds = 0.9f;
    private const float RestartSeconds = 1.5f;

    private Random _random = new(1);
    private FruitGameManager? _manager;
    private float _sinceDrop;
    private float _sinceGameOver;
    /// <summary>
    /// Games starts at 1 and grows at each restart, so it includes the one in progress: two game
    /// overs, both restarted, read as 3 games.
    /// </summary>
    private int _drops, _merges, _games = 1, _gameOvers, _bestScore, _highestLevel, _maxFruits;
    private readonly SortedDictionary<int, int> _mergesByLevel = new();

    public void Seed(int seed) => _random = new Random(seed);

    protected override void Start()
    {
        _manager = FruitGameManager.Instance;
        if (_manager is null)
        {
            Debug.LogError("The fruit bot found no fruit game to play");
            return;
        }
        _manager.random = new Random(_random.Next());
        // The board drew its first fruits before the bot came, unseeded: begin again so a seed repeats a run.
        _manager.RestartGame();
        // Subscribed after the restart, so nothing the restart raises is counted.
        _manager.onFruitDropped += () => _drops++;
        _manager.onFruitMerged += type =>
        {
            _merges++;
            _mergesByLevel[type.level] = _mergesByLevel.GetValueOrDefault(type.level) + 1;
            _highestLevel = Math.Max(_highestLevel, type.level);
        };
        _manager.onGameOver += () => _gameOvers++;
    }

    protected override void Update()
    {
        if (_manager is null) return;
        // Sampled ahead of the game-over branch, so a final score is kept before RestartGame
        // begins the next game.
        _bestScore = Math.Max(_bestScore, _manager.score);
        _maxFruits = Math.Max(_maxFruits, _manager.activeFruits.Count);
        if (_manager.isGameOver)
        {
            _sinceGameOver += Time.DeltaTime;
            if (_sinceGameOver < RestartSeconds) return;
            _sinceGameOver = 0;
            _games++;
            _manager.RestartGame();
            return;
        }
        _sinceDrop += Time.DeltaTime;
        // The timer keeps running while the board refuses a drop, so a long wait is followed by a
        // drop on the first frame that allows it.
        if (!_manager.canDrop || _sinceDrop < ThinkSeconds || _manager.currentFruit is null) return;
        _manager.MoveCurrentFruitTo(ChooseX(_manager.currentFruit.level));
        _manager.DropCurrentFruit();
        _sinceDrop = 0;
    }

    private float ChooseX(int level)
    {
        GameObject? best = null;
        foreach (var fruit in _manager!.activeFruits)
        {
            if (!fruit || _manager.IsWaiting(fruit)) continue;
            if (fruit.GetComponent<FruitObject>()?.FruitLevel != level) continue;
            // On equal heights the fruit found first stays the target.
            if (best is null || fruit.Transform.Position.Y > best.Transform.Position.Y) best = fruit;
        }
        // Spread runs from -0.5 to 0.5: a draw of 0.9 gives 0.4, which lands 0.12 right of the
        // target, or at x = 2.8 without one.
        float spread = (float)(_random.NextDouble() - 0.5);
        return best is not null ? best.Transform.Position.X + spread * 0.3f : spread * 7f;
    }

    public Dictionary<string, object?> Report() => new()
    {
        ["drops"] = _drops,
        ["merges"] = _merges,
        ["mergesByLevel"] = _mergesByLevel.ToDictionary(p => p.Key.ToString(), p => p.Value),
        ["score"] = _manager?.score ?? 0,
        ["bestScore"] = Math.Max(_bestScore, _manager?.score ?? 0),
        ["highestLevel"] = _highestLevel,
        ["maxFruits"] = _maxFruits,
        ["gameOver"] = _gameOvers > 0,
        ["gameOvers"] = _gameOvers,
        ["games"] = _games,
    };
}

using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// Plays endless games one after another: drops each character over the highest character of the same
/// level when there is one (which tends to merge), else at a random place; at a game over it takes the
/// revival or declines it at random, plays again from the result, and on the home screen continues a
/// saved board or starts a new game. It outlives the scenes it plays through.
/// </summary>
public sealed class MergeAutoplayBot : Component, IAutoplayBot
{
    private const float ThinkSeconds = 0.9f;

    /// <summary>Seconds the bot looks at a popup or the home screen before pressing.</summary>
    private const float ReadSeconds = 1f;

    private Random _random = new(1);
    private MergoGameManager? _manager;
    private float _sincePrompt;
    private int _games, _revivals, _declined, _continued, _restoredCharacters = -1, _restoredScore = -1;
    private float _sinceDrop;
    private int _drops, _merges, _maxCharacters, _highestLevel;
    private readonly SortedDictionary<int, int> _mergesByLevel = new();
    private readonly Dictionary<QzMergoObjectController, float> _consumedSince = new();
    private float _longestConsumed;

    public void Seed(int seed) => _random = new Random(seed);

    private Random? _draws;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        // Revivals need a rewarded advert; without an ad manager the bot brings one that always pays.
        if (Adverts.Service is null) GameObject.Runtime.Services.Set<IAdvertService>(new InstantAdvert());
    }

    // Each game is a new scene with a new manager.
    private bool FindManager()
    {
        if (_manager) return true;
        _manager = MergoGameManager.Exists ? MergoGameManager.Instance : null;
        if (_manager is null) return false;
        _draws ??= new Random(_random.Next());
        var draws = _draws;
        _manager.clockMillisecond = () => draws.Next(1000);
        var manager = _manager;
        _manager.FruitDropped += () =>
        {
            // What the run's first game began with, for checks that a continued board came back whole.
            if (_restoredCharacters < 0)
            {
                _restoredCharacters = (manager.boardContainer ?? manager.Transform).Children.Count(c => c.GameObject.GetComponent<QzMergoObjectController>() is { IsDestroy: false }) - 1;
                _restoredScore = manager.CurrentScore;
            }
            _drops++;
        };
        _manager.LevelFormed += level =>
        {
            _merges++;
            _mergesByLevel[level] = _mergesByLevel.GetValueOrDefault(level) + 1;
            _highestLevel = Math.Max(_highestLevel, level);
        };
        return true;
    }

    protected override void Update()
    {
        if (AnswerPrompts() || !FindManager()) return;
        var board = _manager!.boardContainer ?? _manager.Transform;
        _maxCharacters = Math.Max(_maxCharacters, board.ChildCount);
        WatchConsumed(board);
        _sinceDrop += Time.DeltaTime;
        if (_manager!.IsPause || _manager.IsRestoring || !_manager.currentFruit || _sinceDrop < ThinkSeconds) return;
        var waiting = _manager.currentFruit!.GetComponent<QzMergoObjectController>();
        _manager.MoveCurrentFruit(ChooseX(board, waiting?.id ?? 0));
        _manager.ReleaseFruit();
        _sinceDrop = 0;
    }

    /// <summary>The end-of-game popups and the home screen; true while one of them has the bot's attention.</summary>
    private bool AnswerPrompts()
    {
        var layer = PopupManager.Exists ? PopupManager.Instance : null;
        var top = layer?.TopPopup();
        bool home = string.Equals(SceneManager.ActiveScene.Name, LoadingPresenter.Home, StringComparison.OrdinalIgnoreCase);
        bool busy = CutsceneManager.Exists && CutsceneManager.Instance!.IsTransition;
        if (top is null && !home) return busy;
        _sincePrompt += Time.DeltaTime;
        if (busy || _sincePrompt < ReadSeconds) return true;
        _sincePrompt = 0f;
        switch (top)
        {
            case MergoFailPopup fail:
                if (_random.Next(2) == 0)
                {
                    _revivals++;
                    fail.OnClickRevivalButton();
                }
                else
                {
                    _declined++;
                    fail.OnClickNoThankButton();
                }
                break;
            case LosePopup lose:
                _games++;
                lose.OnClickPlayAgainButton();
                break;
            case BasePopup other:
                other.OnClickCloseButton();
                break;
            default:
                var resume = GameObject.Find("ContinueButton")?.GetComponent<UIButton>();
                if (resume is not null) _continued++;
                (resume ?? GameObject.Find("NewGameButton")?.GetComponent<UIButton>())?.ClickEvent.Invoke();
                break;
        }
        return true;
    }

    private sealed class InstantAdvert : IAdvertService
    {
        public bool IsRewardedAdReady() => true;

        public void OnShowRewardAds(Action rewardCallBack, Action? onDismissedReward, string placement)
        {
            rewardCallBack();
            onDismissedReward?.Invoke();
        }

        public void OnShowInteritial(string placement, Action? onDismissedAds) => onDismissedAds?.Invoke();

        public void OnShowBanner(bool value)
        {
        }

        public void OnShowMRec(bool value, AdViewPosition position)
        {
        }
    }

    // A consumed character is gone within the merge delay; one that lingers would be a half-done merge.
    private void WatchConsumed(Transform board)
    {
        foreach (var child in board.Children)
        {
            var character = child.GameObject.GetComponent<QzMergoObjectController>();
            if (character is null || !character.IsDestroy) continue;
            if (!_consumedSince.ContainsKey(character)) _consumedSince[character] = Time.GameTime;
            _longestConsumed = Math.Max(_longestConsumed, Time.GameTime - _consumedSince[character]);
        }
        if (_consumedSince.Count > 64)
        {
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
            if (best is null || child.Position.Y > best.Position.Y) best = child;
        }
        float spread = (float)(_random.NextDouble() - 0.5);
        return best is not null ? best.Position.X + spread * 0.4f : spread * 2f * _manager!.maxX;
    }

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
        ["games"] = _games,
        ["revivals"] = _revivals,
        ["declined"] = _declined,
        ["continued"] = _continued,
        ["restoredCharacters"] = _restoredCharacters,
        ["restoredScore"] = _restoredScore,
        ["gameOver"] = _manager is not null && _manager.IsPause,
    };
}

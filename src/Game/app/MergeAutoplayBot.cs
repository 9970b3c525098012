using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Modes.Hunting;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// Plays endless games one after another: drops each character over the highest character of the same
/// level when there is one (which tends to merge), else at a random place; at a game over it takes the
/// revival or declines it at random and plays again from the result; now and then it goes home mid-game.
/// On the home screen it sometimes visits the theme shop, buying what it can afford or choosing what it
/// owns, then continues a saved board or starts a new game. Before that it claims what waits on Home: the
/// login reward, today's gifts (the chain through adverts), the free spin, and reached achievement tiers.
/// It outlives the scenes it plays through, and
/// checks that the record's all-time sum grows by exactly the scores of the games it saw banked.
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
    private readonly HuntingAutoplay _hunting = new();

    /// <summary>One drop in this many takes the bot home; about every two minutes of play.</summary>
    private const int HomeOneDropIn = 120;

    private int _homeVisits, _themesBought, _backgroundsBought, _themesChosen, _coinsSpent, _newGames;
    private bool _onHome, _shopped;

    // Popups opened for claims on this Home visit; a claim that keeps failing must not hold the bot on Home.
    private int _claimOpens;
    private const int MostClaimOpens = 6;

    /// <summary>Whether Home visits may go to the theme shop; a run that checks the gifts' sums keeps spending out.</summary>
    public bool visitShop = true;

    /// <summary>Whether Home visits claim what waits first; a run that wants board time can leave them.</summary>
    public bool claimGifts = true;

    private int _loginClaims, _dailyGifts, _chainGifts, _spins, _achievementClaims;
    private int _coinsAtStart = -1, _allTimeAtStart = -1;

    // Scores the bot saw banked (games lost, or left and then replaced), and the score of a game left on the board.
    private long _banked;
    private int _leftScore;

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
        _hunting.Watch(_manager);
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
        NoteStart();
        bool home = string.Equals(SceneManager.ActiveScene.Name, LoadingPresenter.Home, StringComparison.OrdinalIgnoreCase);
        if (home && !_onHome)
        {
            _homeVisits++;
            _shopped = false;
            _claimOpens = 0;
        }
        _onHome = home;
        if (AnswerPrompts() || !FindManager()) return;
        var board = _manager!.boardContainer ?? _manager.Transform;
        _maxCharacters = Math.Max(_maxCharacters, board.ChildCount);
        WatchConsumed(board);
        _sinceDrop += Time.DeltaTime;
        if (_hunting.Play(_random, Time.DeltaTime)) return;
        if (_manager!.IsPause || _manager.IsRestoring || !_manager.currentFruit || _sinceDrop < ThinkSeconds) return;
        var waiting = _manager.currentFruit!.GetComponent<QzMergoObjectController>();
        // A zombie merges with nothing: it goes anywhere.
        _manager.MoveCurrentFruit(ChooseX(board, waiting is ZombieObjectController ? -1 : waiting?.id ?? 0));
        _manager.ReleaseFruit();
        _sinceDrop = 0;
        if (_random.Next(HomeOneDropIn) == 0) GoHome();
    }

    private static QzMergoSaveData? Record => SaveGameController.Exists ? SaveGameController.Instance!.GameSaveData : null;

    private static int Coins => SaveGameController.Exists ? SaveGameController.Instance!.CurrencySaveData.GetCurrency(CurrencyTypeEnum.Coin) : 0;

    private void NoteStart()
    {
        if (_coinsAtStart >= 0 || Record is not { } record) return;
        _coinsAtStart = Coins;
        _allTimeAtStart = record.GetAllTimeScore();
    }

    /// <summary>Leaves the game by its home button; the board and its score wait on the record.</summary>
    private void GoHome()
    {
        // A tournament's board is played through its season; only the endless one is left for Home.
        if (BoardMode.InPlay.Kind != GameModeEnum.Endless) return;
        if (GameObject.Find("BackToHomeButton")?.GetComponent<UIButton>() is not { } button) return;
        _leftScore = _manager!.CurrentScore;
        button.ClickEvent.Invoke();
    }

    /// <summary>On the home screen: the shop first, now and then, then Continue (mostly) or a new game.</summary>
    private void OnHome()
    {
        if (claimGifts && _claimOpens < MostClaimOpens && OpenWhatWaits())
        {
            _claimOpens++;
            return;
        }
        _claimOpens = MostClaimOpens;
        if (visitShop && !_shopped && _random.Next(3) == 0)
        {
            _shopped = true;
            Debug.Log("Autoplay on Home: shop");
            GameObject.Find("ThemeButton")?.GetComponent<UIButton>()?.ClickEvent.Invoke();
            return;
        }
        var resume = GameObject.Find("ContinueButton")?.GetComponent<UIButton>();
        if (resume is not null && _random.Next(5) > 0)
        {
            _continued++;
            Debug.Log("Autoplay on Home: continue");
            // The board comes back with its score, which its game will bank.
            _leftScore = 0;
            resume.ClickEvent.Invoke();
            return;
        }
        // A board left waiting is banked by a new game.
        if (resume is not null) Bank(ref _leftScore);
        _newGames++;
        Debug.Log("Autoplay on Home: new game");
        GameObject.Find("NewGameButton")?.GetComponent<UIButton>()?.ClickEvent.Invoke();
    }

    /// <summary>In the shop: buys one of the locked entries it can pay for (coins or an advert), else sometimes chooses one it owns; then closes.</summary>
    private void Shop(ThemePopup shop)
    {
        var entries = shop.GetComponentsInChildren<ShopItemButton>(true);
        // What costs coins first; the adverts' themes once nothing else is in reach.
        var affordable = entries.Where(e => !e.IsThemeUnlocked && e.Price > 0 && Coins >= e.Price).ToList();
        if (affordable.Count == 0) affordable = entries.Where(e => !e.IsThemeUnlocked && e.Price < 0).ToList();
        var buy = affordable.Count > 0 && _random.Next(2) == 0 ? affordable[_random.Next(affordable.Count)] : null;
        if (buy is not null)
        {
            if (buy is ChooseThemeButton) _themesBought++;
            else _backgroundsBought++;
            // An advert theme is paid by the bot's advert, not with coins.
            if (buy.Price > 0) _coinsSpent += buy.Price;
            LeaveBoardFor(buy);
            buy.ClickEvent.Invoke();
        }
        else if (_random.Next(2) == 0)
        {
            var owned = entries.Where(e => e.IsThemeUnlocked).ToList();
            if (owned.Count > 0)
            {
                var choice = owned[_random.Next(owned.Count)];
                if (choice is ChooseThemeButton) _themesChosen++;
                LeaveBoardFor(choice);
                choice.ClickEvent.Invoke();
            }
        }
        shop.OnClickCloseButton();
    }

    /// <summary>A theme with another ladder banks the board left waiting.</summary>
    private void LeaveBoardFor(ShopItemButton entry)
    {
        if (entry is ChooseThemeButton theme && QzMergoGameConfig.Instance is { } config
            && config.CurrentTheme != config.GetThemeConfig(theme.themeIndex).levelConfig) Bank(ref _leftScore);
    }

    private void Bank(ref int score)
    {
        _banked += score;
        score = 0;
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
                // The popup has banked the game as it opened.
                _banked += _manager ? _manager!.CurrentScore : 0;
                _leftScore = 0;
                lose.OnClickPlayAgainButton();
                break;
            case ThemePopup shop:
                Shop(shop);
                break;
            case LoginRewardPopup login:
                if (login.CanClaim)
                {
                    _loginClaims++;
                    login.Claim();
                }
                else login.OnClickCloseButton();
                break;
            case DailyRewardPopup daily:
                ClaimGifts(daily);
                break;
            case LuckySpinPopup wheel:
                Spin(wheel);
                break;
            case ChallengePopup challenge:
                foreach (var row in challenge.GetComponentsInChildren<AchievementItemController>(true))
                {
                    while (row.achievementConfig is { } config && AchievementRules.CanClaim(config, SaveGameController.Instance!.AchievementSaveData.GetAchievementData(config.id)))
                    {
                        _achievementClaims++;
                        row.Claim();
                    }
                }
                challenge.OnClickCloseButton();
                break;
            case ConfirmPopup confirm:
                // A new game over a saved board asks first; the bot meant it.
                confirm.OnClickYesButton();
                break;
            case BasePopup other:
                other.OnClickCloseButton();
                break;
            default:
                OnHome();
                break;
        }
        return true;
    }

    private static LoginRewardSaveData Login => SaveGameController.Instance!.LoginRewardSaveData;

    /// <summary>Opens the first popup with something to claim; false when nothing waits.</summary>
    private static bool OpenWhatWaits()
    {
        if (!SaveGameController.Exists || PopupManager.Instance is not { } popups) return false;
        var login = Login;
        login.CheckingLoginReward();
        if (login.HasReward())
        {
            DailyRewardButton.Open();
            return true;
        }
        if (!login.IsClaimDailyProgressReward() || login.GetDailyProgressReward() < DailyChainLength())
        {
            popups.ShowPopup<DailyRewardPopup>();
            return true;
        }
        if (login.GetFreeSpin() > 0)
        {
            popups.ShowPopup<LuckySpinPopup>();
            return true;
        }
        if (ConfigReaderController.Exists && AchievementRules.AnyClaimable(SaveGameController.Instance!.AchievementSaveData, ConfigReaderController.Instance!.MyAchievementConfigReader.GetConfigs()))
        {
            popups.ShowPopup<ChallengePopup>();
            return true;
        }
        return false;
    }

    // The chain's length is the popup's; before it was first made the bot tries it once.
    private static int DailyChainLength() =>
        PopupManager.Instance?.GetComponentsInChildren<DailyProgressItem>(true).Length is > 0 and var n ? n : int.MaxValue;

    /// <summary>Today's free gift, then each gift of the chain through its advert; then closes.</summary>
    private void ClaimGifts(DailyRewardPopup daily)
    {
        var free = daily.GetComponentInChildren<DailyFreeItem>(true);
        if (free is not null && !Login.IsClaimDailyProgressReward())
        {
            _dailyGifts++;
            free.Press();
        }
        foreach (var gift in daily.GetComponentsInChildren<DailyProgressItem>(true).OrderBy(g => g.dailyIndex))
        {
            if (!gift.IsNext) continue;
            int before = Login.GetDailyProgressReward();
            gift.Press();
            if (Login.GetDailyProgressReward() > before) _chainGifts++;
        }
        daily.OnClickCloseButton();
    }

    /// <summary>The free spin, then one paid by an advert; waits while the wheel turns.</summary>
    private void Spin(LuckySpinPopup wheel)
    {
        if (wheel.isSpinning) return;
        if (wheel.CanSpinFree)
        {
            _spins++;
            wheel.StartSpin();
            return;
        }
        wheel.OnClickCloseButton();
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
            // A zombie is born consumed (it never merges); its own removal is watched by the hunt.
            var character = child.GameObject.GetComponent<QzMergoObjectController>();
            if (character is null || !character.IsDestroy || character is ZombieObjectController) continue;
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

    public Dictionary<string, object?> Report()
    {
        var report = Figures();
        _hunting.AddTo(report);
        return report;
    }

    private Dictionary<string, object?> Figures() => new()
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
        // False when the run ended off the board (on Home, or between scenes): the score is then the last board's.
        ["onBoard"] = _manager is not null && !_manager.IsDestroyed,
        ["homeVisits"] = _homeVisits,
        ["newGames"] = _newGames,
        ["loginClaims"] = _loginClaims,
        ["dailyGifts"] = _dailyGifts,
        ["chainGifts"] = _chainGifts,
        ["spins"] = _spins,
        ["achievementClaims"] = _achievementClaims,
        ["themesBought"] = _themesBought,
        ["backgroundsBought"] = _backgroundsBought,
        ["themesChosen"] = _themesChosen,
        ["coinsEarned"] = Coins - Math.Max(0, _coinsAtStart) + _coinsSpent,
        ["coinsSpent"] = _coinsSpent,
        ["coins"] = Coins,
        ["bankedScores"] = _banked,
        ["allTimeScoreGained"] = (long)(Record?.GetAllTimeScore() ?? 0) - Math.Max(0, _allTimeAtStart),
    };
}

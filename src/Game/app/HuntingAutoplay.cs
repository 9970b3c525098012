using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Modes.Hunting;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// The merge bot's hands on the hunting board: with a bullet in hand and a zombie on the board it presses
/// the shoot button, then taps zombies (now and then the same one twice, which must cost nothing more),
/// and calls the shot off when no zombie is left. It keeps the figures of the hunt for the report.
/// </summary>
internal sealed class HuntingAutoplay
{
    /// <summary>Seconds the bot takes between one press or tap and the next.</summary>
    private const float AimSeconds = 0.4f;

    /// <summary>A shot zombie still on the board after this many seconds would be one left half-destroyed.</summary>
    private const float ShotGoneWithin = 1f;

    private ZombieGameManagerController? _manager;
    private float _sinceAction;
    private int _zombiesShot, _presses, _taps, _secondTaps, _secondTapsThatSpent, _bulletsEarned, _lastBullets, _bestGame;
    private int _minBullets = int.MaxValue;
    private readonly Dictionary<ZombieObjectController, float> _shotSince = new();
    private float _longestShot;

    /// <summary>Follows the board's manager when it is a hunting one.</summary>
    public void Watch(MergoGameManager manager)
    {
        if (manager is not ZombieGameManagerController zombies || zombies == _manager) return;
        _manager = zombies;
        _lastBullets = zombies.GetBulletCount();
        zombies.ZombieShot += _ => _zombiesShot++;
    }

    /// <summary>One frame of the hunt; true while the board is armed and the bot's turn is a shot, not a drop.</summary>
    public bool Play(Random random, float deltaTime)
    {
        if (_manager is not { } manager || !manager) return false;
        Note(manager);
        bool armed = !QzMergoObjectController.isUsingDestroyBooster;
        _sinceAction += deltaTime;
        if (_sinceAction < AimSeconds) return armed;
        var targets = manager.Board.Children
            .Select(c => c.GameObject.GetComponent<ZombieObjectController>())
            .Where(z => z is { IsShot: false, Selectable.Enabled: true })
            .Select(z => z!)
            .ToList();
        if (armed)
        {
            _sinceAction = 0f;
            if (targets.Count == 0)
            {
                Press("CloseBoosterButton");
                return true;
            }
            var target = targets[random.Next(targets.Count)];
            target.DestroyObject();
            _taps++;
            if (random.Next(4) == 0)
            {
                int before = manager.GetBulletCount();
                target.DestroyObject();
                _secondTaps++;
                if (manager.GetBulletCount() != before) _secondTapsThatSpent++;
            }
            return true;
        }
        if (manager.GetBulletCount() == 0 || targets.Count == 0 || manager.IsPause || manager.IsBoardHeld) return false;
        _sinceAction = 0f;
        _presses++;
        Press("ShootButton");
        return true;
    }

    private static void Press(string button) => GameObject.Find(button)?.GetComponent<UIButton>()?.ClickEvent.Invoke();

    private void Note(ZombieGameManagerController manager)
    {
        int bullets = manager.GetBulletCount();
        if (bullets > _lastBullets) _bulletsEarned += bullets - _lastBullets;
        _lastBullets = bullets;
        _minBullets = Math.Min(_minBullets, bullets);
        _bestGame = Math.Max(_bestGame, manager.CurrentScore);
        foreach (var child in manager.Board.Children)
        {
            if (child.GameObject.GetComponent<ZombieObjectController>() is not { IsShot: true } shot) continue;
            _shotSince.TryAdd(shot, Time.GameTime);
            _longestShot = Math.Max(_longestShot, Time.GameTime - _shotSince[shot]);
        }
        if (_shotSince.Count > 64)
        {
            foreach (var gone in _shotSince.Keys.Where(z => !z).ToList()) _shotSince.Remove(gone);
        }
    }

    /// <summary>The hunt's figures, added to the bot's report when it played this mode.</summary>
    public void AddTo(Dictionary<string, object?> report)
    {
        if (_manager is null) return;
        report["zombiesShot"] = _zombiesShot;
        report["shootPresses"] = _presses;
        report["zombieTaps"] = _taps;
        report["secondTaps"] = _secondTaps;
        report["secondTapsThatSpent"] = _secondTapsThatSpent;
        report["bulletsEarned"] = _bulletsEarned;
        report["bulletsMin"] = _minBullets == int.MaxValue ? 0 : _minBullets;
        report["halfShot"] = _shotSince.Count(p => p.Key && Time.GameTime - p.Value > ShotGoneWithin);
        report["longestShotSeconds"] = Math.Round(_longestShot, 3);
        report["huntingBestGame"] = _bestGame;
        report["huntingTournamentScore"] = SaveGameController.Exists
            ? SaveGameController.Instance!.TournamentSaveData.GetPlayerScore(nameof(GameModeEnum.Hunting), LocalPlayer.Id)
            : 0;
    }
}

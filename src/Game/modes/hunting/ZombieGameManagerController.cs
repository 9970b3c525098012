using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Modes.Hunting;

/// <summary>
/// The hunting board: the merge game with zombies among the drops. Every sixth drop, while at most four
/// zombies are on the board, is a zombie. Merges score nothing here; they fill the reload bar by the level
/// that merged, and each full bar is a bullet. The shoot button arms the board so that only zombies take
/// taps; each shot zombie scores its rung of the zombie ladder, which counts in the "Hunting" tournament.
/// Boosters other than the break (the shot) do nothing in this mode.
/// </summary>
public sealed class ZombieGameManagerController : MergoGameManager
{
    /// <summary>A full reload bar; one bullet.</summary>
    public const float ReloadFull = 100f;

    /// <summary>A zombie comes when the characters on the board are a multiple of this, and at most this many zombies are there.</summary>
    public const int ZombieEvery = 6, MostZombiesForAnother = 4;

    public const string ShootHint = "Tap a zombie\nto shoot it!";

    /// <summary>The zombie ladder: a zombie's id is its rung here, and its score is the rung's.</summary>
    public MergoZanyxSciptable? zombieZanyxConfig;

    public LevelProgressController? reloadProgressController;

    public int bulletCount;

    // The zombie rung of the character waiting at the top; -1 when it is a character of the ladder.
    private int _waitingZombie = -1;

    // What the merges have loaded since the last bullet. The bar animates towards it; kept apart because
    // a bar retargeted mid-animation adds to the value it shows, not to the one it was heading for.
    private float _reload;

    /// <summary>Raised when a zombie takes a bullet, with its rung (for bots and reports).</summary>
    public event Action<int>? ZombieShot;

    /// <summary>What the merges have loaded into the bar since the last bullet, 0 to 100.</summary>
    public float ReloadAmount => _reload;

    protected override void Start()
    {
        base.Start();
        ResetReload();
        reloadProgressController?.SetUpgradeLevel(OnReload);
    }

    private void ResetReload()
    {
        _reload = 0f;
        reloadProgressController?.Initialize(ReloadFull, 0f, 0f);
    }

    /// <summary>The bar is full: one more bullet, and the bar starts again.</summary>
    public void OnReload()
    {
        bulletCount += 1;
        ResetReload();
        Observer.Instance.Notify(ObserverKey.HUNTING_RELOAD);
    }

    public override Template? GetFruitTemplate()
    {
        _waitingZombie = -1;
        if (zombieZanyxConfig?.ZanyxLevelConfig is { Count: > 0 } zombies && ZombieIsDue())
        {
            _waitingZombie = GameRandom.Current.Next(zombies.Count);
            return zombies[_waitingZombie].characterTemplate;
        }
        return base.GetFruitTemplate();
    }

    // Every character under the board counts, zombies and pairs on their way out included.
    private bool ZombieIsDue()
    {
        int characters = 0, zombies = 0;
        foreach (var child in Board.Children)
        {
            var character = child.GameObject.GetComponent<QzMergoObjectController>();
            if (character is null) continue;
            characters++;
            if (character is ZombieObjectController) zombies++;
        }
        return characters % ZombieEvery == 0 && zombies <= MostZombiesForAnother;
    }

    protected override float PrepareWaiting(QzMergoObjectController? controller)
    {
        if (_waitingZombie < 0 || zombieZanyxConfig is null) return base.PrepareWaiting(controller);
        if (controller is not null) controller.id = _waitingZombie;
        return zombieZanyxConfig.ZanyxLevelConfig[_waitingZombie].scaleOffset * marketingScale * objectScale;
    }

    /// <summary><paramref name="directly"/>: zombie <paramref name="id"/> was shot and scores. Otherwise a merge of level <paramref name="id"/> loads that much into the bar.</summary>
    public override void AddScore(int id, bool directly)
    {
        if (directly)
        {
            UpdateZombieScore(id);
            return;
        }
        if (id <= 0) return;
        float before = _reload;
        _reload = MathF.Min(_reload + id, ReloadFull);
        if (reloadProgressController is null)
        {
            if (_reload >= ReloadFull) OnReload();
            return;
        }
        // Heads for the loaded amount even when the bar is still animating the previous merge.
        if (_reload > before) reloadProgressController.AddProgress(_reload - reloadProgressController.CurrentValue, false);
    }

    /// <summary>Zombie <paramref name="id"/>'s score joins the game's, which the hunting tournament keeps at its best.</summary>
    public void UpdateZombieScore(int id)
    {
        var zombies = zombieZanyxConfig?.ZanyxLevelConfig;
        if (zombies is null || id < 0 || id >= zombies.Count) return;
        currentScore += zombies[id].score;
        UpdateScoreUI();
        (Mode as TournamentMode)?.RecordScore(currentScore);
        ZombieShot?.Invoke(id);
    }

    /// <summary>Spends a bullet when there is one; answers the bullets left.</summary>
    public int FireZombie()
    {
        if (bulletCount > 0) bulletCount--;
        return bulletCount;
    }

    public int GetBulletCount() => bulletCount;

    /// <summary>Only the shot is a booster here: it arms the board so that zombies, and nothing else, take taps.</summary>
    protected override void OnUsingBooster(object? data)
    {
        if (data is not BoosterTypeEnum.Break) return;
        base.OnUsingBooster(data);
        if (boosterHint is not null) boosterHint.Content = ShootHint;
        foreach (var child in Board.Children)
        {
            if (child.GameObject.GetComponent<QzMergoObjectController>() is not { } character || character.Selectable is not { } selectable) continue;
            selectable.Enabled = character is ZombieObjectController { IsShot: false };
        }
    }
}

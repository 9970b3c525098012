using System.Globalization;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Modes.Hunting;

/// <summary>
/// The shoot button: with a bullet in hand a press arms the board (the break booster, which in this mode
/// only zombies answer); with none it does nothing. Its label shows the bullets in hand.
/// </summary>
public sealed class ShootingZombieController : UIButton
{
    public ZombieGameManagerController? zombieGameManagerController;

    /// <summary>Shows the bullets in hand.</summary>
    public Text? bulletText;

    private Observer.CallBackObserver? _onReload;
    private int _shownBullets = -1;

    /// <summary>The board's manager, found on first use.</summary>
    public ZombieGameManagerController? ZombieGameManager =>
        zombieGameManagerController ??= MergoGameManager.Exists ? MergoGameManager.Instance!.GetComponent<ZombieGameManagerController>() : null;

    protected override void Start()
    {
        _onReload = _ => _ = ZombieGameManager;
        Observer.Instance.AddObserver(ObserverKey.HUNTING_RELOAD, _onReload);
        SetUpEvent(Shoot);
    }

    protected override void OnDestroy()
    {
        if (_onReload is not null) Observer.Instance.RemoveObserver(ObserverKey.HUNTING_RELOAD, _onReload);
    }

    public void Shoot()
    {
        if (ZombieGameManager is not { } manager || manager.GetBulletCount() <= 0) return;
        Observer.Instance.Notify(ObserverKey.USING_BOOSTER, BoosterTypeEnum.Break);
    }

    protected override void Update()
    {
        int bullets = ZombieGameManager?.GetBulletCount() ?? 0;
        if (bullets == _shownBullets || bulletText is null) return;
        _shownBullets = bullets;
        bulletText.Content = bullets.ToString(CultureInfo.InvariantCulture);
    }
}

using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// When the booster bar shows: from the first drop once any game has formed level 5 or more, and as soon
/// as a merge forms level 5 (which also remembers that for later games), as the board's mode allows.
/// </summary>
public class BoosterBarController : Component
{
    /// <summary>Merges forming this level or higher bring the bar in.</summary>
    public const int ShowFromLevel = 5;

    public GameObject? boosterObj;

    private Observer.CallBackObserver? _onStart;
    private MergoGameManager? _manager;
    private bool _started;

    protected override void Start()
    {
        _onStart = StartGame;
        Observer.Instance.AddObserver(ObserverKey.START_GAME, _onStart);
        _manager = MergoGameManager.Instance;
        if (_manager is not null) _manager.LevelFormed += OnLevelFormed;
    }

    protected override void OnDestroy()
    {
        if (_onStart is not null) Observer.Instance.RemoveObserver(ObserverKey.START_GAME, _onStart);
        if (_manager is not null) _manager.LevelFormed -= OnLevelFormed;
    }

    private void StartGame(object? data)
    {
        if (_started) return;
        _started = true;
        bool firstOpen = SaveGameController.Exists && SaveGameController.Instance!.GameSaveData.IsFirstOpen();
        if (BoardMode.InPlay.BoosterBarAtStart(firstOpen)) boosterObj?.SetActive(true);
    }

    private void OnLevelFormed(int level)
    {
        if (level < ShowFromLevel) return;
        ShowBooster();
        if (SaveGameController.Exists && !SaveGameController.Instance!.GameSaveData.IsFirstOpen()) SaveGameController.Instance!.GameSaveData.SetFirstOpen(true);
    }

    public void ShowBooster()
    {
        if (BoardMode.InPlay.BoosterBarOnMerge) boosterObj?.SetActive(true);
    }
}

using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// When the booster bar shows: from the first drop of an endless game once any game has formed level 5 or
/// more, always in the hunting mode, and as soon as a merge forms level 5 in an endless game (which also
/// remembers that for later games).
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

    private static GameModeEnum Mode => QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.GameMode : GameModeEnum.Endless;

    private void StartGame(object? data)
    {
        if (_started) return;
        _started = true;
        bool firstOpen = SaveGameController.Exists && SaveGameController.Instance!.GameSaveData.IsFirstOpen();
        if ((firstOpen && Mode == GameModeEnum.Endless) || Mode == GameModeEnum.Hunting) boosterObj?.SetActive(true);
    }

    private void OnLevelFormed(int level)
    {
        if (level < ShowFromLevel) return;
        ShowBooster();
        if (SaveGameController.Exists && !SaveGameController.Instance!.GameSaveData.IsFirstOpen()) SaveGameController.Instance!.GameSaveData.SetFirstOpen(true);
    }

    public void ShowBooster()
    {
        if (Mode == GameModeEnum.Endless) boosterObj?.SetActive(true);
    }
}

using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Writes the board under it and the game's score to the merge-game record: 5 s after the first drop and
/// then every 30 s, whenever the app loses focus, and when the window closes (focus loss alone is not
/// reliable on a desktop: closing a focused window reports none).
/// </summary>
public sealed class QzMergoSaveController : Component
{
    public const float FirstSaveDelay = 5f, SaveInterval = 30f;

    /// <summary>This installation's identifier; kept for the cloud records, not used here.</summary>
    public string playerId = "";

    public bool isStarted;

    private Observer.CallBackObserver? _onStartGame;

    protected override void Start()
    {
        playerId = DeviceId.Get(Application.DataPath);
        _onStartGame = StartGame;
        Observer.Instance.AddObserver(ObserverKey.START_GAME, _onStartGame);
    }

    protected override void OnDestroy()
    {
        if (_onStartGame is not null) Observer.Instance.RemoveObserver(ObserverKey.START_GAME, _onStartGame);
        CancelSave();
    }

    /// <summary>The first drop of the game starts the periodic saving; later drops change nothing.</summary>
    public void StartGame(object? data)
    {
        if (isStarted) return;
        isStarted = true;
        InvokeRepeating(SaveItems, FirstSaveDelay, SaveInterval);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SaveItems();
    }

    protected override void OnApplicationQuit() => SaveItems();

    public void CancelSave() => CancelInvoke(SaveItems);

    /// <summary>A revived game is played on: its board is saved again 5 s on and then every 30 s, as at its start.</summary>
    public void RestartSave()
    {
        CancelSave();
        isStarted = true;
        InvokeRepeating(SaveItems, FirstSaveDelay, SaveInterval);
    }

    /// <summary>
    /// Hands every character under this object, lowest first, and the manager's score to the board's mode
    /// to keep. Skipped while a saved board is still being rebuilt (it would be cut short), and while no
    /// theme could be loaded (the empty box would replace the saved board).
    /// </summary>
    public void SaveItems()
    {
        var manager = MergoGameManager.Exists ? MergoGameManager.Instance : null;
        if (manager is null || manager.IsRestoring) return;
        if (manager.zanyxConfigSciptable?.zanyxInformations is not { Count: > 0 })
        {
            Debug.LogWarning("No theme is loaded; the board is not saved, so the saved one is kept");
            return;
        }
        manager.Mode.SaveBoard(BoardSnapshot.Take(Transform), manager.currentScore);
    }
}

using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// "Watch the replay": plays back the game just ended (on the result card) or the best game kept (by the
/// best scores), closing the popup it sits on. A replay that is missing or refused is said in a toast.
/// </summary>
public sealed class WatchReplayButton : UIButton
{
    public const string NothingKept = "No replay of this game was kept";

    /// <summary>The best game kept, rather than the one just played.</summary>
    public bool best;

    protected override void Start() => SetUpEvent(Watch);

    public void Watch()
    {
        var library = ReplayLibrary.Current;
        string? path = best ? library.Best : MergoGameManager.Exists ? MergoGameManager.Instance!.Recorder?.KeptPath : null;
        if (path is null)
        {
            PopupManager.Instance?.ShowToast(NothingKept);
            return;
        }
        if (library.Load(path, out var problem) is not { } record)
        {
            PopupManager.Instance?.ShowToast(problem ?? NothingKept);
            return;
        }
        GetComponentInParent<BasePopup>()?.HidePopup();
        ReplayMode.Watch(record);
    }
}

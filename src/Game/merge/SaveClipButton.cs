using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// "Save a clip": on the result card, a video of the last seconds of the game just ended; in the replay
/// viewer, of the replay's best combo. The clip is made off the game's thread; the button's bar fills as it
/// goes and a toast says where it went, or why it could not be saved.
/// </summary>
public sealed class SaveClipButton : UIButton
{
    public const string NothingKept = WatchReplayButton.NothingKept;
    public const string AlreadySaving = "A clip is already being saved";
    public const string SavedPrefix = "Clip saved: ";
    public const string FailedPrefix = "The clip could not be saved: ";

    /// <summary>The replay on the board (the viewer's best combo), rather than the game just ended.</summary>
    public bool bestCombo;

    /// <summary>Filled as the clip is made; hidden when none is.</summary>
    public Image? progressBar;

    protected override void Start()
    {
        SetUpEvent(Save);
        ShowProgress();
    }

    protected override void Update() => ShowProgress();

    private void ShowProgress()
    {
        if (progressBar is null) return;
        var job = GameRuntime.Current.Services.TryGet<IClipMaker>(out var maker) ? maker.Current : null;
        progressBar.GameObject.SetActive(job is not null);
        if (job is not null) progressBar.FillAmount = job.Progress;
    }

    public void Save()
    {
        if (!GameRuntime.Current.Services.TryGet<IClipMaker>(out var maker))
        {
            PopupManager.Instance?.ShowToast(FailedPrefix + "this build makes no clips");
            return;
        }
        if (maker.Current is not null)
        {
            PopupManager.Instance?.ShowToast(AlreadySaving);
            return;
        }
        if (Record(out var name) is not { } record)
        {
            PopupManager.Instance?.ShowToast(name);
            return;
        }
        var settings = GameSettings.Load(Application.DataPath);
        var span = bestCombo ? ClipSpan.BestCombo(record, settings.clipSeconds) : ClipSpan.LastSeconds(record, settings.clipSeconds);
        if (maker.Start(record, span, name, out var problem) is not { } job)
        {
            Debug.LogWarning($"No clip: {problem}");
            PopupManager.Instance?.ShowToast(FailedPrefix + problem);
            return;
        }
        _ = SayWhenDone(job);
    }

    // The toast comes on the game's thread whatever became of this button meanwhile.
    private static async Task SayWhenDone(ClipJob job)
    {
        var problem = await job.Finished;
        if (problem is null) Debug.Log($"Clip saved to {job.Path}");
        else Debug.LogWarning($"No clip: {problem}");
        PopupManager.Instance?.ShowToast(problem is null ? SavedPrefix + job.Path : FailedPrefix + problem);
    }

    // The record to clip and the clip's name; null with the words for the player in the name when there is none.
    private ReplayRecord? Record(out string name)
    {
        if (bestCombo)
        {
            var record = MergoGameManager.Exists ? MergoGameManager.Instance!.Playback?.Record : null;
            name = record is null ? NothingKept : $"Replay {new DateTime(record.startedTicks, DateTimeKind.Utc):yyyy-MM-dd HH.mm.ss} best combo";
            return record;
        }
        string? path = MergoGameManager.Exists ? MergoGameManager.Instance!.Recorder?.KeptPath : null;
        if (path is null)
        {
            name = NothingKept;
            return null;
        }
        var library = ReplayLibrary.Current;
        if (library.Load(path, out var problem) is not { } kept)
        {
            name = problem ?? NothingKept;
            return null;
        }
        name = Path.GetFileNameWithoutExtension(path);
        return kept;
    }
}

using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Watches a replay in the window: shows the speed it plays at (the keys 1, 2 and 4 choose it, as the
/// buttons do), says at the end whether it played as it was recorded (or why it stopped), and leaves the
/// speed at 1× and the frames at the window's own length when the board goes.
/// </summary>
public sealed class ReplayWatcher : Component
{
    public ReplayPlayback? playback;

    /// <summary>Shows "Replay 2×" and so on.</summary>
    public Text? speedLabel;

    private int _shownSpeed;

    protected override void Start()
    {
        if (playback is not null) playback.Finished += OnFinished;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Alpha1)) Application.TicksPerFrame = 1;
        else if (Input.GetKeyDown(KeyCode.Alpha2)) Application.TicksPerFrame = 2;
        else if (Input.GetKeyDown(KeyCode.Alpha4)) Application.TicksPerFrame = 4;
        if (speedLabel is null || _shownSpeed == Application.TicksPerFrame) return;
        _shownSpeed = Application.TicksPerFrame;
        speedLabel.Content = $"Replay {_shownSpeed}×";
    }

    private void OnFinished(ReplayPlayback finished)
    {
        Application.TicksPerFrame = 1;
        PopupManager.Instance?.ShowPopup<NoticePopup>(finished.Verdict);
    }

    protected override void OnDestroy()
    {
        if (playback is not null) playback.Finished -= OnFinished;
        Application.TicksPerFrame = 1;
        Application.FrameSeconds = null;
    }
}

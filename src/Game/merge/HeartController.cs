/*
 * Switches one icon between two looping scale sequences, both built paused in Start. The
 * start-game notification sets isStartGame and begins the calm beat; before that the two Change
 * methods do nothing. Both sequences scale the same transform, so each switch pauses one before
 * restarting the other.
 */
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The heart icon: still until the first drop, then a calm beat, and a fast beat with a sound and a puff
/// of particles while a character rests in the warning zone.
/// </summary>
public sealed class HeartController : Component
{
    public UiParticleEmitter? heartParticle;
    public bool isStartGame;

    private Sequence? normalHeartbeat, heartbeat;
    private Observer.CallBackObserver? _onStartGame;

    public bool IsFastBeat => heartbeat is { IsPlaying: true };

    public bool IsNormalBeat => normalHeartbeat is { IsPlaying: true };

    protected override void Start()
    {
        _onStartGame = StartGame;
        Observer.Instance.AddObserver(ObserverKey.START_GAME, _onStartGame);
        var t = Transform;
        // One loop lasts 0.15 + 0.15 + 0.15 + 0.2 + 0.5 = 1.15 s. Auto-kill is off because the
        // sequence is paused and restarted many times.
        normalHeartbeat = Tweens.Sequence()
            .Append(t.ScaleTo(1.2f, 0.15f).SetEase(Ease.OutQuad))
            .Append(t.ScaleTo(1f, 0.15f).SetEase(Ease.InQuad))
            .Append(t.ScaleTo(1.15f, 0.15f).SetEase(Ease.OutQuad))
            .Append(t.ScaleTo(1f, 0.2f).SetEase(Ease.InQuad))
            .AppendInterval(0.5f)
            .SetLoops(-1).SetAutoKill(false).SetTarget(this).Pause();
        // One loop lasts 0.97 s: the sound plays at its start and the puff comes at 0.3 s, on the
        // second peak.
        heartbeat = Tweens.Sequence()
            .AppendCallback(() => { if (SoundController.Exists) SoundController.Instance!.PlaySound(SoundIDEnum.ID_10, 1f); })
            .Append(t.ScaleTo(1.2f, 0.1f).SetEase(Ease.OutQuad))
            .Append(t.ScaleTo(1f, 0.1f).SetEase(Ease.InQuad))
            .Append(t.ScaleTo(1.15f, 0.1f).SetEase(Ease.OutQuad))
            .AppendCallback(PuffParticles)
            .Append(t.ScaleTo(1f, 0.1f).SetEase(Ease.InQuad))
            .Append(t.ScaleTo(1.25f, 0.12f).SetEase(Ease.OutQuad))
            .Append(t.ScaleTo(1f, 0.15f).SetEase(Ease.InQuad))
            .AppendInterval(0.3f)
            .SetLoops(-1).SetAutoKill(false).SetTarget(this).Pause();
    }

    protected override void OnDestroy()
    {
        if (_onStartGame is not null) Observer.Instance.RemoveObserver(ObserverKey.START_GAME, _onStartGame);
        normalHeartbeat?.Kill();
        heartbeat?.Kill();
    }

    private void PuffParticles()
    {
        if (heartParticle is null) return;
        heartParticle.GameObject.SetActive(true);
        heartParticle.Emit(6);
    }

    public void StartGame(object? data)
    {
        // Later notifications are ignored; otherwise one could restart the calm beat while the
        // fast one is playing.
        if (isStartGame) return;
        isStartGame = true;
        normalHeartbeat?.Restart();
    }

    public void ChangeNormalHeartbeat()
    {
        // The warning check calls this every 0.5 s while the zone is clear. Without the IsPlaying
        // test each call would restart the 1.15 s beat before it could finish.
        if (!isStartGame || normalHeartbeat is null || normalHeartbeat.IsPlaying) return;
        heartbeat?.Pause();
        normalHeartbeat.Restart();
    }

    public void ChangeHeartbeat()
    {
        if (!isStartGame || heartbeat is null || heartbeat.IsPlaying) return;
        normalHeartbeat?.Pause();
        heartbeat.Restart();
    }
}

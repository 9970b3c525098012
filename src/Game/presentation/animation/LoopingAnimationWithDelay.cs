/*
 * Each completion of the tween starts a coroutine that waits, then restarts the tween, whose next
 * completion keeps the cycle going; the first play must come from elsewhere.
 */
using System.Collections;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Replays a tween animation each time it ends, after a pause of <see cref="delayBetweenLoops"/> seconds.</summary>
public sealed class LoopingAnimationWithDelay : Component
{
    public TweenAnimation? tweenAnimation;
    public float delayBetweenLoops = 1f;

    /// <summary>
    /// Checked before and after the pause; nothing here clears it, so a stop is final for this
    /// component.
    /// </summary>
    private bool _stopped;

    protected override void Start()
    {
        tweenAnimation ??= GetComponent<TweenAnimation>();
        if (tweenAnimation is null)
        {
            Debug.LogError($"'{Name}' has no tween animation to loop");
            Enabled = false;
            return;
        }
        tweenAnimation.OnComplete += _ => HandleLoopDelay();
    }

    public void HandleLoopDelay()
    {
        if (_stopped || !IsActiveAndEnabled || tweenAnimation is null) return;
        Debug.Log("Animation step/loop completed. Starting delay for next loop.");
        StartCoroutine(Delay());
    }

    private IEnumerator Delay()
    {
        yield return new WaitForSeconds(delayBetweenLoops);
        // The component may have been stopped or disabled during the wait, so the state is tested
        // again.
        if (_stopped || !IsActiveAndEnabled) yield break;
        Debug.Log("Delay finished. Restarting the animation.");
        tweenAnimation!.Restart();
    }

    public void StopLoopingWithDelay()
    {
        // Set before the rewind, so a completion arriving from here on starts no new pause.
        _stopped = true;
        StopAllCoroutines();
        tweenAnimation?.Rewind();
        Debug.Log("Looping with delay stopped.");
    }
}

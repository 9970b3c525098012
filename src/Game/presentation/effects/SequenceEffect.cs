/*
 * Builds a sequence that restarts each animation by callback, then waits out its length before the
 * next; a new start kills the previous sequence.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Plays its object's tween animations one after another.</summary>
public class SequenceEffect : Component
{
    private Sequence? _sequence;

    public void StartEffect()
    {
        _sequence?.Kill();
        _sequence = Tweens.Sequence().SetTarget(this);
        foreach (var animation in GetComponents<TweenAnimation>())
        {
            var each = animation;
            _sequence.AppendCallback(() => each.Restart());
            // The longest step sets the wait: delay 0.2 with three loops of 0.5 gives 1.7, beating
            // delay 1 plus 0.4. Endless loops (-1) count as one.
            _sequence.AppendInterval(each.Steps.Count == 0 ? 0f : each.Steps.Max(s => s.Delay + s.Duration * Math.Max(1, s.Loops)));
        }
    }

    protected override void OnDestroy() => _sequence?.Kill();
}

/*
 * Start builds one endless sequence on the object's own transform, each cycle lasting 7.6 seconds:
 * 0.5 swelling, 0.1 tilting, 2 wiggling and 5 settling.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>An icon that swells, wiggles and settles, over and over, to say "upgrade me".</summary>
public class UpgradeIconEffect : Component
{
    public float effect = 1.2f;
    public float origin = 1f;
    private Sequence? _loop;

    protected override void Start()
    {
        _loop = Tweens.Sequence().SetTarget(this).SetLoops(-1)
            .Append(Transform.ScaleTo(effect, 0.5f))
            .Append(Transform.LocalRotateTo(-25f, 0.1f))
            .Append(Transform.LocalRotateTo(25f, 0.2f).SetLoops(10, LoopType.Yoyo))
            .AppendCallback(() => Transform.LocalEulerAngles = Vector3.Zero)
            .Append(Transform.ScaleTo(origin, 5f).SetEase(Ease.OutExpo));
    }

    protected override void OnDestroy() => _loop?.Kill();
}

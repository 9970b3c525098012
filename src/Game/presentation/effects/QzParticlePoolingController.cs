/*
 * Both ShowEffect overloads take an instance from the pool, place it and hand it to Show, which
 * plays it and, with isAutoHide, starts a timed return. HideEffect returns one instance or all
 * those listed in particles. Instances go back to the pool rather than being destroyed, and stay
 * listed for reuse.
 */
using System.Collections;
using System.Numerics;
using PoolingObject.Runtime;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Shows instances of a particle effect taken from the object pool, and returns them when done.</summary>
public class QzParticlePoolingController : Component
{
    public Template? particleController;
    public bool isShowOnStart;
    public bool isAutoHide = true;
    public bool isShowing;
    public readonly List<QzParticleController> particles = new();

    public bool IsAutoHide => isAutoHide;

    protected override void Start()
    {
        if (isShowOnStart) ShowEffect(true);
    }

    /// <summary>
    /// With isCheck set, the call is ignored while isShowing is true; HideEffect clears that flag.
    /// </summary>
    public void ShowEffect(bool isCheck)
    {
        if (isCheck && isShowing) return;
        isShowing = true;
        var effect = Take();
        if (effect is null) return;
        effect.Transform.LocalPosition = Vector3.Zero;
        Show(effect);
    }

    public void ShowEffect(Vector3 position, float rotation)
    {
        var effect = Take();
        if (effect is null) return;
        effect.Transform.Position = position;
        effect.Transform.Rotation = rotation;
        Show(effect);
    }

    /// <summary>
    /// Passing null returns every instance shown so far.
    /// </summary>
    public void HideEffect(QzParticleController? effect)
    {
        isShowing = false;
        if (effect is not null)
        {
            Return(effect);
            return;
        }
        foreach (var each in particles) Return(each);
    }

    /// <summary>
    /// Gives null when there is no template, no pool or no instance to be had, and the callers then
    /// show nothing.
    /// </summary>
    private QzParticleController? Take()
    {
        if (particleController is null || ObjectPool.Instance is not { } pool) return null;
        var obj = pool.GetObjectContentParent(particleController.Name, particleController, Transform);
        if (obj is null) return null;
        obj.SetActive(true);
        if (obj.Transform.Parent != Transform) obj.Transform.SetParent(Transform, false);
        return obj.GetComponent<QzParticleController>();
    }

    private void Show(QzParticleController effect)
    {
        effect.Play();
        // The first system's duration decides for the whole effect: with systems of 1 and 3
        // seconds, it goes back after 1. An effect with no systems gets no timed return.
        if (isAutoHide && effect.particleSystems.Count > 0) StartCoroutine(ReturnAfter(effect, effect.particleSystems[0].Duration));
        // The pool can hand out the same instance again, so it is listed only once.
        if (!particles.Contains(effect)) particles.Add(effect);
    }

    private IEnumerator ReturnAfter(QzParticleController effect, float seconds)
    {
        // Waits in real time, so a changed game time scale does not alter the delay.
        yield return new WaitForSecondsRealtime(seconds);
        Return(effect);
    }

    private static void Return(QzParticleController effect)
    {
        if (effect) ObjectPool.Instance?.DeActiveObject(effect.GameObject);
    }
}

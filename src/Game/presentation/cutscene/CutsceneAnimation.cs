using System.Collections;
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Animates its own object. The iris closes from <c>minMaxZoom.y</c> to 1, holds, closes to <c>minMaxZoom.x</c>,
/// holds, and opens again, each move and hold <see cref="offsetAnimationTime"/> long but the second move half
/// as long (5.5 s in all by default), turning once meanwhile; then <see cref="completedEvent"/> runs. Move and blink are endless decorations.
/// </summary>
public sealed class CutsceneAnimation : Component
{
    public AnimationType m_AnimationType = AnimationType.IrisOut;
    public bool isPlayOnEnable;
    public float offsetAnimationTime = 1f;
    public Vector2 minMaxZoom = new(0f, 15f);
    public float timeScale = 1f;
    public readonly List<Action> completedEvent = new();

    /// <summary>The iris is opening on the next scene, or open and holding before it completes.</summary>
    public bool IsOpening { get; private set; }

    protected override void OnEnable()
    {
        if (isPlayOnEnable) StartAnimation();
    }

    public void StartAnimation()
    {
        switch (m_AnimationType)
        {
            case AnimationType.Move:
                StartCoroutine(MoveLoop());
                break;
            case AnimationType.IrisOut:
                StartCoroutine(IrisOut());
                StartCoroutine(Co_Tween(0f, 360f, offsetAnimationTime * 2f, z => Transform.LocalEulerAngles = new Vector3(0f, 0f, z)));
                break;
            case AnimationType.BlinkHitArea:
                if (GetComponent<CanvasGroup>() is { } group) StartCoroutine(Blink(group));
                break;
        }
    }

    public void SetCompletedAction(Action action) => completedEvent.Add(action);

    public void RemoveAction(Action action) => completedEvent.Remove(action);

    private IEnumerator IrisOut()
    {
        float t = offsetAnimationTime, zMin = minMaxZoom.X, zMax = minMaxZoom.Y;
        void Scale(float s) => Transform.LocalScale = new Vector3(s, s, 1f);
        yield return Co_Tween(zMax, 1f, t, Scale);
        yield return new WaitForSeconds(t);
        yield return Co_Tween(1f, zMin, t * 0.5f, Scale);
        yield return new WaitForSeconds(t);
        IsOpening = true;
        yield return Co_Tween(zMin, zMax, t, Scale);
        yield return new WaitForSeconds(t);
        IsOpening = false;
        foreach (var action in completedEvent.ToArray()) action();
    }

    private IEnumerator Blink(CanvasGroup group)
    {
        while (true)
        {
            yield return Co_Tween(0f, 1f, 0.5f, a => group.Alpha = a);
            yield return new WaitForSeconds(1f);
            yield return Co_Tween(1f, 0f, 0.5f, a => group.Alpha = a);
            yield return new WaitForSeconds(1f);
        }
    }

    private IEnumerator MoveLoop()
    {
        while (true)
        {
            float r = Time.RealtimeSinceStartup;
            Transform.LocalEulerAngles = new Vector3(0f, 0f, (PingPong(r, 2f) - 1f) * 30f);
            float s = PingPong(r, 1f) + 1f;
            Transform.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
    }

    private static float PingPong(float x, float length) => length - MathF.Abs(x % (2f * length) - length);

    /// <summary>
    /// Steps a value from <paramref name="from"/> to <paramref name="to"/> at a constant rate, once a frame,
    /// handing each value (kept between the two) to <paramref name="callback"/>; the last is <paramref name="to"/> exactly.
    /// </summary>
    public IEnumerator Co_Tween(float from, float to, float duration, Action<float> callback)
    {
        callback(from);
        if (from == to) yield break;
        if (duration <= 0f)
        {
            callback(to);
            yield break;
        }
        float value = from, rate = (to - from) / duration;
        float low = MathF.Min(from, to), high = MathF.Max(from, to);
        while ((rate > 0f && value < to) || (rate < 0f && value > to))
        {
            yield return null;
            value += rate * Time.DeltaTime * timeScale;
            callback(Math.Clamp(value, low, high));
        }
    }
}

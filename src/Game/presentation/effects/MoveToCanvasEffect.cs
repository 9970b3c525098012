using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Hops to a UI element (or a world point) in one jump over a second while shrinking, then reports.</summary>
public class MoveToCanvasEffect : Component
{
    public void Initialize(RectTransform target, Action<GameObject>? onDone)
    {
        var centre = target.TransformPoint(new Vector3(target.Rect.Center, 0f));
        Jump(centre, onDone);
    }

    public void Initialize(Vector3 worldPosition, Action<GameObject>? onDone)
    {
        var body = GetComponentInChildren<Rigidbody2D>(true);
        if (body is not null) Destroy(body);
        Jump(worldPosition, onDone);
    }

    private void Jump(Vector3 to, Action<GameObject>? onDone)
    {
        Transform.ScaleTo(0.1f, 1f);
        Transform.JumpTo(to, 0.1f, 1, 1f).OnComplete(() => onDone?.Invoke(GameObject));
    }
}

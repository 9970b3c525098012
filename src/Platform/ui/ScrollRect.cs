using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (give the viewport a <see cref="RectMask"/> to
/// clip): dragged by the pointer, carried on by inertia after release, and turned by the mouse wheel. The
/// content never leaves the viewport's edges; content smaller than the viewport rests at its top-left.
/// Assumes the content is an unscaled, unrotated child of the viewport.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The object's own rect when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 90f;

    /// <summary>Canvas units per second, y up.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    private RectTransform View => Viewport ?? GameObject.RectTransform!;

    /// <summary>1 at the top of the content, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content is null) return 1f;
            float range = Content.Size.Y - View.Size.Y;
            return range <= 0f ? 1f : 1f - Math.Clamp(TopGap() / range, 0f, 1f);
        }
        set
        {
            if (Content is null) return;
            float range = Content.Size.Y - View.Size.Y;
            if (range <= 0f) return;
            Move(new Vector2(0f, (1f - Math.Clamp(value, 0f, 1f)) * range - TopGap()));
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        float scale = GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var delta = new Vector2(eventData.Delta.X, -eventData.Delta.Y) / scale;
        var moved = Move(delta);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f) Velocity = Vector2.Lerp(Velocity, moved / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        var delta = new Vector2(0f, -eventData.ScrollDelta * ScrollSensitivity);
        if (!Vertical && Horizontal) delta = new Vector2(eventData.ScrollDelta * ScrollSensitivity, 0f);
        Velocity = Vector2.Zero;
        Move(delta);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        if (!_dragging && Inertia && Velocity != Vector2.Zero)
        {
            float dt = Time.UnscaledDeltaTime;
            var wanted = Velocity * dt;
            var moved = Move(wanted);
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(moved.X - wanted.X) > 0.01f) Velocity = Velocity with { X = 0f };
            if (MathF.Abs(moved.Y - wanted.Y) > 0.01f) Velocity = Velocity with { Y = 0f };
            if (Velocity.Length() < 5f) Velocity = Vector2.Zero;
        }
        else if (!_dragging)
        {
            Move(Vector2.Zero);
        }
    }

    // Distance from the viewport's top edge down to the content's top edge (positive when scrolled down).
    private float TopGap()
    {
        var (_, max) = ContentInView();
        return max.Y - View.Rect.YMax;
    }

    /// <summary>Moves the content by up to <paramref name="delta"/> within its bounds; returns the move made.</summary>
    private Vector2 Move(Vector2 delta)
    {
        if (Content is null) return Vector2.Zero;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        var (min, max) = ContentInView();
        var view = View.Rect;
        var applied = delta;
        // The content's top may go up to (content height - view height) above the view's top, never below it.
        float overY = (max.Y - min.Y) - view.Height;
        float topGap = max.Y - view.YMax;
        float newTop = Math.Clamp(topGap + delta.Y, 0f, MathF.Max(0f, overY));
        applied.Y = newTop - topGap;
        float overX = (max.X - min.X) - view.Width;
        float leftGap = view.X - min.X;
        float newLeft = Math.Clamp(leftGap - delta.X, 0f, MathF.Max(0f, overX));
        applied.X = leftGap - newLeft;
        if (!Vertical) applied.Y = 0f;
        if (!Horizontal) applied.X = 0f;
        if (applied != Vector2.Zero) Content.AnchoredPosition += applied;
        return applied;
    }

    private (Vector2 Min, Vector2 Max) ContentInView()
    {
        var content = Content!;
        Matrix3x2.Invert(View.LocalToWorld, out var toView);
        var box = content.Rect.Transformed(content.LocalToWorld * toView);
        return (box.Min, box.Max);
    }
}

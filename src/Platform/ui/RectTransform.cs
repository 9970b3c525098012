using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// The transform of a UI object: a rectangle placed within its parent's rectangle by anchors (0..1 of the
/// parent, from its bottom-left), a pivot (0..1 of its own rectangle) and a size. The anchored position is
/// the pivot's offset from the anchor point, in canvas units, y up; it is the local position's x and y,
/// so position tweens move UI objects as they move any other. A rect whose parent is not a UI rect (a
/// canvas root) takes its size from <see cref="SizeDelta"/> alone.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);

    internal RectTransform(GameObject owner) : base(owner) { }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { _anchorMin = value; MarkDirty(); }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { _anchorMax = value; MarkDirty(); }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { _pivot = value; MarkDirty(); }
    }

    /// <summary>The size beyond what the anchors span: the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { _sizeDelta = value; MarkDirty(); }
    }

    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    private Vector2 ParentSize => Parent is RectTransform parent ? parent.Size : Vector2.Zero;

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => Parent is RectTransform ? ParentSize * (_anchorMax - _anchorMin) + _sizeDelta : _sizeDelta;

    /// <summary>The rectangle in local units, around the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = OffsetMax;
            _sizeDelta = max - value;
            AnchoredPosition = value + _sizeDelta * _pivot;
            MarkDirty();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var min = OffsetMin;
            _sizeDelta = value - min;
            AnchoredPosition = min + _sizeDelta * _pivot;
            MarkDirty();
        }
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-2f * inset);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Both anchors and the pivot at one point of the parent, with a fixed size and offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _sizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) whatever the anchors span.</summary>
    public void SetSize(int axis, float size)
    {
        var delta = _sizeDelta;
        float span = Parent is RectTransform ? (axis == 0 ? ParentSize.X * (_anchorMax.X - _anchorMin.X) : ParentSize.Y * (_anchorMax.Y - _anchorMin.Y)) : 0f;
        if (axis == 0) delta.X = size - span;
        else delta.Y = size - span;
        SizeDelta = delta;
    }

    private protected override Vector2 PlacementOffset
    {
        get
        {
            if (Parent is not RectTransform parent) return Vector2.Zero;
            var parentRect = parent.Rect;
            return parentRect.Min + parentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        }
    }

    protected override void OnParentChanged() => MarkDirty();
}

using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>One item of a carousel: it stays upright facing the viewer, and a tap on it is logged.</summary>
public sealed class CircleItem : Component
{
    private SpriteRenderer[] _renderers = [];
    private int[] _baseOrders = [];

    protected override void Start()
    {
        _renderers = GetComponentsInChildren<SpriteRenderer>(true);
        _baseOrders = _renderers.Select(r => r.SortingOrder).ToArray();
        var selectable = GetComponent<TapSelectable>() ?? GameObject.AddComponent<TapSelectable>();
        selectable.Selected += () => Debug.Log("OnClickItem");
    }

    protected override void Update() => Transform.LocalEulerAngles = Vector3.Zero;

    /// <summary>Nearer items draw over farther ones: <paramref name="order"/> grows toward the viewer.</summary>
    public void SetDepthOrder(int order)
    {
        for (int i = 0; i < _renderers.Length; i++) _renderers[i].SortingOrder = _baseOrders[i] + order;
    }
}

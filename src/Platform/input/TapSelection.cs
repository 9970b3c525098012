/*
 * Turns the primary button's edges into Press and Release calls on one world object at a time.
 * TapSelectable adds and removes itself here as it is enabled and disabled. BeginFrame hit-tests
 * on the press, keeps the winner in _pressed while the button is held, then hit-tests again on
 * release to tell a tap from a plain deselection.
 */
using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>Routes the primary button to world selectables at the start of each frame; presses an overlay takes are not theirs.</summary>
internal sealed class TapSelection : IRuntimeSystem
{
    private readonly List<TapSelectable> _selectables = new();
    private TapSelectable? _pressed;

    public void Add(TapSelectable selectable)
    {
        if (!_selectables.Contains(selectable)) _selectables.Add(selectable);
    }

    public void Remove(TapSelectable selectable)
    {
        _selectables.Remove(selectable);
        // TapSelectable.OnDisable releases a selected object itself right after this, so
        // forgetting it here prevents a second Deselected from BeginFrame.
        if (_pressed == selectable) _pressed = null;
    }

    void IRuntimeSystem.BeginFrame()
    {
        var runtime = GameRuntime.Current;
        bool onOverlay = runtime.Input.PointerOnOverlay;
        if (Input.GetMouseButtonDown(0) && _selectables.Count > 0 && !onOverlay && !runtime.GetSystem<UiSystem>().PointerOverUi)
        {
            _pressed = TopmostUnderPointer();
            _pressed?.Press();
        }
        if (_pressed is { } pressed && (Input.GetMouseButtonUp(0) || !Input.GetMouseButton(0)))
        {
            // No release at all: the press was dropped with the window's focus, and taps nothing.
            _pressed = null;
            // Sliding off, or ending under a higher object, passes false: Deselected fires without
            // Tapped.
            if (pressed) pressed.Release(Input.GetMouseButtonUp(0) && !onOverlay && TopmostUnderPointer() == pressed);
        }
    }

    private TapSelectable? TopmostUnderPointer()
    {
        var camera = Camera.Main;
        if (camera is null) return null;
        var world = camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, 0));
        var point = new Vector2(world.X, world.Y);
        TapSelectable? best = null;
        int bestOrder = int.MinValue;
        // Iterates over a copy, so changes to the list meanwhile cannot break the loop.
        foreach (var selectable in _selectables.ToArray())
        {
            if (!selectable.IsActiveAndEnabled) continue;
            bool hit = false;
            foreach (var collider in selectable.GetComponents<Collider2D>())
            {
                if (collider.IsActiveAndEnabled && collider.OverlapPoint(point))
                {
                    hit = true;
                    break;
                }
            }
            if (!hit) continue;
            int order = selectable.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
            // With orders 2, 5 and 5 and ids 9, 3 and 7, id 7 wins; no sprite counts as order 0.
            if (best is null || order > bestOrder || (order == bestOrder && selectable.InstanceId > best.InstanceId))
            {
                best = selectable;
                bestOrder = order;
            }
        }
        return best;
    }
}

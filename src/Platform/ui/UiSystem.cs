using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Lays out and gathers every canvas twice a frame (before input, so the pointer meets what was drawn,
/// and at the end of the frame, for drawing), and routes the primary pointer to the topmost graphic under
/// it: pointer-down goes to the nearest object up its chain that handles it, as do click, drag and scroll.
/// A press, release and click in the same object make a click, unless the press became a drag first.
/// </summary>
internal sealed class UiSystem : IRuntimeSystem
{
    private const float DragThreshold = 10f;

    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _order = new();
    private readonly PointerEventData _event = new();
    private int _sequence;
    private GameObject? _downTarget;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private Vector2 _lastPointer;

    /// <summary>Whether the pointer is over a UI graphic that takes it: world taps leave such presses alone.</summary>
    internal bool PointerOverUi => Raycast(GameRuntime.Current.Input.PointerPosition) is not null;

    public DrawContextSurface Surface { get; } = new();

    /// <summary>The keyboard and gamepad focus over the same canvases.</summary>
    public FocusNavigator Focus { get; }

    public UiSystem() => Focus = new FocusNavigator(this);

    /// <summary>The object that received this press (its pointer-down handler, else the graphic hit), or null.</summary>
    public GameObject? PressTarget { get; private set; }

    internal int Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        return ++_sequence;
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Lays out every canvas now (tests call it after building a tree).</summary>
    public void Rebuild()
    {
        _order.Clear();
        foreach (var c in _canvases) if (c.IsActiveAndEnabled) _order.Add(c);
        // Roots first: nested canvases take their sizes from them.
        _order.Sort(static (a, b) =>
        {
            int ra = a.IsRootCanvas ? 0 : 1, rb = b.IsRootCanvas ? 0 : 1;
            if (ra != rb) return ra.CompareTo(rb);
            return a.Sequence.CompareTo(b.Sequence);
        });
        int w = Screen.Width, h = Screen.Height;
        foreach (var c in _order) c.Rebuild(w, h);
        // Then drawing order, for pointer tests.
        _order.RemoveAll(static c => !c.DrawsItself);
        _order.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence));
    }

    /// <summary>The topmost graphic that takes the pointer at a screen point (origin top-left), or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (int c = _order.Count - 1; c >= 0; c--)
        {
            var canvas = _order[c];
            if (!canvas.IsActiveAndEnabled) continue;
            var items = canvas.Items;
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (!item.Raycast || !item.Graphic.IsActiveAndEnabled) continue;
                if (item.Clip >= 0 && !canvas.Clips[item.Clip].Contains(screen)) continue;
                if (!Matrix3x2.Invert(item.ToScreen, out var toLocal)) continue;
                if (item.Graphic.RectTransform.Rect.Contains(Vector2.Transform(screen, toLocal))) return item.Graphic;
            }
        }
        return null;
    }

    void IRuntimeSystem.BeginFrame()
    {
        Rebuild();
        RoutePointer();
        Focus.Step();
    }

    void IRuntimeSystem.EndOfFrame() => Rebuild();

    private void RoutePointer()
    {
        var input = GameRuntime.Current.Input;
        var pointer = input.PointerPosition;
        _event.Position = pointer;
        _event.Delta = pointer - _lastPointer;
        _lastPointer = pointer;
        _event.ScrollDelta = 0f;

        if (input.GetButtonDown(0))
        {
            // A press on what is drawn over every canvas (an advert) is its alone: nothing under it hears it.
            var hit = input.PointerOnOverlay ? null : Raycast(pointer)?.GameObject;
            _event.PressPosition = pointer;
            _event.Dragging = false;
            _downTarget = Handler<IPointerDownHandler>(hit);
            _clickTarget = Handler<IPointerClickHandler>(hit);
            _dragTarget = Handler<IDragHandler>(hit);
            PressTarget = _downTarget ?? _clickTarget ?? hit;
            _event.PressTarget = PressTarget;
            Send<IPointerDownHandler>(_downTarget, static (h, e) => h.OnPointerDown(e));
        }
        else if (!input.GetButton(0) && !input.GetButtonUp(0))
        {
            PressTarget = null;
        }

        if (input.GetButton(0) && _dragTarget is not null)
        {
            if (!_event.Dragging && Vector2.Distance(pointer, _event.PressPosition) >= DragThreshold)
            {
                _event.Dragging = true;
                _clickTarget = null;
                Send<IBeginDragHandler>(_dragTarget, static (h, e) => h.OnBeginDrag(e));
            }
            if (_event.Dragging && _event.Delta != Vector2.Zero) Send<IDragHandler>(_dragTarget, static (h, e) => h.OnDrag(e));
        }

        // A press dropped with the window's focus ends like one released elsewhere: no click.
        bool dropped = !input.GetButton(0) && !input.GetButtonUp(0) && (_downTarget ?? _clickTarget ?? _dragTarget) is not null;
        if (input.GetButtonUp(0) || dropped)
        {
            Send<IPointerUpHandler>(_downTarget, static (h, e) => h.OnPointerUp(e));
            if (_event.Dragging) Send<IEndDragHandler>(_dragTarget, static (h, e) => h.OnEndDrag(e));
            else if (!dropped && _clickTarget is not null && Handler<IPointerClickHandler>(Raycast(pointer)?.GameObject) == _clickTarget)
                Send<IPointerClickHandler>(_clickTarget, static (h, e) => h.OnPointerClick(e));
            _event.Dragging = false;
            _downTarget = _clickTarget = _dragTarget = null;
        }

        if (input.ScrollDelta != 0f && !input.PointerOnOverlay && Handler<IScrollHandler>(Raycast(pointer)?.GameObject) is { } scrolled)
        {
            _event.ScrollDelta = input.ScrollDelta;
            Send<IScrollHandler>(scrolled, static (h, e) => h.OnScroll(e));
        }
    }

    // The nearest object from the hit upwards with an enabled handler of that kind.
    internal static GameObject? Handler<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.ComponentList)
            {
                if (c is T && c.IsActiveAndEnabled) return t.GameObject;
            }
        }
        return null;
    }

    private void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class => Send(target, _event, call);

    internal static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed) return;
        foreach (var c in target.ComponentList.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"{typeof(T).Name} of '{target.Name}'");
            }
        }
    }

    public void Shutdown()
    {
        _canvases.Clear();
        _order.Clear();
    }
}

using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Keyboard and gamepad use of every screen: Tab and Shift+Tab step through the buttons in reading order,
/// the arrows and the d-pad move to the nearest button that way, and Enter, Space or A press the focused
/// one as a click would. Only buttons the pointer could press count, so a popup with its dimmed backdrop
/// keeps the focus to itself, and the focus follows into a popup that opens. A visible ring marks the
/// focused button from the first navigation key until the pointer is pressed. Canvases whose keys belong
/// to the screen's own controls (<see cref="Canvas.KeyNavigation"/> off) are left out.
/// </summary>
internal sealed class FocusNavigator
{
    /// <summary>Screen pixels the ring stands out around its button, at the reference scale.</summary>
    private const float RingInset = -14f;

    private readonly UiSystem _ui;
    private readonly PointerEventData _event = new();
    private GameObject? _ring;
    private Sprite? _ringSprite;

    public FocusNavigator(UiSystem ui) => _ui = ui;

    /// <summary>The focused button's object while the ring shows, else null.</summary>
    public GameObject? Focused { get; private set; }

    public void Step()
    {
        var input = GameRuntime.Current.Input;
        if (input.GetButtonDown(0))
        {
            Release();
            return;
        }
        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        Vector2? direction = null;
        if (input.GetKeyDown(KeyCode.LeftArrow) || input.GetPadButtonDown(GamepadButton.DPadLeft)) direction = new Vector2(-1f, 0f);
        else if (input.GetKeyDown(KeyCode.RightArrow) || input.GetPadButtonDown(GamepadButton.DPadRight)) direction = new Vector2(1f, 0f);
        else if (input.GetKeyDown(KeyCode.UpArrow) || input.GetPadButtonDown(GamepadButton.DPadUp)) direction = new Vector2(0f, -1f);
        else if (input.GetKeyDown(KeyCode.DownArrow) || input.GetPadButtonDown(GamepadButton.DPadDown)) direction = new Vector2(0f, 1f);
        bool tab = input.GetKeyDown(KeyCode.Tab);
        bool press = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter) || input.GetKeyDown(KeyCode.Space) || input.GetPadButtonDown(GamepadButton.A);

        // What was focused may have gone (a popup closed) or been covered (one opened).
        if (Focused is not null && !IsReachable(Focused)) Move(First(Candidates()));
        if (!tab && direction is null && !(press && Focused is not null)) return;

        var candidates = Candidates();
        if (candidates.Count == 0)
        {
            Release();
            return;
        }
        if (Focused is null || !candidates.Contains(Focused))
        {
            // The first key only shows where the focus is.
            if (tab || direction is not null) Move(First(candidates));
            return;
        }
        if (press) Press(Focused);
        else if (tab) Move(Step(candidates, Focused, shift ? -1 : 1));
        else Move(Nearest(candidates, Focused, direction!.Value) ?? Focused);
    }

    public void Release() => Move(null);

    // Interactable buttons whose middle the pointer would reach, in reading order.
    private List<GameObject> Candidates()
    {
        var found = new List<(GameObject Obj, Vector2 At, float Height)>();
        foreach (var button in GameRuntime.Current.FindObjectsOfType<Button>(false))
        {
            if (!button.IsInteractable() || !IsReachable(button.GameObject)) continue;
            var (at, size) = ScreenBox(button.GameObject);
            found.Add((button.GameObject, at, size.Y));
        }
        found.Sort(static (a, b) =>
        {
            // One row while the middles are less than half a button apart in height.
            float rowTolerance = MathF.Min(a.Height, b.Height) / 2f;
            if (MathF.Abs(a.At.Y - b.At.Y) > rowTolerance) return a.At.Y.CompareTo(b.At.Y);
            return a.At.X.CompareTo(b.At.X);
        });
        return found.Select(f => f.Obj).ToList();
    }

    private static GameObject? First(List<GameObject> candidates) => candidates.Count > 0 ? candidates[0] : null;

    private static GameObject Step(List<GameObject> candidates, GameObject from, int by)
    {
        int i = candidates.IndexOf(from);
        return candidates[((i + by) % candidates.Count + candidates.Count) % candidates.Count];
    }

    // The nearest button ahead within 45 degrees of the direction; failing that, the nearest ahead at all,
    // with sideways distance counting double.
    private static GameObject? Nearest(List<GameObject> candidates, GameObject from, Vector2 direction)
    {
        var origin = ScreenBox(from).At;
        GameObject? best = null;
        float bestScore = float.MaxValue;
        bool bestInCone = false;
        foreach (var candidate in candidates)
        {
            if (candidate == from) continue;
            var offset = ScreenBox(candidate).At - origin;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            bool inCone = sideways <= along;
            float score = inCone ? offset.Length() : along + 2f * sideways;
            if ((inCone && !bestInCone) || (inCone == bestInCone && score < bestScore))
            {
                bestScore = score;
                bestInCone = inCone;
                best = candidate;
            }
        }
        return best;
    }

    private bool IsReachable(GameObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy || obj.GetComponentInParent<Canvas>() is not { } canvas) return false;
        if (!canvas.RootCanvas.KeyNavigation) return false;
        var hit = _ui.Raycast(ScreenBox(obj).At)?.GameObject;
        return hit is not null && (UiSystem.Handler<IPointerClickHandler>(hit) == obj || UiSystem.Handler<IPointerDownHandler>(hit) == obj);
    }

    /// <summary>The middle of the object's rect and its size, in screen pixels (origin top-left).</summary>
    private static (Vector2 At, Vector2 Size) ScreenBox(GameObject obj)
    {
        var rt = obj.RectTransform!;
        var canvas = obj.GetComponentInParent<Canvas>()!;
        var rect = rt.Rect;
        var toWorld = rt.LocalToWorld;
        var a = canvas.CanvasToScreen(Vector2.Transform(new Vector2(rect.X, rect.Y), toWorld));
        var b = canvas.CanvasToScreen(Vector2.Transform(new Vector2(rect.XMax, rect.YMax), toWorld));
        return ((a + b) / 2f, Vector2.Abs(b - a));
    }

    // A press as the pointer makes it: down, up and click on the same object.
    private void Press(GameObject target)
    {
        var (at, _) = ScreenBox(target);
        _event.Position = _event.PressPosition = at;
        _event.PressTarget = target;
        UiSystem.Send<IPointerDownHandler>(target, _event, static (h, e) => h.OnPointerDown(e));
        UiSystem.Send<IPointerUpHandler>(target, _event, static (h, e) => h.OnPointerUp(e));
        UiSystem.Send<IPointerClickHandler>(target, _event, static (h, e) => h.OnPointerClick(e));
    }

    private void Move(GameObject? to)
    {
        Focused = to;
        if (to is null)
        {
            if (_ring is not null && !_ring.IsDestroyed) _ring.SetActive(false);
            return;
        }
        if (_ring is null || _ring.IsDestroyed)
        {
            _ring = GameObject.CreateUI("FocusRing", to.Transform);
            _ringSprite ??= Sprite.RoundedBox("focus-ring", 96, 96, 30f, new Color(1f, 1f, 1f, 0f), Color.White, 9f);
            var image = _ring.AddComponent<Image>();
            image.Sprite = _ringSprite;
            image.Type = ImageType.Sliced;
            image.Color = new Color(1f, 0.85f, 0.2f);
            image.RaycastTarget = false;
            _ring.AddComponent<LayoutElement>().IgnoreLayout = true;
        }
        // In the button's own space: it may have been scaled by an effect or a popup's entrance since.
        _ring.Transform.SetParent(to.Transform, worldPositionStays: false);
        _ring.Transform.LocalScale = Vector3.One;
        _ring.Transform.LocalEulerAngles = Vector3.Zero;
        _ring.RectTransform!.Stretch(RingInset);
        _ring.Transform.SetAsLastSibling();
        _ring.SetActive(true);
    }
}

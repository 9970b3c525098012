namespace ZanyxMerge.Platform;

/// <summary>
/// A clickable UI object: press and release on it (the topmost thing under the pointer both times) fire
/// <see cref="OnClick"/> while it is interactable. It darkens its graphic while held and greys it out while
/// not interactable (itself, or through a canvas group above it).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private bool _held;

    public UiEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic tinted by the button's state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.55f);

    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        RefreshTint();
    }

    protected internal override void OnDisable()
    {
        _held = false;
        RefreshTint();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = IsInteractable();
        RefreshTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _held = false;
        RefreshTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    private void RefreshTint()
    {
        if (TargetGraphic is not { } g || g.IsDestroyed) return;
        g.Tint = !_interactable ? DisabledTint : _held ? PressedTint : Color.White;
    }
}

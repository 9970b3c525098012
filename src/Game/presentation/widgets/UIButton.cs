using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The game's button: press effects, a short lock against double presses, vibration and a click event for
/// analytics. A Click button fires on a completed click; Select and Hover buttons fire as soon as the pointer
/// goes down. A standard <see cref="Button"/> on the same object is its interactable switch.
/// </summary>
public class UIButton : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public float timeUnlock = 0.25f;
    public bool showEffectInChildren = true;
    public string trackingId = "";
    public ButtonEffectType effectType = ButtonEffectType.Click;
    public IEffect[]? _effects;

    protected bool _canClick = true;
    private Button? btnClick;

    public UiEvent ClickEvent { get; } = new();

    public UiEvent EndClickEvent { get; } = new();

    public bool CanClick
    {
        get => _canClick;
        set => _canClick = value;
    }

    public Button? BtnClick => btnClick ??= GetComponent<Button>();

    protected override void Awake() => OnCreate();

    /// <summary>Gathers the press effects once.</summary>
    protected virtual void OnCreate()
    {
        _effects ??= showEffectInChildren ? GetComponentsInChildren<IEffect>(true) : GetComponents<IEffect>();
    }

    // A disabled standard button switches presses off.
    private bool Interactable => BtnClick is not { } b || b.IsInteractable();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (effectType != ButtonEffectType.Click || !_canClick || !Interactable) return;
        ShowEffect();
        _canClick = false;
        Invoke(() =>
        {
            _canClick = true;
            HideEffect(ButtonEffectType.Click);
        }, timeUnlock);
        Fire();
        OnCheckClickCallBack();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        HideEffect(ButtonEffectType.Click);
        EndClickEvent.Invoke();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (effectType == ButtonEffectType.Click || !_canClick || !Interactable) return;
        ShowEffect();
        _canClick = false;
        Invoke(() => _canClick = true, timeUnlock);
        Fire();
    }

    private void Fire()
    {
        ClickEvent.Invoke();
        FeedbackHooks.Vibrate(20, 20);
        if (!string.IsNullOrEmpty(trackingId)) FireBaseAnalytics.LogEventParams("click_" + trackingId);
    }

    protected virtual void OnCheckClickCallBack() { }

    public virtual void SetUpEvent(Action action, Action? actionEnd = null, bool isClearListeners = true)
    {
        if (isClearListeners) ClickEvent.RemoveAllListeners();
        ClickEvent.AddListener(action);
        if (actionEnd is not null) EndClickEvent.AddListener(actionEnd);
    }

    public void InteractionButton(bool isInteractable)
    {
        if (BtnClick is { } b) b.Interactable = isInteractable;
    }

    public void ShowEffect()
    {
        if (_effects is null) return;
        foreach (var effect in _effects)
        {
            if (effect.EffectType() == effectType) effect.Show(null);
        }
    }

    public void HideEffect(ButtonEffectType type)
    {
        if (_effects is null) return;
        foreach (var effect in _effects)
        {
            if (effect.EffectType() == effectType) effect.Hide(type);
        }
    }
}

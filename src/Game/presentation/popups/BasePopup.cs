using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// A dialog under the popup layer. Its look comes in with its template; its motion is the tween animation
/// on its own object, whose steps play as a chain: steps sharing an id play together as one link, each link
/// starts when the one before has finished, and hiding plays the chain backwards from its last link.
/// </summary>
public abstract class BasePopup : Component
{
    // The camera a full-screen popup switched off, shared by the run's popups: a second one finds no main camera left.
    private static GameObject? HiddenMainCamera
    {
        get => GameRuntime.Current.Services.GetOrCreate<HiddenCamera>().Camera;
        set => GameRuntime.Current.Services.GetOrCreate<HiddenCamera>().Camera = value;
    }

    public UIButton? closeButton;
    public bool isFullScreen;
    public bool isIgnoreQueue;
    public Action<object?>? endHide;
    public Canvas? canvas;

    private TweenAnimation? _animation;
    private readonly List<string> _links = new();
    private Tween?[] _plays = [];
    private Action? _onLastShown;
    private Action? _onFirstRewound;
    private bool _hiding;

    public bool IsIgnoreQueue => isIgnoreQueue;

    /// <summary>The authored steps of the popup's tween animation (the same list); empty without one.</summary>
    public List<TweenStep> tweens => _animation?.Steps ?? s_noSteps;

    private static readonly List<TweenStep> s_noSteps = new();

    protected override void Awake() => OnCreate();

    protected virtual void OnCreate()
    {
        canvas ??= GetComponent<Canvas>();
        _animation = GetComponent<TweenAnimation>();
        if (_animation is not null)
        {
            for (int i = 0; i < _animation.Steps.Count; i++)
            {
                var step = _animation.Steps[i];
                step.Id ??= "step" + i;
                if (!_links.Contains(step.Id)) _links.Add(step.Id);
            }
            _plays = new Tween?[_links.Count];
            _animation.OnComplete += OnLinkFinished;
        }
        closeButton?.SetUpEvent(OnClickCloseButton);
    }

    public abstract void InitializePopup(object? data);

    public virtual void ShowPopup(object? data, Action<object?>? endShow)
    {
        InitializePopup(data);
        Transform.SetAsLastSibling();
        GameObject.SetActive(true);
        if (isFullScreen)
        {
            if (!HiddenMainCamera) HiddenMainCamera = Camera.Main?.GameObject;
            HiddenMainCamera?.SetActive(false);
        }
        _hiding = false;
        _onLastShown = endShow is null ? null : () =>
        {
            FeedbackHooks.PlaySound(SoundIDEnum.ID_3);
            endShow(null);
        };
        if (_links.Count > 0)
        {
            for (int i = _links.Count - 1; i >= 0; i--) _animation!.Rewind(_links[i]);
            Array.Clear(_plays);
            PlayLink(0, forward: true);
        }
        endHide = endShow;
        if (_links.Count == 0) _onLastShown?.Invoke();
    }

    public virtual void OnOpenPopup(bool isOverride = false, int sortOrder = 200)
    {
        GameObject.SetActive(true);
        if (canvas is not null) canvas.Enabled = true;
        if (isOverride) SetOverlay();
    }

    public void SetOverlay(int sortOrder = 200)
    {
        if (canvas is null) return;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortOrder;
    }

    public virtual void OnClickCloseButton() => HidePopup(null, false);

    public void SetHidePopupAction(Action<object?>? end) => endHide = end;

    public virtual void HidePopup(Action<object?>? endHide = null, bool isActive = false)
    {
        if (isFullScreen && HiddenMainCamera) HiddenMainCamera!.SetActive(true);
        void Finish()
        {
            GameObject.SetActive(isActive);
            endHide?.Invoke(null);
            this.endHide?.Invoke(null);
        }
        // Back from the furthest link that has moved; a popup that has not moved yet closes at once.
        int from = -1;
        for (int i = _plays.Length - 1; i >= 0; i--)
        {
            if (_plays[i] is { } play && (play.IsComplete || play.Elapsed > 0f))
            {
                from = i;
                break;
            }
        }
        if (from < 0)
        {
            Finish();
            return;
        }
        _hiding = true;
        _onFirstRewound = Finish;
        PlayLink(from, forward: false);
    }

    private void PlayLink(int index, bool forward)
    {
        var id = _links[index];
        _plays[index] = forward ? _animation!.Play(id) : _animation!.PlayBackwards(id);
    }

    private void OnLinkFinished(string? id)
    {
        int index = id is null ? -1 : _links.IndexOf(id);
        if (index < 0 || _plays[index] is not { } play) return;
        if (!play.IsBackwards)
        {
            if (_hiding) return;
            if (index + 1 < _links.Count) PlayLink(index + 1, forward: true);
            else _onLastShown?.Invoke();
            return;
        }
        if (index > 0)
        {
            PlayLink(index - 1, forward: false);
            return;
        }
        var finish = _onFirstRewound;
        _onFirstRewound = null;
        finish?.Invoke();
    }

    private sealed class HiddenCamera
    {
        public GameObject? Camera;
    }
}

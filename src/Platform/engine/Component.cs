namespace ZanyxMerge.Platform;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Callback order for one component:
/// Awake (once, when its object is first active) → OnEnable → Start (once, before its first FixedUpdate
/// or Update) → per frame FixedUpdate (0..n times), Update, LateUpdate → OnDisable → OnDestroy.
/// Routines and delayed calls belong to the component: disabling or destroying it stops its routines,
/// destroying it cancels its delayed calls and <see cref="DestroyCancellationToken"/>.
/// Contact and trigger callbacks reach every component of both objects involved.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCts;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached");

    public Transform Transform => GameObject.Transform;

    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal ComponentTraits Traits { get; private set; } = ComponentTraits.None;

    /// <summary>Whether the component wants its callbacks. A disabled component keeps its state.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is not null && !IsDestroyed) _gameObject.Runtime.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && _gameObject is not null && !IsDestroyed && !IsDestroying && _gameObject.ActiveInHierarchy && Awoken;

    /// <summary>Cancelled when the component is destroyed; for awaits that must not outlive it.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed) return new CancellationToken(true);
            _destroyCts ??= new CancellationTokenSource();
            return _destroyCts.Token;
        }
    }

    internal void Bind(GameObject owner)
    {
        _gameObject = owner;
        Traits = ComponentTraits.Of(GetType());
    }

    internal void CancelDestroyToken()
    {
        _destroyCts?.Cancel();
        _destroyCts?.Dispose();
        _destroyCts = null;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // Lifecycle. The runtime calls these; game code overrides them.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    // Physics callbacks, delivered to every component of both objects after the physics step.
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    // Routines.
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) => GameObject.Runtime.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) CoroutineScheduler.Stop(routine);
    }

    public void StopAllCoroutines()
    {
        if (_gameObject is not null) _gameObject.Runtime.Routines.StopAll(this);
    }

    // Delayed and repeating calls, in scaled seconds.
    public void Invoke(Action action, float delay) => GameObject.Runtime.Delayed.Add(this, action, delay, -1f);

    public void InvokeRepeating(Action action, float delay, float rate) => GameObject.Runtime.Delayed.Add(this, action, delay, rate);

    public void CancelInvoke() => _gameObject?.Runtime.Delayed.Cancel(this, null);

    public void CancelInvoke(Action action) => _gameObject?.Runtime.Delayed.Cancel(this, action);

    public bool IsInvoking(Action? action = null) => _gameObject is not null && _gameObject.Runtime.Delayed.IsPending(this, action);
}

namespace ZanyxMerge.Platform;

/// <summary>
/// The frame loop and the scene graph of one running game. A host (window or headless) owns one and
/// calls <see cref="Tick"/> once per frame on the main thread. Each frame, in order:
/// <list type="number">
/// <item>input the host posted since the last frame, then systems' begin-frame (pointer routing);</item>
/// <item>Start of components that have not started;</item>
/// <item>fixed steps, as many as the scaled time owes: FixedUpdate, then each system's fixed step
/// (the physics step and its contact and trigger callbacks), then routines waiting for a fixed step;</item>
/// <item>Start of components created during the fixed steps;</item>
/// <item>Update;</item>
/// <item>routines (frames, time, conditions), then delayed calls;</item>
/// <item>async: game waits complete, then posted continuations run;</item>
/// <item>systems' frame step (tweens);</item>
/// <item>LateUpdate;</item>
/// <item>routines waiting for the end of the frame;</item>
/// <item>destruction of what was destroyed this frame, then a pending scene load;</item>
/// <item>systems' end of frame; the host then draws.</item>
/// </list>
/// Lists are never changed while walked: additions wait for the next walk, removals happen at destruction.
/// <para>
/// Engine systems are all made with the runtime and stepped in this fixed order at every hook, never in the
/// order something first asked for them: the advert overlay's input (a press on a full-screen advert is its
/// alone), UI routing, world taps (they skip presses the UI took), physics, tweens, audio, render.
/// </para>
/// <para>
/// The runtime owns its <see cref="Services"/> (clock, log sinks, stores, adapters, the game's singletons),
/// made with it and disposed with it, so runtimes on two threads share nothing.
/// </para>
/// </summary>
public sealed class GameRuntime : IDisposable
{
    // The one mutable static of the engine: the ambient runtime of each thread, through which every static
    // accessor (Time, Screen, Application, the game's singletons) finds its runtime's state and services.
    [ThreadStatic] private static GameRuntime? t_current;

    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _applicationListeners = new();
    private List<Component> _pendingStart = new();
    private readonly List<Component> _pendingAwake = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject Target, double Due)> _timedDestroys = new();
    private readonly Dictionary<Type, IRuntimeSystem> _systems = new();
    private readonly List<IRuntimeSystem> _systemOrder = new();
    private int _batchDepth;
    private bool _compactNeeded;
    private int _lastInstanceId;
    private int _contactListeners;

    public GameRuntime()
    {
        Services = new ServiceContext();
        Log = new LogSinks(() => WallClock.UtcNow);
        Services.Set(Log);
        Host = new HostState();
        Clock = new FrameClock();
        Routines = new CoroutineScheduler(Clock);
        Delayed = new DelayedCalls(Clock);
        Waits = new GameWaits(Clock);
        Scenes = new SceneDirector(this);
        Input = new InputState();
        SyncContext = new GameSynchronizationContext(Environment.CurrentManagedThreadId);
        t_current = this;
        AddSystem(new HouseAdSystem());
        AddSystem(new UiSystem());
        AddSystem(new TapSelection());
        AddSystem(new PhysicsWorld());
        AddSystem(new TweenRunner());
        AddSystem(new AudioSystem());
        AddSystem(new RenderPipeline());
    }

    /// <summary>
    /// The runtime of the calling thread (the main thread of its host). The static accessors of the engine and
    /// the game (Time, Screen, Application, PlayerPrefs, the singletons) find their state through it, so call
    /// sites name no runtime and a second runtime on another thread is a world of its own.
    /// </summary>
    public static GameRuntime Current => t_current ?? throw new InvalidOperationException("No game runtime on this thread: create a host first");

    /// <summary>The calling thread's runtime, or null on a thread that has none (tools, worker threads).</summary>
    internal static GameRuntime? CurrentOrNull => t_current;

    /// <summary>This game's services; disposed with the runtime.</summary>
    public ServiceContext Services { get; }

    /// <summary>Where this runtime's log lines go.</summary>
    public LogSinks Log { get; }

    internal HostState Host { get; }

    /// <summary>The calendar clock installed in <see cref="Services"/>, else the system's.</summary>
    internal IGameClock WallClock => Services.GetOrCreate<IGameClock>(static () => new SystemClock());

    /// <summary>Instance ids count per runtime, so two games side by side number their objects alike.</summary>
    internal int NextInstanceId() => ++_lastInstanceId;

    internal FrameClock Clock { get; }
    internal CoroutineScheduler Routines { get; }
    internal DelayedCalls Delayed { get; }
    internal GameWaits Waits { get; }
    internal SceneDirector Scenes { get; }
    internal InputState Input { get; }
    internal GameSynchronizationContext SyncContext { get; }

    /// <summary>The player's data folder for this run (see <see cref="Application.DataPath"/>).</summary>
    public string DataPath { get; set; } = Path.Combine(Path.GetTempPath(), "zanyx-merge");

    /// <summary>Focus as the game sees it: the window's, unless a full-screen advert holds it away.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>Focus of the window alone, as the host last reported it.</summary>
    public bool WindowFocused { get; private set; } = true;

    private bool _focusHeld;

    public int ObjectCount => _objects.Count;

    /// <summary>Makes this runtime the current one of the calling thread (hosts call it before each frame).</summary>
    public void MakeCurrent() => t_current = this;

    private void AddSystem(IRuntimeSystem system)
    {
        _systems.Add(system.GetType(), system);
        _systemOrder.Add(system);
    }

    internal T GetSystem<T>() where T : class, IRuntimeSystem => (T)_systems[typeof(T)];

    /// <summary>One frame of <paramref name="unscaledSeconds"/> real time.</summary>
    public void Tick(float unscaledSeconds)
    {
        MakeCurrent();
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        try
        {
            RunFrame(unscaledSeconds);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void RunFrame(float unscaledSeconds)
    {
        Clock.BeginFrame(unscaledSeconds);
        Input.BeginFrame();
        // What is drawn over everything takes its input before the others see it.
        for (int i = 0; i < _systemOrder.Count; i++) if (_systemOrder[i].TakesInputFirst) Guard(_systemOrder[i], 0, static (s, _) => s.BeginFrame());
        for (int i = 0; i < _systemOrder.Count; i++) if (!_systemOrder[i].TakesInputFirst) Guard(_systemOrder[i], 0, static (s, _) => s.BeginFrame());
        RunStarts();

        float fixedDt = Clock.FixedDeltaTime;
        int steps = 0;
        while (Clock.FixedAccumulator >= fixedDt && steps < 16)
        {
            Clock.FixedAccumulator -= fixedDt;
            Clock.FixedTime += fixedDt;
            Clock.InFixedStep = true;
            try
            {
                Walk(_fixedUpdaters, static c => c.FixedUpdate());
                for (int i = 0; i < _systemOrder.Count; i++) Guard(_systemOrder[i], fixedDt, static (s, dt) => s.FixedStep(dt));
                Routines.ResumeAfterFixedStep();
            }
            finally
            {
                Clock.InFixedStep = false;
            }
            steps++;
        }
        if (steps == 16) Clock.FixedAccumulator = 0;

        RunStarts();
        Walk(_updaters, static c => c.Update());
        Routines.ResumeFrame();
        Delayed.Run();
        Waits.Complete();
        SyncContext.Pump();
        float dt = Clock.DeltaTime, unscaled = Clock.UnscaledDeltaTime;
        for (int i = 0; i < _systemOrder.Count; i++) Guard(_systemOrder[i], (dt, unscaled), static (s, t) => s.FrameStep(t.dt, t.unscaled));
        Walk(_lateUpdaters, static c => c.LateUpdate());
        Routines.ResumeEndOfFrame();
        ProcessDestruction();
        Scenes.ApplyPending();
        for (int i = 0; i < _systemOrder.Count; i++) Guard(_systemOrder[i], 0, static (s, _) => s.EndOfFrame());
        Input.EndFrame();
        Clock.EndFrame();
    }

    // Static callbacks with explicit state: the per-frame system calls allocate nothing.
    private static void Guard<TState>(IRuntimeSystem system, TState state, Action<IRuntimeSystem, TState> call)
    {
        try
        {
            call(system, state);
        }
        catch (Exception e)
        {
            Debug.LogException(e, system.GetType().Name);
        }
    }

    private static void Walk(List<Component> list, Action<Component> call)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled || !c.Started) continue;
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"'{c.GameObject.Name}' ({c.GetType().Name})");
            }
        }
    }

    private void RunStarts()
    {
        for (int round = 0; round < 8 && _pendingStart.Count > 0; round++)
        {
            var batch = _pendingStart;
            _pendingStart = new List<Component>();
            foreach (var c in batch)
            {
                if (c.IsDestroyed || c.Started) continue;
                if (!c.IsActiveAndEnabled)
                {
                    continue; // started again when it is next enabled
                }
                c.Started = true;
                Call(c, static x => x.Start(), "Start");
            }
        }
    }

    private static void Call(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Debug.LogException(e, $"{what} of '{c.GameObject.Name}' ({c.GetType().Name})");
        }
    }

    // ---- scene graph bookkeeping ----

    internal void Register(GameObject obj) => _objects.Add(obj);

    internal GameObject[] RootsOf(Scene scene) => scene != Scenes.Active
        ? Array.Empty<GameObject>()
        : _objects.Where(o => !o.IsDestroyed && o.Transform.Parent is null && !o.IsPersistent).ToArray();

    internal int RootIndexOf(GameObject obj)
    {
        int index = 0;
        foreach (var o in _objects)
        {
            if (o.Transform.Parent is not null || o.IsDestroyed) continue;
            if (o == obj) return index;
            index++;
        }
        return -1;
    }

    internal IReadOnlyList<GameObject> AllObjects => _objects;

    /// <summary>Runs <paramref name="build"/> with Awake and OnEnable held until it returns, so a template's components see each other.</summary>
    internal void BuildBatched(Action build)
    {
        _batchDepth++;
        try
        {
            build();
        }
        finally
        {
            _batchDepth--;
            if (_batchDepth == 0) FlushPendingAwake();
        }
    }

    internal T BuildBatched<T>(Func<T> build)
    {
        T result = default!;
        BuildBatched(() => { result = build(); });
        return result;
    }

    private void FlushPendingAwake()
    {
        for (int i = 0; i < _pendingAwake.Count; i++)
        {
            var c = _pendingAwake[i];
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Wake(c);
        }
        _pendingAwake.Clear();
    }

    /// <summary>Components not destroyed whose type has collision or trigger callbacks: while there are none, physics gathers no contacts.</summary>
    internal int ContactListenerCount => _contactListeners;

    internal void OnComponentAdded(Component c)
    {
        if (c.Traits.HasCollisionCallbacks || c.Traits.HasTriggerCallbacks) _contactListeners++;
        if (_batchDepth > 0)
        {
            _pendingAwake.Add(c);
            return;
        }
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    private void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            var traits = c.Traits;
            if (traits.HasFixedUpdate) _fixedUpdaters.Add(c);
            if (traits.HasUpdate) _updaters.Add(c);
            if (traits.HasLateUpdate) _lateUpdaters.Add(c);
            if (traits.HasApplicationCallbacks) _applicationListeners.Add(c);
            Call(c, static x => x.Awake(), "Awake");
            if (c.IsDestroyed || c.IsDestroying) return;
        }
        if (c.Enabled && c.GameObject.ActiveInHierarchy) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.EnabledCalled) return;
        c.EnabledCalled = true;
        Call(c, static x => x.OnEnable(), "OnEnable");
        if (!c.Started) _pendingStart.Add(c);
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Routines.StopAll(c);
        Call(c, static x => x.OnDisable(), "OnDisable");
    }

    internal void OnActiveChanged(GameObject obj, bool active)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (active && _batchDepth > 0 && !c.Awoken)
            {
                if (!_pendingAwake.Contains(c)) _pendingAwake.Add(c); // woken when the batch ends
            }
            else if (active)
            {
                if (!c.Awoken || c.Enabled) Wake(c);
            }
            else
            {
                Disable(c);
            }
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        if (!c.Awoken || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Enable(c);
        else Disable(c);
    }

    // ---- destruction ----

    internal void QueueDestroy(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            _timedDestroys.Add((target, Clock.Time + delay));
            return;
        }
        if (target.IsDestroying) return;
        target.IsDestroying = true;
        _destroyQueue.Add(target);
    }

    private void ProcessDestruction()
    {
        if (_timedDestroys.Count > 0)
        {
            for (int i = _timedDestroys.Count - 1; i >= 0; i--)
            {
                var (target, due) = _timedDestroys[i];
                if (Clock.Time < due) continue;
                _timedDestroys.RemoveAt(i);
                QueueDestroy(target, 0f);
            }
        }
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        if (_compactNeeded) Compact();
    }

    internal void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        target.IsDestroying = true;
        switch (target)
        {
            case GameObject obj:
                DestroyTree(obj);
                obj.Transform.DetachFromParent();
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject.DetachComponent(c);
                break;
        }
        _compactNeeded = true;
    }

    private void DestroyTree(GameObject obj)
    {
        obj.IsDestroying = true;
        var components = obj.ComponentList;
        foreach (var c in components) if (c.EnabledCalled) Disable(c);
        foreach (var child in obj.Transform.ChildList.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in components.ToArray()) DestroyComponent(c);
        obj.IsDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroying = true;
        Disable(c);
        if (c.Awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
        Routines.StopAll(c);
        Delayed.Cancel(c, null);
        c.CancelDestroyToken();
        c.IsDestroyed = true;
        if (c.Traits.HasCollisionCallbacks || c.Traits.HasTriggerCallbacks) _contactListeners--;
    }

    private void Compact()
    {
        _compactNeeded = false;
        _objects.RemoveAll(o => o.IsDestroyed);
        _fixedUpdaters.RemoveAll(c => c.IsDestroyed);
        _updaters.RemoveAll(c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(c => c.IsDestroyed);
        _applicationListeners.RemoveAll(c => c.IsDestroyed);
    }

    internal void UnloadScene(Scene scene)
    {
        foreach (var obj in _objects.ToArray())
        {
            if (obj.IsDestroyed || obj.Transform.Parent is not null || obj.IsPersistent) continue;
            DestroyNow(obj);
        }
        Compact();
        scene.IsLoaded = false;
    }

    // ---- queries ----

    internal GameObject? FindByName(string name)
    {
        foreach (var o in _objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        }
        return null;
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.ComponentList)
            {
                if (c is T match && !c.IsDestroyed && (includeInactive || c.Enabled)) return match;
            }
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.ComponentList)
            {
                if (c is T match && !c.IsDestroyed && (includeInactive || c.Enabled)) found.Add(match);
            }
        }
        return found.ToArray();
    }

    // ---- application events ----

    /// <summary>
    /// The window gained or lost focus; components hear OnApplicationFocus and OnApplicationPause at once,
    /// and the input of the next frame hears it in order with the presses around it.
    /// </summary>
    public void SetFocus(bool focused)
    {
        if (WindowFocused != focused) Input.Post(new InputEvent(focused ? InputEventKind.FocusGained : InputEventKind.FocusLost));
        WindowFocused = focused;
        ApplyFocus();
    }

    /// <summary>
    /// While held the game is told it lost focus, whatever the window does (a full-screen advert pauses the
    /// game as a phone app leaving the foreground would); on release it hears the window's own focus again.
    /// </summary>
    internal void HoldFocus(bool held)
    {
        _focusHeld = held;
        ApplyFocus();
    }

    private void ApplyFocus()
    {
        bool focused = WindowFocused && !_focusHeld;
        if (IsFocused == focused) return;
        IsFocused = focused;
        MakeCurrent();
        foreach (var c in _applicationListeners.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            Call(c, x => x.OnApplicationFocus(focused), "OnApplicationFocus");
            Call(c, x => x.OnApplicationPause(!focused), "OnApplicationPause");
        }
        for (int i = 0; i < _systemOrder.Count; i++) Guard(_systemOrder[i], focused, static (s, f) => s.FocusChanged(f));
    }

    /// <summary>Tells components the application is closing, then destroys everything.</summary>
    public void Dispose()
    {
        MakeCurrent();
        foreach (var c in _applicationListeners.ToArray())
        {
            if (c.IsActiveAndEnabled) Call(c, static x => x.OnApplicationQuit(), "OnApplicationQuit");
        }
        foreach (var obj in _objects.ToArray())
        {
            if (!obj.IsDestroyed && obj.Transform.Parent is null) DestroyNow(obj);
        }
        Compact();
        for (int i = 0; i < _systemOrder.Count; i++) Guard(_systemOrder[i], 0, static (s, _) => s.Shutdown());
        Services.Dispose();
        if (t_current == this) t_current = null;
    }
}

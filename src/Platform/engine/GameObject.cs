/*
 * Ties components to the runtime that drives them. Construction registers the object with the
 * calling thread's GameRuntime, and both AddComponent forms go through Attach, which binds and
 * lists the component, then reports it so the runtime can wake it. SetActive and
 * RefreshActiveInHierarchy maintain a cached flag combining the object's own state with its
 * parent's, and tell the runtime when it flips. The component lookups read the lists of this
 * object, its descendants or its ancestors, and skip destroyed components.
 */
namespace ZanyxMerge.Platform;

/// <summary>
/// A node of the scene graph: a name, an active flag, a transform, and an ordered list of components.
/// Created active in the runtime's current scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _name;

    public GameObject(string name = "GameObject", Transform? parent = null) : this(name, parent, null) { }

    internal GameObject(string name, Transform? parent, Func<GameObject, Transform>? transformFactory)
    {
        _name = name;
        Runtime = GameRuntime.Current;
        // The factory receives this object with its name and runtime set but Transform still null.
        // The transform has to exist before Register, because the runtime's root searches read
        // Transform.Parent of registered objects.
        Transform = transformFactory?.Invoke(this) ?? new Transform(this);
        Runtime.Register(this);
        // A root has no ancestor to consult, so its flag is set directly, without OnActiveChanged.
        if (parent is not null) Transform.SetParent(parent, false);
        else ActiveInHierarchy = true;
    }

    /// <summary>A UI object: its transform is a <see cref="Platform.RectTransform"/>.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null) => new(name, parent, o => new RectTransform(o));

    /// <summary>The runtime this object lives in, with its services.</summary>
    public GameRuntime Runtime { get; }

    public override string Name { get => _name; set => _name = value; }

    public Transform Transform { get; }

    /// <summary>The transform as a UI rect, or null for a world object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active: what decides whether its components run.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Survives scene loads (set on the root by DontDestroyOnLoad).</summary>
    public bool IsPersistent { get; internal set; }

    internal List<Component> ComponentList => _components;

    /// <summary>
    /// A live view of the internal list, not a copy: adding a component during a foreach over it
    /// makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Stops where the result is unchanged, since descendants depend on their ancestors only
    /// through this flag. For example, reactivating a parent leaves a child with ActiveSelf false
    /// at false, and nothing below that child is visited.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        // Set before the notification and the recursion: the runtime's Wake reads this flag, and
        // so does each child's refresh.
        ActiveInHierarchy = now;
        Runtime.OnActiveChanged(this, now);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        // Rejects unrelated types before an instance is made, so the cast below cannot fail.
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    private void Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'");
        component.Bind(this);
        _components.Add(component);
        // Comes last because, on an active object outside a batch, Awake and OnEnable run inside
        // this call, before AddComponent returns; they can already find the component through
        // GetComponent. Start waits for the frame loop.
        Runtime.OnComponentAdded(component);
    }

    /// <summary>
    /// Called when a component is destroyed on its own. Destroying the whole object leaves its list
    /// filled, hence the IsDestroyed tests in the lookups.
    /// </summary>
    internal void DetachComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// Returns the earliest added match. One queued for destruction is still found until the queue
    /// is processed.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in _components) if (c is T match && !c.IsDestroyed) found.Add(match);
        return found.ToArray();
    }

    /// <summary>
    /// Depth first: this object, then each child's whole subtree in order. Only the object's active
    /// state counts, so a disabled component still matches.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components) if (c is T match && !c.IsDestroyed) found.Add(match);
        foreach (var child in Transform.ChildList) child.GameObject.CollectInChildren(found, includeInactive);
    }

    /// <summary>
    /// Starts at this object and ignores active state on the way up.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first live object with this name, searching active objects only.</summary>
    public static GameObject? Find(string name) => GameRuntime.Current.FindByName(name);
}

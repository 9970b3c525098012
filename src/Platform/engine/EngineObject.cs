namespace ZanyxMerge.Platform;

/// <summary>
/// Base of everything that lives in the scene graph. A destroyed object compares equal to null and
/// converts to false, so game code can keep a reference and test it instead of tracking lifetimes.
/// Destruction is deferred to the end of the frame; until then the object is still alive.
/// </summary>
public abstract class EngineObject
{
    /// <summary>Unique in its runtime and increasing in creation order.</summary>
    public int InstanceId { get; } = GameRuntime.Current.NextInstanceId();

    public abstract string Name { get; set; }

    /// <summary>True once the end-of-frame destruction has run for this object.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to <see cref="Destroy"/> until the object is gone.</summary>
    public bool IsDestroying { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone) return aGone == bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys a game object (with its children) or a single component at the end of this frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        GameRuntime.Current.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys now, running OnDisable and OnDestroy immediately. For tools and tests; game code uses Destroy.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        GameRuntime.Current.DestroyNow(obj);
    }

    /// <summary>Builds a copy of a template, named after it, under an optional parent.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Create(parent);

    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, float rotationZ, Transform? parent = null)
    {
        var obj = template.Create(parent);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new System.Numerics.Vector3(0, 0, rotationZ);
        return obj;
    }

    /// <summary>Builds a copy of a template and returns its component of type T (logged and null when it has none).</summary>
    public static T? Instantiate<T>(Template template, Transform? parent = null) where T : class
    {
        var obj = template.Create(parent);
        var component = obj.GetComponent<T>();
        if (component is null) Debug.LogError($"Template '{template.Name}' has no {typeof(T).Name}");
        return component;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null) return;
        go.Transform.Root.GameObject.IsPersistent = true;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => GameRuntime.Current.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => GameRuntime.Current.FindObjectsOfType<T>(includeInactive);
}

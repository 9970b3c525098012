using ZanyxMerge.Platform;

namespace DesignPattern;

/// <summary>
/// Finds the scene's active component of type T on first access and caches it; after it is destroyed
/// the next access searches again. Registers nothing and keeps no object alive across scenes.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : Component
{
    // Per thread for the same reason as the plain singleton: one runtime per thread.
    [ThreadStatic] private static T? instance;

    public static T? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed) instance = EngineObject.FindObjectOfType<T>();
            if (instance is null) Debug.LogError(typeof(T).Name + " == null");
            return instance;
        }
    }

    /// <summary>Whether an instance is loaded, asked without logging when none is (optional services).</summary>
    public static bool Exists
    {
        get
        {
            if (instance is null || instance.IsDestroyed) instance = EngineObject.FindObjectOfType<T>();
            return instance is not null;
        }
    }
}

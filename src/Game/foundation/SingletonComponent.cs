using ZanyxMerge.Platform;

namespace DesignPattern;

/// <summary>
/// Finds the scene's active component of type T on first access and caches it; after it is destroyed
/// the next access searches again. Registers nothing and keeps no object alive across scenes. The cache
/// lives in the current runtime's services, so each game finds its own.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : Component
{
    private static Slot Cache => GameRuntime.Current.Services.GetOrCreate<Slot>();

    public static T? Instance
    {
        get
        {
            var cache = Cache;
            if (cache.Instance is null || cache.Instance.IsDestroyed) cache.Instance = EngineObject.FindObjectOfType<T>();
            if (cache.Instance is null) Debug.LogError(typeof(T).Name + " == null");
            return cache.Instance;
        }
    }

    /// <summary>Whether an instance is loaded, asked without logging when none is (optional services).</summary>
    public static bool Exists
    {
        get
        {
            var cache = Cache;
            if (cache.Instance is null || cache.Instance.IsDestroyed) cache.Instance = EngineObject.FindObjectOfType<T>();
            return cache.Instance is not null;
        }
    }

    // One type per T, so each singleton has its own entry in the services.
    private sealed class Slot
    {
        public T? Instance;
    }
}

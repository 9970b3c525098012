/*
 * Looks up by reflection whether a component type replaces the empty callbacks of Component and
 * keeps the answers as flags. Component.Bind calls Of when a component is attached; the first
 * request for a type runs Inspect, and later ones read the cached instance. Instances are
 * immutable, so all components of one type can share one.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ZanyxMerge.Platform;

/// <summary>
/// Which per-frame callbacks a component type overrides, found once per type so the loop walks
/// only the components that have something to do in each phase.
/// </summary>
internal sealed class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> s_cache = new();

    /// <summary>
    /// What a component reports until Bind runs, so Traits is not null before then.
    /// </summary>
    public static readonly ComponentTraits None = new(false, false, false, false, false, false);

    private ComponentTraits(bool fixedUpdate, bool update, bool lateUpdate, bool collisions, bool triggers, bool application)
    {
        HasFixedUpdate = fixedUpdate;
        HasUpdate = update;
        HasLateUpdate = lateUpdate;
        HasCollisionCallbacks = collisions;
        HasTriggerCallbacks = triggers;
        HasApplicationCallbacks = application;
    }

    public bool HasFixedUpdate { get; }
    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasCollisionCallbacks { get; }
    public bool HasTriggerCallbacks { get; }
    public bool HasApplicationCallbacks { get; }

    /// <summary>
    /// Two threads asking at once may both run Inspect; GetOrAdd keeps one result, and the flags
    /// would be equal.
    /// </summary>
    public static ComponentTraits Of(Type type) => s_cache.GetOrAdd(type, Inspect);

    private static ComponentTraits Inspect(Type type)
    {
        bool Overrides(string name)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            // The declaring type is that of the most derived version, so inherited overrides
            // count: if B extends A and only A overrides Update, B still gets HasUpdate.
            return method is not null && method.DeclaringType != typeof(Component);
        }

        return new ComponentTraits(
            Overrides(nameof(Component.FixedUpdate)),
            Overrides(nameof(Component.Update)),
            Overrides(nameof(Component.LateUpdate)),
            Overrides(nameof(Component.OnCollisionEnter2D)) || Overrides(nameof(Component.OnCollisionStay2D)) || Overrides(nameof(Component.OnCollisionExit2D)),
            Overrides(nameof(Component.OnTriggerEnter2D)) || Overrides(nameof(Component.OnTriggerStay2D)) || Overrides(nameof(Component.OnTriggerExit2D)),
            Overrides(nameof(Component.OnApplicationFocus)) || Overrides(nameof(Component.OnApplicationPause)) || Overrides(nameof(Component.OnApplicationQuit)));
    }
}

using System.Diagnostics.CodeAnalysis;

namespace ZanyxMerge.Platform;

/// <summary>
/// The services of one running game, keyed by type: the clock, log sinks, stores, outside adapters and the
/// instances behind the game's singletons. Made and disposed with its <see cref="GameRuntime"/>, so two
/// runtimes side by side share nothing. Hosts install replacements before the first scene loads; what is
/// not installed is made on first use by the accessor that needs it. Used from the runtime's main thread only.
/// </summary>
public sealed class ServiceContext : IDisposable
{
    private readonly Dictionary<Type, object> _services = new();
    // Insertion order, so disposal runs newest first: a service never outlives what it was built on.
    private readonly List<object> _order = new();
    private bool _disposed;

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class
    {
        service = Get<T>();
        return service is not null;
    }

    public bool Has<T>() where T : class => _services.ContainsKey(typeof(T));

    /// <summary>The installed service, or the one <paramref name="create"/> makes now and installs.</summary>
    public T GetOrCreate<T>(Func<T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var service)) return (T)service;
        var created = create();
        Set(created);
        return created;
    }

    public T GetOrCreate<T>() where T : class, new() => GetOrCreate(static () => new T());

    /// <summary>Installs <paramref name="service"/> as the <typeparamref name="T"/>, replacing any other; disposed with the context when disposable.</summary>
    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_services.TryGetValue(typeof(T), out var old)) _order.Remove(old);
        _services[typeof(T)] = service;
        _order.Add(service);
    }

    /// <summary>Takes the <typeparamref name="T"/> out (not disposed: whoever removes it keeps it); false when none was there.</summary>
    public bool Remove<T>() where T : class
    {
        if (!_services.Remove(typeof(T), out var old)) return false;
        _order.Remove(old);
        return true;
    }

    /// <summary>Removes the <typeparamref name="T"/> only while it is still <paramref name="service"/> (a component leaving).</summary>
    public bool Remove<T>(T service) where T : class =>
        _services.TryGetValue(typeof(T), out var current) && ReferenceEquals(current, service) && Remove<T>();

    /// <summary>Disposes every disposable service, newest first; one that throws is logged and the rest still go.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        var disposed = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            if (_order[i] is not IDisposable disposable || !disposed.Add(disposable)) continue;
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                Debug.LogException(e, "Disposing " + disposable.GetType().Name);
            }
        }
        _services.Clear();
        _order.Clear();
    }
}

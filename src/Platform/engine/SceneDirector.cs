/*
 * Maps scene names to builders and swaps the active scene. RequestLoad only records a name;
 * ApplyPending later unloads the active scene, makes the new one and runs its builder. A later
 * request before that point replaces the earlier one.
 */
namespace ZanyxMerge.Platform;

/// <summary>The runtime's scene registry and the pending load.</summary>
internal sealed class SceneDirector
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<string, (string Name, Action Build)> _builders = new(StringComparer.OrdinalIgnoreCase);

    public SceneDirector(GameRuntime runtime)
    {
        _runtime = runtime;
        Active = new Scene("Untitled");
    }

    public Scene Active { get; private set; }

    public string? Pending { get; private set; }

    public IReadOnlyCollection<string> Names => _builders.Values.Select(b => b.Name).ToArray();

    public event Action<Scene>? Loaded;

    public void Register(string name, Action build) => _builders[name] = (name, build);

    public bool Exists(string name) => _builders.ContainsKey(name);

    public void RequestLoad(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' does not exist; known scenes: {string.Join(", ", Names)}");
            return;
        }
        Pending = name;
    }

    /// <summary>Performs the pending load; called by the loop after end-of-frame destruction.</summary>
    public void ApplyPending()
    {
        if (Pending is null) return;
        var (name, build) = _builders[Pending];
        // Cleared before the builder runs, so a load the builder requests survives until the next
        // call.
        Pending = null;
        _runtime.UnloadScene(Active);
        // Replaced before building, so that objects the builder creates find the new scene active.
        Active = new Scene(name);
        _runtime.BuildBatched(build);
        Loaded?.Invoke(Active);
    }
}

/*
 * Lets tests read the order in which a component wakes, runs and is destroyed, enabling and
 * disabling included. Recorders can share one Log list, and the labels then tell their entries
 * apart.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Engine;

/// <summary>Writes each callback it receives into a shared log, prefixed with its label.</summary>
internal sealed class LifecycleRecorder : Component
{
    public List<string> Log { get; set; } = new();
    public string Label { get; set; } = "";
    public Action<LifecycleRecorder>? OnUpdate { get; set; }

    /// <summary>
    /// An empty label gives the bare callback name, without a leading dot.
    /// </summary>
    private void Note(string what) => Log.Add(Label.Length == 0 ? what : $"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update()
    {
        Note("Update");
        // The note comes first, so "Update" is logged even when the hook throws.
        OnUpdate?.Invoke(this);
    }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

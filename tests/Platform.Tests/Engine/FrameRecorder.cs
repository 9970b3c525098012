/*
 * Lets tests compare the order of callbacks across components: recorders given the same Log list
 * add their entries to it in the order they are called.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Engine;

/// <summary>Notes its per-frame callbacks, fixed steps included, in a shared log as "label.Callback".</summary>
internal sealed class FrameRecorder : Component
{
    /// <summary>
    /// Notes made before a caller assigns a shared list, such as Awake's, stay in this initial one.
    /// </summary>
    public List<string> Log { get; set; } = new();
    public string Label { get; set; } = "";
    public Action? OnUpdate { get; set; }

    private void Note(string what) => Log.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update()
    {
        Note("Update");
        // Runs after the note, so whatever the hook logs follows "Update".
        OnUpdate?.Invoke();
    }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

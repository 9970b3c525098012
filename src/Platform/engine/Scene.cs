namespace ZanyxMerge.Platform;

/// <summary>A loaded scene: the objects created while it was active, except those kept across loads.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public GameObject[] GetRootGameObjects() => GameRuntime.Current.RootsOf(this);

    public override string ToString() => Name;
}

namespace ZanyxMerge.Platform;

/// <summary>
/// A named recipe for a scene object: the engine's answer to a prefab. The factory builds the object
/// under the given parent; <see cref="Create"/> names the result after the template.
/// </summary>
public sealed class Template
{
    private readonly Func<Transform?, GameObject> _factory;

    public Template(string name, Func<Transform?, GameObject> factory, string? address = null)
    {
        Name = name;
        Address = address ?? name;
        _factory = factory;
    }

    public string Name { get; }

    /// <summary>The path it is found by, such as "Assets/Popup/SettingPopup".</summary>
    public string Address { get; }

    public GameObject Create(Transform? parent)
    {
        return GameRuntime.Current.BuildBatched(() =>
        {
            var obj = _factory(parent);
            if (parent is not null && obj.Transform.Parent != parent) obj.Transform.SetParent(parent, false);
            obj.Name = Name;
            return obj;
        });
    }

    public override string ToString() => $"Template {Name} ({Address})";
}

using System.Collections.Concurrent;

namespace ZanyxMerge.Platform;

/// <summary>
/// The registry of templates, found by address ("Assets/Popup/SettingPopup") or by name. Registration
/// is process-wide: templates are code, the same for every runtime.
/// </summary>
public static class Templates
{
    private static readonly ConcurrentDictionary<string, Template> s_byAddress = new(StringComparer.OrdinalIgnoreCase);
    private static readonly ConcurrentDictionary<string, Template> s_byName = new(StringComparer.OrdinalIgnoreCase);

    public static Template Register(Template template)
    {
        s_byAddress[template.Address] = template;
        s_byName[template.Name] = template;
        return template;
    }

    public static Template Register(string name, string address, Func<Transform?, GameObject> factory) =>
        Register(new Template(name, factory, address));

    /// <summary>The template at an address, or null with an error naming it.</summary>
    public static Template? Load(string address)
    {
        if (s_byAddress.TryGetValue(address, out var template) || s_byName.TryGetValue(address, out template)) return template;
        Debug.LogError($"Missing template: '{address}'");
        return null;
    }

    public static bool Exists(string address) => s_byAddress.ContainsKey(address) || s_byName.ContainsKey(address);
}

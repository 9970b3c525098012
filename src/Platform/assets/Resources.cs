using System.Collections.Concurrent;

namespace ZanyxMerge.Platform;

/// <summary>
/// Files shipped in the Assets folder, loaded by path without extension ("Sounds/ID_3", "Data/Achievement").
/// Each resource type has a loader (textures, sprites, audio, text) registered by its layer; loads are
/// cached. A missing file logs an error naming it and returns null: the rest of the game goes on.
/// </summary>
public static class Resources
{
    private static readonly ConcurrentDictionary<Type, (string[] Extensions, Func<string, object?> Load)> s_loaders = new();
    private static readonly ConcurrentDictionary<(Type, string), object?> s_cache = new();

    static Resources()
    {
        RegisterLoader(new[] { ".txt", ".json", ".csv", ".tsv" }, path => new TextAsset(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)));
    }

    /// <summary>The folder resources come from; by default Assets beside the executable.</summary>
    public static string Root => Path.Combine(AppContext.BaseDirectory, "Assets");

    public static void RegisterLoader<T>(string[] extensions, Func<string, T?> load) where T : class =>
        s_loaders[typeof(T)] = (extensions, path => load(path));

    public static T? Load<T>(string path) where T : class
    {
        if (s_cache.TryGetValue((typeof(T), path), out var cached)) return (T?)cached;
        var loaded = LoadUncached<T>(path);
        if (loaded is not null) s_cache[(typeof(T), path)] = loaded;
        return loaded;
    }

    /// <summary>The full path of the file behind a resource path, or null when none of the type's extensions exists.</summary>
    public static string? Locate<T>(string path) where T : class
    {
        if (!s_loaders.TryGetValue(typeof(T), out var loader)) return null;
        foreach (var ext in loader.Extensions)
        {
            var full = Path.Combine(Root, path + ext);
            if (File.Exists(full)) return full;
        }
        var exact = Path.Combine(Root, path);
        return File.Exists(exact) ? exact : null;
    }

    private static T? LoadUncached<T>(string path) where T : class
    {
        if (!s_loaders.TryGetValue(typeof(T), out var loader))
        {
            Debug.LogError($"No loader for resources of type {typeof(T).Name} (asked for '{path}')");
            return null;
        }
        var full = Locate<T>(path);
        if (full is null)
        {
            Debug.LogError($"Missing resource: '{path}' ({typeof(T).Name}) under {Root}");
            return null;
        }
        try
        {
            return (T?)loader.Load(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            Debug.LogError($"Unreadable resource '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>Forgets cached resources (tests that rewrite files).</summary>
    public static void ClearCache() => s_cache.Clear();
}

/*
 * Turns the game's theme table into adverts. Load fetches the table's text and hands it to Parse,
 * which keeps the themes that have a usable ladder. Pick then draws one theme and two neighbouring
 * levels from them for each advert. The themes stay as parsed once the catalog is built, and an
 * empty catalog still yields an advert.
 */
using System.Text.Json;

namespace ZanyxMerge.Platform;

/// <summary>The adverts the house network can serve, made from the game's theme table.</summary>
internal sealed class HouseAdCatalog
{
    private readonly record struct Level(string Name, string? Sprite);

    private readonly record struct Theme(string Key, string Name, string? Icon, Level[] Levels);

    private readonly Theme[] _themes;
    private readonly string _title;
    private readonly string _advertiser;

    private HouseAdCatalog(Theme[] themes, string title, string advertiser)
    {
        _themes = themes;
        _title = title;
        _advertiser = advertiser;
    }

    public int ThemeCount => _themes.Length;

    /// <summary>The catalog of the theme table at <see cref="HouseAdSettings.ThemesPath"/>; without one, a single advert with no art.</summary>
    public static HouseAdCatalog Load(HouseAdSettings settings)
    {
        // Looked up first so that a build without the game's assets (the platform tests) logs no error.
        var json = Resources.Locate<TextAsset>(settings.ThemesPath) is null ? null : Resources.Load<TextAsset>(settings.ThemesPath)?.Text;
        return Parse(json, settings.AppTitle, settings.Advertiser);
    }

    internal static HouseAdCatalog Parse(string? json, string title, string advertiser)
    {
        var themes = new List<Theme>();
        if (json is not null)
        {
            try
            {
                // The strings read below are copies, so the themes outlive this document, which is
                // disposed at the end of the block.
                using var doc = JsonDocument.Parse(json);
                if (doc.RootElement.TryGetProperty("themes", out var list) && list.ValueKind == JsonValueKind.Array)
                {
                    foreach (var t in list.EnumerateArray())
                    {
                        var levels = new List<Level>();
                        if (t.TryGetProperty("levels", out var ls) && ls.ValueKind == JsonValueKind.Array)
                        {
                            foreach (var l in ls.EnumerateArray()) levels.Add(new Level(Text(l, "name") ?? "", ResourcePath(Text(l, "sprite"))));
                        }
                        // Pick needs a level and the one after it, so a theme with fewer than two
                        // is dropped here; with a single level, Pick would index past the end of
                        // the array.
                        if (levels.Count >= 2) themes.Add(new Theme(Text(t, "key") ?? "", Text(t, "name") ?? "", ResourcePath(Text(t, "icon")), levels.ToArray()));
                    }
                }
            }
            catch (JsonException e)
            {
                Debug.LogWarning($"House adverts: unreadable theme table ({e.Message}); serving adverts without art");
                themes.Clear();
            }
        }
        return new HouseAdCatalog(themes.ToArray(), title, advertiser);
    }

    /// <summary>A theme and a level of its ladder, chosen by <paramref name="random"/>.</summary>
    public HouseAdCreative Pick(Random random)
    {
        if (_themes.Length == 0)
        {
            // With no themes nothing is drawn from random, and the null paths mark the advert as
            // having no art.
            return new HouseAdCreative("house-0", _title, "Merge Friends", "Drop, match and merge!",
                "Two of a kind make something bigger. How far up can you go?", "Play now", _advertiser, null, null, null, 0.58f);
        }
        int index = random.Next(_themes.Length);
        var theme = _themes[index];
        // Next excludes its upper bound, so level + 1 stays inside the array: five levels give 0
        // to 3, and the last level is only ever a merge result.
        int level = random.Next(theme.Levels.Length - 1);
        var from = theme.Levels[level];
        var to = theme.Levels[level + 1];
        // The hue spreads the themes evenly from 0 up to but not including 1: index 3 of 4 gives
        // 0.75. A theme without an icon borrows the lower level's sprite.
        return new HouseAdCreative(
            $"house-{theme.Key}-{level}",
            _title,
            theme.Name,
            $"Merge two {from.Name} into {to.Name}!",
            $"Drop the {theme.Name}, match them and climb the whole ladder.",
            "Play now",
            _advertiser,
            theme.Icon ?? from.Sprite,
            from.Sprite,
            to.Sprite,
            (float)index / _themes.Length);
    }

    /// <summary>
    /// Null when the property is absent or not a string, so callers pick the fallback: "" for
    /// names, null for art.
    /// </summary>
    private static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    // The table names files ("Characters/blobs/0/full.png"); resources go by path without extension.
    private static string? ResourcePath(string? file) => file is null ? null : Path.ChangeExtension(file, null);
}

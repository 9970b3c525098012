using System.Numerics;
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Reads the shipped theme and background tables (Data/Themes.json, Data/Backgrounds.json) into the
/// configuration lists, with one character template per ladder level. Rigs load when a character is
/// first built; a character whose rig cannot load shows its flat picture instead.
/// </summary>
public static class ThemeCatalog
{
    // Sane bounds of the table's numbers, world units and factors: a character must fit between the walls.
    private const float MinRadius = 0.05f, MaxRadius = 4f, MinScaleOffset = 0.1f, MaxScaleOffset = 5f;

    public static List<MergoThemeConfig> LoadThemes() => ThemesOrBuiltIn(Resources.Load<TextAsset>("Data/Themes")?.Text);

    /// <summary>The themes of the table, or, when it holds none that can be played, the built-in first theme alone.</summary>
    internal static List<MergoThemeConfig> ThemesOrBuiltIn(string? text)
    {
        var themes = ReadThemes(text);
        if (themes.Count > 0) return themes;
        Debug.LogWarning("Playing the built-in Jelly Blobs ladder until Data/Themes.json is mended");
        return ReadThemes(BuiltInTable().ToString());
    }

    // The first theme as shipped, drawn from its own pictures, rigs and voices: a table that cannot be read
    // must not leave the player an empty box. Each level is a fifth wider than the one before.
    private static JObject BuiltInTable()
    {
        int[] scores = [1, 3, 6, 10, 15, 30, 60, 120, 250, 500, 1000];
        var levels = new JArray();
        for (int i = 0; i < scores.Length; i++)
        {
            levels.Add(new JObject
            {
                ["name"] = $"Blob {i + 1}",
                ["score"] = scores[i],
                ["scaleOffset"] = 1,
                ["radius"] = MathF.Round(0.35f * MathF.Pow(1.2f, i), 3),
                ["sound"] = $"Voices/blobs_{i}",
                ["sprite"] = $"Characters/blobs/{i}/full.png",
                ["rig"] = $"Characters/blobs/{i}/rig.json",
            });
        }
        var theme = new JObject { ["key"] = "blobs", ["name"] = "Jelly Blobs", ["coinUnlock"] = 0, ["music"] = "blobs", ["icon"] = "Characters/blobs/icon.png", ["levels"] = levels };
        return new JObject { ["bodyRadius"] = 0.34722f, ["themes"] = new JArray(theme) };
    }

    public static List<MergoBackgroundConfig> LoadBackgrounds() => ReadBackgrounds(Resources.Load<TextAsset>("Data/Backgrounds")?.Text);

    /// <summary>The themes of a table's text (null when it is missing); what cannot be read is reported and left out or defaulted.</summary>
    internal static List<MergoThemeConfig> ReadThemes(string? text)
    {
        var themes = new List<MergoThemeConfig>();
        var table = ReadTable(text, "Data/Themes");
        if (table?["themes"] is not JArray rows)
        {
            if (table is not null) Debug.LogError("Data/Themes.json has no list of themes");
            return themes;
        }
        float bodyRadius = Number(table, "bodyRadius", 0.35f, MinRadius, MaxRadius, "Data/Themes.json");
        foreach (var row in rows)
        {
            if (row is not JObject)
            {
                Debug.LogWarning($"Data/Themes.json: theme {themes.Count} is not an object; skipped");
                continue;
            }
            var key = Text(row, "key", "theme " + themes.Count) ?? "";
            string where = $"Data/Themes.json theme '{key}'";
            var music = Text(row, "music", where);
            var theme = new MergoThemeConfig
            {
                name = Text(row, "name", where) ?? key,
                coinUnlock = Value(row, "coinUnlock", 0, where),
                storeIcon = LoadSprite(Text(row, "icon", where)),
            };
            if (row["levels"] is not JArray levels)
            {
                Debug.LogWarning($"{where} has no list of levels; skipped");
                continue;
            }
            ReadLevels<QzMergoObjectController, SelectDestroy>(levels, theme.levelConfig, $"Characters/{key}", key, where, bodyRadius, theme.pictureLoaders, theme.contentLoaders);
            if (theme.levelConfig.zanyxInformations.Count == 0)
            {
                Debug.LogWarning($"{where} has no levels; skipped");
                continue;
            }
            theme.contentLoaders.Add(() => theme.audioClip ??= LoadClip(music));
            themes.Add(theme);
        }
        if (themes.Count == 0) Debug.LogError("Data/Themes.json holds no usable theme");
        return themes;
    }

    /// <summary>
    /// The one ladder a shipped table holds under <paramref name="list"/> (the zombies of Data/Zombies), its
    /// pictures and rigs loaded; empty, with the reason logged, when the table cannot be read.
    /// </summary>
    /// <param name="address">Where the templates are kept ("Zombies"); each level's is under it by number.</param>
    internal static MergoZanyxSciptable ReadLadder<TCharacter, TTap>(string? text, string path, string list, string key, string address)
        where TCharacter : QzMergoObjectController, new()
        where TTap : SelectDestroy, new()
    {
        var ladder = new MergoZanyxSciptable();
        var table = ReadTable(text, path);
        if (table?[list] is not JArray levels)
        {
            if (text is null) Debug.LogError($"{path}.json is missing");
            else if (table is not null) Debug.LogError($"{path}.json has no list of {list}");
            return ladder;
        }
        var loaders = new List<Action>();
        float bodyRadius = Number(table, "bodyRadius", 0.35f, MinRadius, MaxRadius, path + ".json");
        ReadLevels<TCharacter, TTap>(levels, ladder, address, key, path + ".json", bodyRadius, loaders, loaders);
        foreach (var load in loaders) load();
        return ladder;
    }

    /// <summary>
    /// Reads a table's list of levels into <paramref name="ladder"/>, one character template per level made of
    /// <typeparamref name="TCharacter"/> with <typeparamref name="TTap"/> taking its taps. Pictures, voices and
    /// rigs are left to <paramref name="pictures"/> and <paramref name="loaders"/>, run when the ladder is first
    /// shown and first played.
    /// </summary>
    /// <param name="address">Where the templates are kept ("Characters/blobs"); each level's is under it by number.</param>
    internal static void ReadLevels<TCharacter, TTap>(JArray levels, MergoZanyxSciptable ladder, string address, string key, string where, float bodyRadius, List<Action> pictures, List<Action> loaders)
        where TCharacter : QzMergoObjectController, new()
        where TTap : SelectDestroy, new()
    {
        foreach (var entry in levels)
        {
            int id = ladder.zanyxInformations.Count;
            string at = $"{where} level {id}";
            // A level is its place in the list: a broken row keeps the place, with defaults, so the ladder holds.
            if (entry is not JObject level)
            {
                Debug.LogWarning($"{at} is not an object; it takes the defaults");
                level = new JObject();
            }
            if (Value<int?>(level, "level", null, at) is { } stated && stated != id) Debug.LogWarning($"{at} says it is level {stated}; taken as level {id}");
            var info = new ZanyxInformation
            {
                name = Text(level, "name", at) ?? "",
                score = Value(level, "score", 0, at),
                scaleOffset = Number(level, "scaleOffset", 1f, MinScaleOffset, MaxScaleOffset, at),
                radius = Number(level, "radius", 0.5f, MinRadius, MaxRadius, at),
            };
            var spritePath = Text(level, "sprite", at);
            var voice = Text(level, "sound", at);
            pictures.Add(() => info.sprite ??= LoadSprite(spritePath));
            if (voice is not null) loaders.Add(() => info.sound ??= Resources.Load<AudioClip>("Sounds/" + voice));
            float radius = info.radius;
            var rigPath = WithoutExtension(Text(level, "rig", at));
            // One rig per level, shared by every character made from it; parsed on first use.
            var rig = new Lazy<SkeletonData?>(() => rigPath is null ? null : SkeletonData.Load(rigPath));
            // Loaded with the theme, so the first character of a high level forms without a hitch.
            loaders.Add(() => _ = rig.Value);
            info.characterTemplate = new Template($"{key}_{id}", parent => CreateCharacter<TCharacter, TTap>(parent, id, radius, rig.Value, info.sprite ?? LoadSprite(spritePath), bodyRadius),
            $"{address}/{id}");
            ladder.zanyxInformations.Add(info);
        }
    }

    internal static List<MergoBackgroundConfig> ReadBackgrounds(string? text)
    {
        var list = new List<MergoBackgroundConfig>();
        var table = ReadTable(text, "Data/Backgrounds");
        if (table?["backgrounds"] is not JArray rows)
        {
            if (table is not null) Debug.LogError("Data/Backgrounds.json has no list of backgrounds");
            return list;
        }
        foreach (var row in rows)
        {
            string where = $"Data/Backgrounds.json background {list.Count}";
            if (row is not JObject)
            {
                Debug.LogWarning($"{where} is not an object; it shows no picture");
                list.Add(new MergoBackgroundConfig());
                continue;
            }
            list.Add(new MergoBackgroundConfig
            {
                name = Text(row, "name", where) ?? "",
                coinUnlock = Value(row, "coinUnlock", 0, where),
                background = LoadSprite(Text(row, "image", where)),
            });
        }
        return list;
    }

    // A member of the wrong type is reported and left at its default, so one typo costs only that member.
    private static T Value<T>(JToken row, string name, T fallback, string where)
    {
        var token = row[name];
        if (token is null || token.Type == JTokenType.Null) return fallback;
        try
        {
            return token.ToObject<T>()!;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            Debug.LogWarning($"{where}: '{name}' = {token.ToString(Newtonsoft.Json.Formatting.None)} is not a {typeof(T).Name}; using {fallback}");
            return fallback;
        }
    }

    private static float Number(JToken row, string name, float fallback, float min, float max, string where)
    {
        float value = Value(row, name, fallback, where);
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        Debug.LogWarning($"{where}: '{name}' = {value} is outside {min} to {max}; using {fallback}");
        return fallback;
    }

    private static string? Text(JToken row, string name, string where)
    {
        var token = row[name];
        if (token is null || token.Type == JTokenType.Null) return null;
        if (token.Type == JTokenType.String) return (string?)token;
        Debug.LogWarning($"{where}: '{name}' = {token.ToString(Newtonsoft.Json.Formatting.None)} is not text; ignored");
        return null;
    }

    /// <summary>
    /// A character at scale 1: its circle has the ladder's radius, its rig spans the circle; the game
    /// scales the whole object by the level's size factor and the game's object scale.
    /// </summary>
    private static GameObject CreateCharacter<TCharacter, TTap>(Transform? parent, int id, float radius, SkeletonData? data, Sprite? sprite, float bodyRadius)
        where TCharacter : QzMergoObjectController, new()
        where TTap : SelectDestroy, new()
    {
        var character = new GameObject("Character", parent);
        var body = character.AddComponent<Rigidbody2D>();
        body.Interpolation = RigidbodyInterpolation2D.Interpolate;
        character.AddComponent<CircleCollider2D>().Radius = radius;

        // The flat picture: what the preview shows, and what stands in when the rig cannot load.
        var picture = new GameObject("Picture", character.Transform);
        var flat = picture.AddComponent<SpriteRenderer>();
        flat.Sprite = sprite;
        if (sprite is not null) picture.Transform.LocalScale = Vector3.One * (radius / bodyRadius / sprite.Size.X);

        var rigObject = new GameObject("Skeleton", character.Transform);
        if (data is not null)
        {
            var skeleton = rigObject.AddComponent<SkeletonAnimation>();
            skeleton.Data = data;
            skeleton.Size = radius / data.BodyRadius;
            skeleton.StartingAnimation = "Idle";
            rigObject.AddComponent<BaseSkeletonAnimation>();
            flat.Enabled = false;
        }
        character.AddComponent<TapSelectable>().Enabled = false;
        character.AddComponent<TTap>();
        character.AddComponent<TCharacter>().id = id;
        character.AddComponent<LevelNumberBadge>().radius = radius;
        return character;
    }

    private static JObject? ReadTable(string? text, string path)
    {
        if (text is null) return null;
        try
        {
            return JObject.Parse(text);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Debug.LogError($"{path}.json is not valid: {e.Message}");
            return null;
        }
    }

    private static Sprite? LoadSprite(string? path) => path is null ? null : Resources.Load<Sprite>(WithoutExtension(path)!);

    private static AudioClip? LoadClip(string? name) => name is null ? null : Resources.Load<AudioClip>("Sounds/" + name);

    private static string? WithoutExtension(string? path) => path is null ? null : Path.ChangeExtension(path, null);
}

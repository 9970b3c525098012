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
    public static List<MergoThemeConfig> LoadThemes()
    {
        var themes = new List<MergoThemeConfig>();
        var table = ReadTable("Data/Themes");
        if (table?["themes"] is not JArray rows) return themes;
        float bodyRadius = table.Value<float?>("bodyRadius") ?? 0.35f;
        foreach (var row in rows)
        {
            var key = row.Value<string>("key") ?? "";
            var music = row.Value<string>("music");
            var theme = new MergoThemeConfig
            {
                name = row.Value<string>("name") ?? key,
                coinUnlock = row.Value<int?>("coinUnlock") ?? 0,
                storeIcon = LoadSprite(row.Value<string>("icon")),
            };
            foreach (var level in row["levels"] as JArray ?? new JArray())
            {
                var info = new ZanyxInformation
                {
                    name = level.Value<string>("name") ?? "",
                    score = level.Value<int?>("score") ?? 0,
                    scaleOffset = level.Value<float?>("scaleOffset") ?? 1f,
                };
                var spritePath = level.Value<string>("sprite");
                var voice = level.Value<string>("sound");
                theme.contentLoaders.Add(() =>
                {
                    info.sprite ??= LoadSprite(spritePath);
                    if (voice is not null) info.sound ??= Resources.Load<AudioClip>("Sounds/" + voice);
                });
                int id = level.Value<int?>("level") ?? theme.levelConfig.zanyxInformations.Count;
                float radius = level.Value<float?>("radius") ?? 0.5f;
                var rigPath = WithoutExtension(level.Value<string>("rig"));
                // One rig per level, shared by every character made from it; parsed on first use.
                var rig = new Lazy<SkeletonData?>(() => rigPath is null ? null : SkeletonData.Load(rigPath));
                // Loaded with the theme, so the first character of a high level forms without a hitch.
                theme.contentLoaders.Add(() => _ = rig.Value);
                info.characterTemplate = new Template($"{key}_{id}", parent => CreateCharacter(parent, id, radius, rig.Value, info.sprite ?? LoadSprite(spritePath), bodyRadius),
                    $"Characters/{key}/{id}");
                theme.levelConfig.zanyxInformations.Add(info);
            }
            theme.contentLoaders.Add(() => theme.audioClip ??= LoadClip(music));
            themes.Add(theme);
        }
        return themes;
    }

    public static List<MergoBackgroundConfig> LoadBackgrounds()
    {
        var list = new List<MergoBackgroundConfig>();
        if (ReadTable("Data/Backgrounds")?["backgrounds"] is not JArray rows) return list;
        foreach (var row in rows)
        {
            list.Add(new MergoBackgroundConfig
            {
                name = row.Value<string>("name") ?? "",
                coinUnlock = row.Value<int?>("coinUnlock") ?? 0,
                background = LoadSprite(row.Value<string>("image")),
            });
        }
        return list;
    }

    /// <summary>
    /// A character at scale 1: its circle has the ladder's radius, its rig spans the circle; the game
    /// scales the whole object by the level's size factor and the game's object scale.
    /// </summary>
    private static GameObject CreateCharacter(Transform? parent, int id, float radius, SkeletonData? data, Sprite? sprite, float bodyRadius)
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
        character.AddComponent<SelectDestroy>();
        character.AddComponent<QzMergoObjectController>().id = id;
        return character;
    }

    private static JObject? ReadTable(string path)
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset is null) return null;
        try
        {
            return JObject.Parse(asset.Text);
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

using Newtonsoft.Json.Linq;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The catalogue of avatars, frames and profile backgrounds, read from Data/ProfileItems.json. Indices are
/// 0-based, picture names 1-based: avatar index 0 is "avatar_1".
/// </summary>
public sealed class ProfileItemConfig
{
    public const string Resource = "Data/ProfileItems";

    private static readonly Lazy<ProfileItemConfig> s_shipped = new(Load);

    public List<ProfileConfig> avatarList = new();
    public List<ProfileConfig> frameList = new();
    public List<ProfileConfig> backgroundList = new();

    /// <summary>Every picture by name, as the catalogue was built.</summary>
    public Dictionary<string, ProfileConfig> profileConfigDict = new();

    /// <summary>The catalogue shipped with the game, read once.</summary>
    public static ProfileItemConfig Shipped => s_shipped.Value;

    public ProfileConfig? GetAvatarConfig(int index) => GetConfig("avatar_" + (index + 1));

    public ProfileConfig? GetFrameConfig(int index) => GetConfig("frame_" + (index + 1));

    public ProfileConfig? GetBackgroundConfig(int index) => GetConfig("bg_" + (index + 1));

    public ProfileConfig? GetConfig(string id) => profileConfigDict.GetValueOrDefault(id);

    public List<ProfileConfig> GetList(ProfileEnum kind) => kind switch
    {
        ProfileEnum.Avatar => avatarList,
        ProfileEnum.Frame => frameList,
        ProfileEnum.Background => backgroundList,
        _ => new List<ProfileConfig>(),
    };

    /// <summary>A stored index, or the first picture's when the catalogue has no such picture (an older or edited save).</summary>
    public int UsableIndex(ProfileEnum kind, int index) => index >= 0 && index < GetList(kind).Count ? index : 0;

    public void InitProfileConfigDict()
    {
        profileConfigDict.Clear();
        foreach (var entry in avatarList.Concat(frameList).Concat(backgroundList)) profileConfigDict[entry.Id] = entry;
    }

    /// <summary>Reads the shipped table; an entry whose picture is missing is left out, with an error.</summary>
    public static ProfileItemConfig Load()
    {
        var config = new ProfileItemConfig();
        var table = Resources.Load<TextAsset>(Resource);
        if (table is null) return config;
        try
        {
            var root = JObject.Parse(table.Text);
            Read(root, "avatarList", config.avatarList);
            Read(root, "frameList", config.frameList);
            Read(root, "backgroundList", config.backgroundList);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Debug.LogError($"{Resource}.json is not valid ({e.Message}); there are no profile pictures");
        }
        config.InitProfileConfigDict();
        return config;
    }

    private static void Read(JObject root, string list, List<ProfileConfig> into)
    {
        if (root[list] is not JArray rows) return;
        foreach (var row in rows.OfType<JObject>())
        {
            var path = row.Value<string>("image");
            var texture = path is null ? null : Resources.Load<Texture>(path);
            if (texture is null) continue;
            var sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f));
            into.Add(new ProfileConfig { profileImage = sprite, isUnlock = row.Value<bool?>("isUnlock") ?? true });
        }
    }
}

using System.Numerics;
using Newtonsoft.Json.Linq;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Pictures of the generated skin with their nine-slice borders from UI/skin.json.</summary>
public static class SkinSprites
{
    private static readonly Lazy<JObject?> s_slices = new(() =>
    {
        var asset = Resources.Load<TextAsset>("UI/skin");
        if (asset is null) return null;
        try
        {
            return JObject.Parse(asset.Text)["slices"] as JObject;
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Debug.LogError($"UI/skin.json is not valid: {e.Message}");
            return null;
        }
    });

    /// <summary>The picture at a resource path ("Board/box_back"), sliced when the skin names borders for it.</summary>
    public static Sprite? Load(string path, float pixelsPerUnit = 100f)
    {
        var texture = Resources.Load<Texture>(path);
        if (texture is null) return null;
        var border = Vector4.Zero;
        if (s_slices.Value?[path + ".png"] is JObject b)
            border = new Vector4(b.Value<float>("left"), b.Value<float>("bottom"), b.Value<float>("right"), b.Value<float>("top"));
        return Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
    }
}

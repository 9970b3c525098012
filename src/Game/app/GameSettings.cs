using Newtonsoft.Json;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// The operator's settings in &lt;data dir&gt;/settings.json: where remote values and the cloud live.
/// Every field is optional; a missing or broken file means the embedded, offline defaults.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>URL (http, https or file) of the remote-configuration JSON document.</summary>
    public string? remoteConfigUrl;

    public static GameSettings Load(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        if (!File.Exists(path)) return new GameSettings();
        try
        {
            return JsonConvert.DeserializeObject<GameSettings>(File.ReadAllText(path)) ?? new GameSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Settings file {path} is unreadable ({e.Message}); using the built-in defaults");
            return new GameSettings();
        }
    }
}

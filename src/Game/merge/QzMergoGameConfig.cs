using System.Collections;
using DesignPattern;
using Newtonsoft.Json;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Everything that parameterises a merge game: themes and their ladders, backgrounds, coin bonus per
/// level, size per theme, the game mode, the rank thresholds. Lives for the whole run.
/// </summary>
public sealed class QzMergoGameConfig : SingletonComponent<QzMergoGameConfig>
{
    /// <summary>Seconds between a merge and the removal of the pair and the new character's appearance.</summary>
    public const float DestroyMergeTime = 0.1f;

    public List<MergoThemeConfig> themeConfig = new();
    public List<MergoBackgroundConfig> backgroundConfigs = new();
    public List<int> coinBonus = new() { 0, 0, 0, 0, 0, 1, 3, 5, 10, 30, 100 };
    public List<float> themeSize = Enumerable.Repeat(1f, 14).ToList();
    public MergoZanyxSciptable? currentTheme;
    public AudioClip? currentAudioClip;
    public Sprite? currentBackground;
    public GameModeEnum gameModeEnum = GameModeEnum.Endless;
    public List<int> totalScoreRank = new() { 200000, 100000, 50000, 10000, 0 };
    public string country = "";

    /// <summary>Avatars, frames and profile backgrounds.</summary>
    public ProfileItemConfig? profileConfig;
    public float destroyMergeTime = DestroyMergeTime;

    /// <summary>Seconds the grow animation of a new character lasts.</summary>
    public float mergeTime = 1f;

    private Observer.CallBackObserver? _onThemeChanged;

    public IReadOnlyList<MergoThemeConfig> ThemeConfig => themeConfig;
    public IReadOnlyList<MergoBackgroundConfig> BackgroundConfigs => backgroundConfigs;
    public MergoZanyxSciptable? CurrentTheme => currentTheme;
    public Sprite? CurrentBackground => currentBackground;
    public AudioClip? CurrentAudioClip => currentAudioClip;
    public ProfileItemConfig ProfileConfig => profileConfig ??= ProfileItemConfig.Shipped;

    /// <summary>
    /// The player's chosen theme, kept in the merge-game record; the first theme when the record names none
    /// that exists (or there is no record registry), so the box is never left without a ladder.
    /// </summary>
    public int SavedThemeId => Usable(Record?.GetTheme() ?? 0, themeConfig.Count, "theme", ref _reportedTheme);

    public int SavedBackgroundId => Usable(Record?.GetBackground() ?? 0, backgroundConfigs.Count, "background", ref _reportedBackground);

    // The last unusable saved id and size reported, so each is reported once.
    private int? _reportedTheme, _reportedBackground;
    private float? _reportedScale;

    private static int Usable(int saved, int count, string what, ref int? reported)
    {
        if (count == 0) return 0;
        if (saved >= 0 && saved < count) return saved;
        if (reported != saved) Debug.LogWarning($"The saved {what} {saved} does not exist (there are {count}); using the first");
        reported = saved;
        return 0;
    }

    private static QzMergoSaveData? Record => SaveGameController.Exists ? SaveGameController.Instance!.GameSaveData : null;

    public GameModeEnum GameMode
    {
        get => gameModeEnum;
        set => gameModeEnum = value;
    }

    /// <summary>Builds the persistent configuration from the shipped tables.</summary>
    public static QzMergoGameConfig Create()
    {
        var config = new GameObject("QzMergoGameConfig").AddComponent<QzMergoGameConfig>();
        config.themeConfig = ThemeCatalog.LoadThemes();
        config.backgroundConfigs = ThemeCatalog.LoadBackgrounds();
        config.profileConfig = ProfileItemConfig.Shipped;
        // The first screen shows only the ladder's pictures; voices, rigs and music load over the frames after.
        config.SelectTheme(config.SavedThemeId);
        config.ApplyBackground();
        return config;
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => StartCoroutine(StartUp());

    protected override void OnDestroy()
    {
        if (_onThemeChanged is not null) Observer.Instance.RemoveObserver(QzMergoSaveData.CHANGE_QZ_MERGO_KEY, _onThemeChanged);
    }

    private IEnumerator StartUp()
    {
        yield return new WaitForSeconds(0.1f);
        // A change made through SetTheme is applied already; only one made on the record alone is applied here.
        _onThemeChanged = _ =>
        {
            if (themeConfig.Count > 0 && currentTheme != themeConfig[SavedThemeId].levelConfig) ApplyTheme();
        };
        Observer.Instance.AddObserver(QzMergoSaveData.CHANGE_QZ_MERGO_KEY, _onThemeChanged);
        StartCoroutine(LoadThemeContent());
        yield return new WaitForSeconds(0.4f);
        ReadRemoteTables();
        StartCoroutine(CountryDetector.GetCountryCode(code => country = code, false));
    }

    // A piece a frame behind the first screen; then the theme is applied again, its music with it.
    private IEnumerator LoadThemeContent()
    {
        if (themeConfig.Count > 0) yield return themeConfig[SavedThemeId].LoadContentOverFrames();
        ApplyTheme();
    }

    /// <summary>
    /// Takes "coin_bonus" when it has exactly as many entries, and "theme_sizes" when it has any; either is
    /// refused whole when one of its entries lies outside its sane range.
    /// </summary>
    public void ReadRemoteTables()
    {
        var remote = FirebaseRemoteConfig.Instance;
        if (remote is null) return;
        var bonus = ParseArray<int>(remote, "coin_bonus");
        if (bonus is not null && bonus.Count != coinBonus.Count) remote.ReportRefused("coin_bonus", $"has {bonus.Count} entries, not {coinBonus.Count}");
        else if (bonus is not null && InRange(remote, "coin_bonus", bonus.Select(b => (double)b))) coinBonus = bonus;
        var sizes = ParseArray<float>(remote, "theme_sizes");
        if (sizes is { Count: 0 }) remote.ReportRefused("theme_sizes", "is empty");
        else if (sizes is not null && InRange(remote, "theme_sizes", sizes.Select(s => (double)s))) themeSize = sizes;
    }

    private static bool InRange(FirebaseRemoteConfig remote, string key, IEnumerable<double> entries)
    {
        foreach (double entry in entries)
        {
            if (FirebaseRemoteConfig.InRange(key, entry)) continue;
            var range = FirebaseRemoteConfig.Ranges[key];
            remote.ReportRefused(key, $"has the entry {entry}, outside {range.Min} to {range.Max}");
            return false;
        }
        return true;
    }

    private static List<T>? ParseArray<T>(FirebaseRemoteConfig remote, string key)
    {
        var text = remote.GetString(key, "");
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonConvert.DeserializeObject<List<T>>(text) ?? throw new JsonException("null");
        }
        catch (Exception e) when (e is JsonException or OverflowException or FormatException)
        {
            remote.ReportRefused(key, $"is not a list of {typeof(T).Name} ({e.Message})");
            return null;
        }
    }

    public MergoThemeConfig GetThemeConfig(int index) => themeConfig[index];

    public MergoBackgroundConfig GetBackgroundConfig(int index) => backgroundConfigs[index];

    public int GetCoinBonus(int index) => coinBonus[index];

    public float GetThemeSize(int index) => index >= 0 && index < themeSize.Count ? themeSize[index] : 1f;

    /// <summary>Remote "cost_theme_{index}" when it is a whole number, else the table's price; negative: an advert unlocks it.</summary>
    public int GetThemeCost(int themeIndex)
    {
        int price = themeConfig[themeIndex].coinUnlock;
        var remote = FirebaseRemoteConfig.Instance;
        string key = "cost_theme_" + themeIndex;
        var text = remote?.GetString(key, "");
        if (string.IsNullOrWhiteSpace(text)) return price;
        if (int.TryParse(text.Trim(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int cost)) return cost;
        remote!.ReportRefused(key, $"= '{text}' is not a whole number of coins");
        return price;
    }

    /// <summary>Index of the first rank threshold the score reaches; the last index when it reaches none.</summary>
    public int GetScoreRank(int score)
    {
        for (int i = 0; i < totalScoreRank.Count; i++)
        {
            if (score >= totalScoreRank[i]) return i;
        }
        return totalScoreRank.Count - 1;
    }

    /// <summary>A mode's character size factor held to what fits the box.</summary>
    public float FitObjectScale(float scale)
    {
        // Each factor is in range, but two large ones together would still not fit the box.
        var (min, max) = FirebaseRemoteConfig.Ranges["object_size"];
        if (scale >= min && scale <= max) return scale;
        if (_reportedScale != scale) Debug.LogWarning($"Character size {scale} (remote size times theme size) is outside {min} to {max}; using {Math.Clamp(scale, min, max)}");
        _reportedScale = scale;
        return (float)Math.Clamp(scale, min, max);
    }

    /// <summary>Stores the choice in the record, which tells the board and everything showing the theme.</summary>
    /// <remarks>
    /// The theme is applied before the record tells anyone, so a board that hears of the change first still
    /// finds the new ladder (a game opened straight into the board hears before this configuration does).
    /// </remarks>
    public void SetTheme(int theme)
    {
        var record = Record;
        if (record is null || theme == record.GetTheme()) return;
        if (theme < 0 || theme >= themeConfig.Count)
        {
            Debug.LogWarning($"There is no theme {theme} (there are {themeConfig.Count}); the theme stays");
            return;
        }
        ApplyTheme(theme);
        record.SetTheme(theme);
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_ + $"theme_{theme + 1}");
    }

    public void SetBackground(int background)
    {
        Record?.SetBackground(background);
        ApplyBackground();
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_ + $"background_{background + 1}");
    }

    private void ApplyTheme() => ApplyTheme(SavedThemeId);

    private void ApplyTheme(int index)
    {
        if (index < 0 || index >= themeConfig.Count) return;
        themeConfig[index].EnsureContentLoaded();
        SelectTheme(index);
    }

    private void SelectTheme(int index)
    {
        if (index < 0 || index >= themeConfig.Count) return;
        var theme = themeConfig[index];
        theme.EnsurePicturesLoaded();
        currentTheme = theme.levelConfig;
        if (theme.background is not null) currentBackground = theme.background;
        currentAudioClip = theme.audioClip;
        if (currentAudioClip is not null && SoundController.Exists) SoundController.Instance!.PlayMusic(currentAudioClip.Name, true, 0.8f);
    }

    private void ApplyBackground()
    {
        int saved = SavedBackgroundId;
        if (saved >= 0 && saved < backgroundConfigs.Count) currentBackground = backgroundConfigs[saved].background;
    }
}

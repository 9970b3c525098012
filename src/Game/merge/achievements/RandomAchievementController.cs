using System.Globalization;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The random task's card: merge a number of characters into one level. When it is done its gift box pays
/// 50 coins and a new level is drawn by weight.
/// </summary>
public sealed class RandomAchievementController : Component
{
    public const int GiftCoins = 50;

    public Image? iconImage;
    public Image? progressFill;
    public Text? progressText;
    public UIButton? giftBoxButton;

    /// <summary>This card sits on the game screen, where coins fly to the board's counter.</summary>
    public bool isOnGameplay;
    public int objectiveAmount = 10;

    private Observer.CallBackObserver? _onProgress;
    private Observer.CallBackObserver? _onTheme;

    private static AchievementSaveData Record => SaveGameController.Instance!.AchievementSaveData;

    // A screen built without the run's lasting services (a test of the board alone) shows an empty card.
    private static bool Ready => SaveGameController.Exists && ConfigReaderController.Exists;

    private static List<RandomAchievementConfig> Configs => ConfigReaderController.Instance!.MyRandomAchievementConfigReader.GetConfigs();

    protected override void Start()
    {
        giftBoxButton?.SetUpEvent(ClaimGift);
        _onProgress = _ => Refresh();
        _onTheme = _ => SetUp();
        Observer.Instance.AddObserver(AchievementSaveData.CHANGE_RANDOM_ACHIEVEMENT_KEY, _onProgress);
        Observer.Instance.AddObserver(QzMergoSaveData.CHANGE_QZ_MERGO_KEY, _onTheme);
        SetUp();
    }

    protected override void OnDestroy()
    {
        if (_onProgress is not null) Observer.Instance.RemoveObserver(AchievementSaveData.CHANGE_RANDOM_ACHIEVEMENT_KEY, _onProgress);
        if (_onTheme is not null) Observer.Instance.RemoveObserver(QzMergoSaveData.CHANGE_QZ_MERGO_KEY, _onTheme);
    }

    public void SetUp()
    {
        if (!Ready) return;
        int level = Record.GetLevelRandom();
        var config = Configs.FirstOrDefault(c => c.level == level);
        objectiveAmount = config?.currentObjective ?? objectiveAmount;
        var ladder = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.CurrentTheme?.ZanyxLevelConfig : null;
        if (iconImage is not null && ladder is not null && level >= 0 && level < ladder.Count) iconImage.Sprite = ladder[level].sprite;
        Refresh();
    }

    public void Refresh()
    {
        if (!Ready) return;
        int progress = Record.GetCurrentObjectiveRandom();
        if (progressFill is not null) progressFill.FillAmount = Math.Clamp(progress / (float)objectiveAmount, 0f, 1f);
        if (progressText is not null) progressText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(progress, objectiveAmount), objectiveAmount);
        giftBoxButton?.GameObject.SetActive(progress >= objectiveAmount);
    }

    public void ClaimGift()
    {
        if (!Ready || Record.GetCurrentObjectiveRandom() < objectiveAmount) return;
        var at = giftBoxButton?.GameObject.RectTransform is { } rect ? UiSpace.CanvasToWorld(rect) : Transform.Position;
        RewardFactoryController.Instance?.ClaimRewardWithEffect(new RewardData(isOnGameplay ? RewardType.MergeCoin : RewardType.Coin, GiftCoins), at);
        Record.ChangeRandomLevel(GetRandomAchievementConfig(Configs, (float)GameRandom.Current.NextDouble()));
        SetUp();
    }

    /// <summary>A level drawn by weight; <paramref name="unit"/> is a uniform draw in [0, 1).</summary>
    public static int GetRandomAchievementConfig(IReadOnlyList<RandomAchievementConfig> configs, float unit)
    {
        if (configs.Count == 0) return 1;
        float total = configs.Sum(c => c.weight);
        float r = unit * total, sum = 0f;
        foreach (var config in configs)
        {
            sum += config.weight;
            if (r < sum) return config.level;
        }
        return configs[Math.Min(1, configs.Count - 1)].level;
    }
}

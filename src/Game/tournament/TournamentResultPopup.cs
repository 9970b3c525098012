using System.Globalization;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>
/// The result of an ended season: the panel of the player's final place, each holding its reward. Closing
/// it grants the reward, once per season however often it is opened, and starts the next season (none
/// while no trusted time is known: the ended season then stays, and its result can be opened again).
/// </summary>
public sealed class TournamentResultPopup : AnimationBasePopup
{
    public const float EffectDelay = 0.5f;

    /// <summary>Result panels by bucket: first, second, third, fourth to twentieth, the rest.</summary>
    public Dictionary<int, GameObject> topRanking = new();

    public GameModeEnum gameModeEnum = GameModeEnum.Normal;
    public List<UiParticleEmitter> topEffect = new(), normalEffect = new();

    public int ShownBucket { get; private set; } = -1;

    public override void InitializePopup(object? data)
    {
        if (data is GameModeEnum mode) gameModeEnum = mode;
        int rank = TournamentLauncher.PlayerRank(TournamentFaces.IdOf(gameModeEnum));
        ShownBucket = Bucket(rank);
        foreach (var panel in topRanking.Values) panel.SetActive(false);
        if (topRanking.TryGetValue(ShownBucket, out var own)) own.SetActive(true);
        CancelInvoke();
        Invoke(() => PlayEffects(rank < 4), EffectDelay);
    }

    public static int Bucket(int rank) => rank switch
    {
        1 => 0,
        2 => 1,
        3 => 2,
        <= 20 => 3,
        _ => 4,
    };

    private void PlayEffects(bool top)
    {
        foreach (var effect in top ? topEffect : normalEffect)
        {
            effect.GameObject.SetActive(true);
            effect.Emit(40);
        }
        foreach (var effect in top ? normalEffect : topEffect) effect.GameObject.SetActive(false);
    }

    public override void HidePopup(Action<object?>? endHide = null, bool isActive = false)
    {
        string id = TournamentFaces.IdOf(gameModeEnum);
        var record = TournamentFaces.Record;
        if (record?.GetTournament(id) is { isEnded: true } && !RewardFactoryController.Exists)
            Debug.LogWarning("No reward dispatcher on this screen: the season's reward and the next season wait for a screen with one");
        else if (record?.GetTournament(id) is { isEnded: true })
        {
            var reward = GetComponentsInChildren<PreviewRewardItem>().FirstOrDefault(item => item.GameObject.ActiveInHierarchy);
            if (reward is not null && record.ClaimReward(id))
            {
                Debug.Log("Reward: " + reward.amount.ToString(CultureInfo.InvariantCulture));
                var from = closeButton?.GameObject.RectTransform is { } rect ? UiSpace.CanvasToWorld(rect) : Transform.Position;
                RewardFactoryController.Instance!.ClaimRewardWithEffect(reward.GetData(), from);
            }
            if (TournamentManagerController.Exists) TournamentManagerController.Instance!.CreateTournament(id);
        }
        base.HidePopup(endHide, isActive);
    }
}

using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The loading screen: the bar fills in <see cref="duration"/> seconds while its icon travels along it,
/// then the home screen opens, or the board straight away for a player who has never finished a game.
/// </summary>
public sealed class LoadingPresenter : Component
{
    public const string Home = "Home";
    public const string Gameplay = "Gameplay";
    public const string LOADING = "Loading";

    public Image? loadingProgress;
    public RectTransform? icon;
    public float duration = 2f;

    protected override void Start()
    {
        if (loadingProgress is { } bar)
            Tweens.Fill(() => bar.FillAmount, v => bar.FillAmount = v, 1f, duration).SetEase(Ease.Linear).SetTarget(this).OnComplete(ChooseScene);
        else Invoke(ChooseScene, duration);
        icon?.LocalMoveXTo(200f, duration).SetEase(Ease.Linear).SetTarget(this);
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private static void ChooseScene()
    {
        FireBaseAnalytics.LogEventParams("loading_scene");
        bool played = SaveGameController.Exists && SaveGameController.Instance!.RankingSaveData.GetAllTimeList().Count > 0;
        CutsceneManager.Open(played ? Home : Gameplay);
    }
}

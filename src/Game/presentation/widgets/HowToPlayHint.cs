using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The first run's hint of how to play, over the box until the first drop. Once the player has dropped a
/// character it is remembered in the prefs and never shows again; a player who leaves before dropping
/// sees it next time.
/// </summary>
public sealed class HowToPlayHint : Component
{
    public const string SeenKey = "HowToPlayHintSeen";

    /// <summary>Seconds the hint takes to fade once the first character drops.</summary>
    public const float FadeSeconds = 0.4f;

    public CanvasGroup? hint;

    private Observer.CallBackObserver? _onStart;

    public static bool Seen => PlayerPrefs.GetInt(SeenKey, 0) == 1;

    protected override void Start()
    {
        if (hint is null) return;
        if (Seen)
        {
            hint.GameObject.SetActive(false);
            return;
        }
        hint.GameObject.SetActive(true);
        _onStart = _ => Dismiss();
        Observer.Instance.AddObserver(ObserverKey.START_GAME, _onStart);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Dismiss()
    {
        Unsubscribe();
        PlayerPrefs.SetInt(SeenKey, 1);
        if (hint is not { } group) return;
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).OnComplete(() => group.GameObject.SetActive(false));
    }

    private void Unsubscribe()
    {
        if (_onStart is null) return;
        Observer.Instance.RemoveObserver(ObserverKey.START_GAME, _onStart);
        _onStart = null;
    }
}

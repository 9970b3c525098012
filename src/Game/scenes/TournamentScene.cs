using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// Builds the "Tournament" scene: the merge board in the tournament's mode on the season's theme, with the
/// player's place, the time left and the standings over it in place of the endless best score.
/// </summary>
public static class TournamentScene
{
    public const string Name = TournamentLauncher.SceneName;

    public static void Build()
    {
        if (QzMergoGameConfig.Exists) QzMergoGameConfig.Instance!.GameMode = GameModeEnum.Normal;
        // Before the board: it starts a missing season as it opens, when the trusted time allows.
        TournamentManagerController.Create();
        var mode = new TournamentMode();
        var hud = GameplayScene.Build(mode);
        ThemeBackdrop(mode);
        TournamentLauncher.PlayThemeMusic(mode);
        var canvas = hud.Score.GameObject.GetComponentInParent<Canvas>()!.RectTransform!;
        canvas.GameObject.GetComponentInChildren<QzMergoHighscore>()?.GameObject.SetActive(false);
        StandingsBar(canvas, mode.Kind);
        new GameObject(nameof(TournamentEndWatcher)).AddComponent<TournamentEndWatcher>().mode = mode.Kind;
    }

    /// <summary>The season theme's picture behind the box.</summary>
    internal static void ThemeBackdrop(TournamentMode mode)
    {
        if (!QzMergoGameConfig.Exists || EngineObject.FindObjectOfType<BackdropFit>()?.backdrop is not { } backdrop) return;
        var config = QzMergoGameConfig.Instance!;
        if (config.ThemeConfig.Count > 0 && config.GetThemeConfig(mode.ThemeId).background is { } picture) backdrop.Sprite = picture;
    }

    /// <summary>Under the score: the player's medal and place in tournament <paramref name="kind"/>, the season's time left and, when asked for, the button to the standings.</summary>
    internal static void StandingsBar(RectTransform canvas, GameModeEnum kind)
    {
        var bar = UiKit.Rect("TournamentBar", canvas, new Vector2(0.5f, 1f), new Vector2(560f, 84f), new Vector2(0f, -232f));
        UiKit.Image(bar, UiSkin.Card, Color.White.WithAlpha(0.85f));
        var medal = TournamentViews.RankMedal(bar, "Medal", new Vector2(0f, 0.5f), 72f, new Vector2(50f, 0f));
        var follower = medal.GameObject.AddComponent<PlayerTournamentMedal>();
        follower.medal = medal;
        follower.gameMode = kind;
        var time = UiKit.Label(bar, "TimeLeft", "", 34f, UiSkin.SoftInk);
        time.RectTransform.OffsetMin = new Vector2(90f, 0f);
        time.RectTransform.OffsetMax = new Vector2(-150f, 0f);
        var countdown = time.GameObject.AddComponent<TournamentTimeText>();
        countdown.timeText = time;
        countdown.tournamentEvent = kind;
        UiKit.Button<RankingButton>(bar, "StandingsButton", "Ranks", UiSkin.Grape, new Vector2(1f, 0.5f), new Vector2(140f, 70f), new Vector2(-76f, 0f)).mode = kind;
    }
}

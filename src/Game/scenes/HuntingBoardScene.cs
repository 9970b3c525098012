using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Modes.Hunting;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// Builds the "Hunting" scene: the tournament's board in the hunting mode, with zombies among the drops.
/// The booster bar and the advert boosters give way to the reload bar and the shoot button; the hunting
/// tournament's place and time left sit under the score.
/// </summary>
public static class HuntingBoardScene
{
    public const string Name = OpenGameButton.HuntingScene;

    /// <summary>The shoot panel, canvas units: where the booster bar stands in the other boards.</summary>
    public static readonly Vector2 PanelSize = new(344f, 100f);

    public static void Build()
    {
        if (QzMergoGameConfig.Exists) QzMergoGameConfig.Instance!.GameMode = GameModeEnum.Hunting;
        // Before the board: it starts a missing season as it opens, when the trusted time allows.
        TournamentManagerController.Create();
        var mode = new HuntingMode();
        var hud = GameplayScene.Build(mode);
        var manager = EngineObject.FindObjectOfType<ZombieGameManagerController>()!;
        manager.zombieZanyxConfig = ZombieLadder.Load();
        TournamentScene.ThemeBackdrop(mode);
        TournamentLauncher.PlayThemeMusic(mode);
        var canvas = hud.Score.GameObject.GetComponentInParent<Canvas>()!.RectTransform!;
        canvas.GameObject.GetComponentInChildren<QzMergoHighscore>()?.GameObject.SetActive(false);
        // The standings popup lists the "Normal" tournament only; the place and the time left here are the hunt's.
        TournamentScene.StandingsBar(canvas, GameModeEnum.Hunting);
        new GameObject(nameof(TournamentEndWatcher)).AddComponent<TournamentEndWatcher>().mode = GameModeEnum.Hunting;
        WithoutBoosters(manager);
        ShootPanel(hud.Bottom, manager);
    }

    // Bullets are the only booster here: the bar, the advert shake and the offer go, and calling off an
    // armed shot gives nothing back (the bullets were not spent).
    private static void WithoutBoosters(ZombieGameManagerController manager)
    {
        foreach (var name in new[] { "BoosterSlot", "BoosterCorners", "BoosterOffer" })
        {
            if (GameObject.Find(name) is not { } part) continue;
            manager.gameControls.Remove(part);
            EngineObject.Destroy(part);
        }
        foreach (var control in manager.boosterControls)
        {
            if (control.GetComponentInChildren<CloseBoosterButton>(true) is { } close) close.isRestore = false;
        }
    }

    /// <summary>Bottom right: the reload bar with its "value/100" label, and the shoot button with the bullets in hand.</summary>
    private static void ShootPanel(RectTransform bottom, ZombieGameManagerController manager)
    {
        var panel = UiKit.Rect("ShootPanel", bottom, new Vector2(1f, 0f), PanelSize, new Vector2(-PanelSize.X / 2f - 14f, GameplayHud.BottomRowY + 6f));
        UiKit.Image(panel, UiSkin.Card, Color.White.WithAlpha(0.8f));
        manager.gameControls.Add(panel.GameObject);

        var caption = UiKit.Label(panel, "Caption", "RELOAD", 24f, UiSkin.SoftInk, TextAnchor.MiddleLeft);
        caption.RectTransform.Place(new Vector2(0f, 1f), new Vector2(190f, 34f), new Vector2(20f, -10f), new Vector2(0f, 1f));
        var track = UiKit.Rect("ReloadTrack", panel, new Vector2(0f, 0f), new Vector2(190f, 38f), new Vector2(115f, 30f));
        UiKit.Image(track, UiSkin.Bar, UiSkin.Track).PixelsPerUnitMultiplier = 1.6f;
        var fill = UiKit.Image(UiKit.Stretched("ReloadFill", track), UiSkin.Bar, UiSkin.Sun, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.PixelsPerUnitMultiplier = 1.6f;
        fill.FillAmount = 0f;
        var bar = track.GameObject.AddComponent<LevelProgressController>();
        bar.progressType = ProgressType.LOADING;
        bar.progressImage = fill;
        bar.currentValue = 0f;
        bar.EffectTime = 0.5f;
        bar.progressText = UiKit.Label(track, "ReloadText", "0/100", 24f, UiSkin.Ink);
        manager.reloadProgressController = bar;

        var shoot = UiKit.Button<ShootingZombieController>(panel, "ShootButton", "Shoot", UiSkin.Coral, new Vector2(1f, 0.5f), new Vector2(124f, 84f), new Vector2(-72f, 0f));
        shoot.zombieGameManagerController = manager;
        var label = shoot.GetComponentInChildren<Text>();
        if (label) label!.FontSize = 34f;
        var badge = UiKit.Rect("Bullets", shoot.Transform, new Vector2(1f, 1f), new Vector2(48f, 48f), new Vector2(-6f, -6f));
        UiKit.Image(badge, UiSkin.Dot, UiSkin.Ink, ImageType.Simple).RaycastTarget = false;
        shoot.bulletText = UiKit.Label(badge, "Count", "0", 28f, Color.White);
        shoot.bulletText.RaycastTarget = false;
    }
}

using System.Numerics;
using PoolingObject.Runtime;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Services;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// Builds the "Home" scene, the hub between games: coins, settings and Quit along the top; the title; the
/// theme's top character with the tournament's card beside it; the best score; Play and, with a saved board,
/// Continue; the buttons of the other modes when those exist; the theme shop with its badge, the ladder and
/// how to play; and a row for the entries that later features bring. Everything hangs from the top, the middle or the bottom of the canvas,
/// so it holds from 9:16 to 16:9.
/// </summary>
public static class HomeScene
{
    public const string Name = LoadingPresenter.Home;

    /// <summary>The scene of each mode button; a button is placed only when its scene is registered. The tournament has its card instead.</summary>
    private static readonly (string Scene, string Label, GameModeEnum Mode)[] Modes = [(OpenGameButton.HuntingScene, "Hunting", GameModeEnum.Hunting)];

    /// <summary>Height of the band under the title that holds the hero and the tournament's card.</summary>
    private const float HeroBand = 320f;

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.GameObject.AddComponent<AutoScaleCamera>();
        camera.BackgroundColor = new Color(0.55f, 0.47f, 0.9f);
        PopupTemplates.CreateLayer(camera);
        // The gifts claimed on Home fly their coins and boosters from the pool.
        new GameObject("ObjectPool").AddComponent<ObjectPool>();

        var root = GameObject.CreateUI("HomeCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<AutoScalerCanvas>();
        root.AddComponent<EscapeToPause>().onIdle = QuitPopup.Ask;
        root.AddComponent<HomeController>();
        // The rating prompt comes some seconds into Home, once, until the player answers it.
        new GameObject(nameof(TimeToOpenRating)).AddComponent<TimeToOpenRating>();
        var canvas = root.RectTransform!;
        UiKit.Image(UiKit.Stretched("Backdrop", canvas), UiSkin.Backdrop, Color.White, ImageType.Simple);

        TopBar(canvas);
        Title(canvas);
        PlayButtons(canvas);
        ShopRow(canvas);
        HomeEntryRow.Build(canvas);
    }

    private static void TopBar(RectTransform canvas)
    {
        var coins = EconomyHud.CoinCounter(canvas, new Vector2(175f, -100f));
        AchievementTemplates.RandomCard(canvas, new Vector2(0f, 1f), new Vector2(190f, -230f), onGameplay: false);
        EconomyHud.RewardDispatcher(canvas, coins.GameObject.RectTransform!).GetComponent<ClaimThemeReward>()!.showThemePopup =
            index => PopupManager.Instance?.ShowPopup<UnlockThemePopup>(index);

        var gear = UiKit.Rect("SettingButton", canvas, new Vector2(1f, 1f), new Vector2(130f, 130f), new Vector2(-100f, -100f));
        UiKit.Image(gear, SkinSprites.Load("UI/settings"), Color.White, ImageType.Simple);
        gear.GameObject.AddComponent<Platform.Button>();
        gear.GameObject.AddComponent<EffectScale>();
        gear.GameObject.AddComponent<OpenSettingButton>();

        UiKit.Button(canvas, "QuitButton", "Quit", UiSkin.Coral, new Vector2(1f, 1f), new Vector2(190f, 100f), new Vector2(-275f, -100f)).SetUpEvent(QuitPopup.Ask);
    }

    private static void Title(RectTransform canvas)
    {
        var title = UiKit.Label(UiKit.Rect("Title", canvas, new Vector2(0.5f, 1f), new Vector2(1000f, 300f), new Vector2(0f, -300f)), "Text", "Zanyx\nMerge", 150f, Color.White);
        title.LineSpacing = 0.95f;
        title.ShadowColor = new Color(0.2f, 0.1f, 0.35f, 0.4f);
        title.ShadowOffset = new Vector2(0f, -8f);
        title.GameObject.AddComponent<WordWobbleEffect>().amplitude = 6f;

        HeroAndTournament(canvas);
    }

    /// <summary>
    /// The applied theme's top character and, when the tournament's scene exists, its card beside it, centred
    /// together in one band so the pair fits the 1080 units of an upright screen.
    /// </summary>
    private static void HeroAndTournament(RectTransform canvas)
    {
        var band = UiKit.Row("HeroBand", canvas, new Vector2(0.5f, 0.5f), new Vector2(1000f, HeroBand), new Vector2(0f, 310f), 40f);
        var ladder = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.CurrentTheme?.ZanyxLevelConfig : null;
        bool tournament = SceneManager.Exists(TournamentScene.Name);
        if (ladder is { Count: > 0 })
        {
            var hero = UiKit.Rect("Hero", band, Vector2.Zero, new Vector2(tournament ? HeroBand : 360f, tournament ? HeroBand : 360f));
            UiKit.Image(hero, ladder[^1].sprite, Color.White, ImageType.Simple);
        }
        if (tournament) TournamentPreview.Create(band, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>A column under the hero: the best score, Continue when a board is saved, Play, then the other modes whose scenes exist.</summary>
    private static void PlayButtons(RectTransform canvas)
    {
        var column = UiKit.Rect("PlayColumn", canvas, new Vector2(0.5f, 0.5f), new Vector2(900f, 620f), new Vector2(0f, -175f));
        var stack = column.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 24f;
        stack.ChildAlignment = TextAnchor.UpperCenter;

        var best = UiKit.Rect("BestPanel", column, Vector2.Zero, new Vector2(420f, 90f));
        UiKit.Image(best, UiSkin.Card, Color.White.WithAlpha(0.9f));
        UiKit.Label(best, "Caption", "BEST", 36f, UiSkin.SoftInk, TextAnchor.MiddleLeft).RectTransform.OffsetMin = new Vector2(36f, 0f);
        var bestValue = UiKit.Label(best, "Value", "0", 46f, UiSkin.Ink, TextAnchor.MiddleRight);
        bestValue.RectTransform.OffsetMax = new Vector2(-36f, 0f);
        best.GameObject.AddComponent<TopRankingScore>().topScoreText = bestValue;

        var record = SaveGameController.Exists ? SaveGameController.Instance!.GameSaveData : null;
        bool saved = record is not null && !record.IsBanked && record.GetSaveData().saveItems.Count > 0;
        if (saved) UiKit.Button<NewGameButton>(column, "ContinueButton", "Continue", UiSkin.Mint, Vector2.Zero, new Vector2(560f, 150f)).newGameType = NewGameEnum.Continue;
        UiKit.Button<NewGameButton>(column, "NewGameButton", saved ? "New game" : "Play", saved ? UiSkin.Sky : UiSkin.Mint, Vector2.Zero, new Vector2(560f, 150f));

        var modes = Modes.Where(m => SceneManager.Exists(m.Scene)).ToList();
        if (modes.Count == 0) return;
        var row = UiKit.Rect("ModeRow", column, Vector2.Zero, new Vector2(900f, 120f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var mode in modes) UiKit.Button<OpenGameButton>(row, mode.Label + "Button", mode.Label, UiSkin.Grape, Vector2.Zero, new Vector2(400f, 120f)).gameModeEnum = mode.Mode;
    }

    /// <summary>The theme shop with its badge, the ladder of the applied theme and how to play.</summary>
    private static void ShopRow(RectTransform canvas)
    {
        var row = UiKit.Rect("ShopRow", canvas, new Vector2(0.5f, 0f), new Vector2(900f, 170f), new Vector2(0f, 400f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var theme = UiKit.Button<ThemeButton>(row, "ThemeButton", "Themes", UiSkin.Sun, Vector2.Zero, new Vector2(280f, 150f));
        var badge = UiKit.Rect("Badge", theme.Transform, new Vector2(1f, 1f), new Vector2(64f, 64f), new Vector2(-18f, -14f));
        UiKit.Image(badge, UiSkin.Dot, UiSkin.Coral, ImageType.Simple).RaycastTarget = false;
        UiKit.Label(badge, "Mark", "!", 44f, Color.White);
        badge.GameObject.SetActive(false);
        theme.GameObject.AddComponent<NotificationThemeController>().notificationObj = badge.GameObject;
        UiKit.Button<EvolutionButton>(row, "EvolutionButton", "Ladder", UiSkin.Grape, Vector2.Zero, new Vector2(280f, 150f));
        UiKit.Button<GameplayTutorialButton>(row, "TutorialButton", "How to", UiSkin.Sky, Vector2.Zero, new Vector2(280f, 150f));
    }
}

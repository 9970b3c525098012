using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>Builds the "Home" scene: the title, the theme's top character, the best score, continue, new game and settings.</summary>
public static class HomeScene
{
    public const string Name = LoadingPresenter.Home;

    public static void Build()
    {
        if (GameDataController.Exists) GameDataController.Instance!.isLoseGame = false;
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.GameObject.AddComponent<AutoScaleCamera>();
        camera.BackgroundColor = new Color(0.55f, 0.47f, 0.9f);
        PopupTemplates.CreateLayer(camera);

        var root = GameObject.CreateUI("HomeCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<AutoScalerCanvas>();
        root.AddComponent<EscapeToPause>().pauseWhenIdle = false;
        var canvas = root.RectTransform!;
        UiKit.Image(UiKit.Stretched("Backdrop", canvas), UiSkin.Backdrop, Color.White, ImageType.Simple);

        var title = UiKit.Label(UiKit.Rect("Title", canvas, new Vector2(0.5f, 1f), new Vector2(1000f, 300f), new Vector2(0f, -300f)), "Text", "Zanyx\nMerge", 150f, Color.White);
        title.LineSpacing = 0.95f;
        title.ShadowColor = new Color(0.2f, 0.1f, 0.35f, 0.4f);
        title.ShadowOffset = new Vector2(0f, -8f);

        var ladder = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.CurrentTheme?.ZanyxLevelConfig : null;
        if (ladder is { Count: > 0 })
        {
            var hero = UiKit.Rect("Hero", canvas, new Vector2(0.5f, 0.5f), new Vector2(460f, 460f), new Vector2(0f, 120f));
            UiKit.Image(hero, ladder[^1].sprite, Color.White, ImageType.Simple);
        }

        var best = UiKit.Rect("BestPanel", canvas, new Vector2(0.5f, 0.5f), new Vector2(420f, 90f), new Vector2(0f, -190f));
        UiKit.Image(best, UiSkin.Card, Color.White.WithAlpha(0.9f));
        UiKit.Label(best, "Caption", "BEST", 36f, UiSkin.SoftInk, TextAnchor.MiddleLeft).RectTransform.OffsetMin = new Vector2(36f, 0f);
        var bestValue = UiKit.Label(best, "Value", "0", 46f, UiSkin.Ink, TextAnchor.MiddleRight);
        bestValue.RectTransform.OffsetMax = new Vector2(-36f, 0f);
        best.GameObject.AddComponent<TopRankingScore>().topScoreText = bestValue;

        var record = SaveGameController.Exists ? SaveGameController.Instance!.GameSaveData : null;
        bool saved = record is not null && !record.IsBanked && record.GetSaveData().saveItems.Count > 0;
        float y = saved ? -330f : -360f;
        if (saved)
        {
            var resume = UiKit.Button(canvas, "ContinueButton", "Continue", UiSkin.Mint, new Vector2(0.5f, 0.5f), new Vector2(560f, 160f), new Vector2(0f, y));
            resume.SetUpEvent(() => CutsceneManager.Open(LoadingPresenter.Gameplay));
            y -= 190f;
        }
        UiKit.Button<NewGameButton>(canvas, "NewGameButton", "New game", saved ? UiSkin.Sky : UiSkin.Mint, new Vector2(0.5f, 0.5f), new Vector2(560f, 160f), new Vector2(0f, y));

        var gear = UiKit.Rect("SettingButton", canvas, new Vector2(1f, 1f), new Vector2(130f, 130f), new Vector2(-100f, -100f));
        UiKit.Image(gear, SkinSprites.Load("UI/settings"), Color.White, ImageType.Simple);
        gear.GameObject.AddComponent<Platform.Button>();
        gear.GameObject.AddComponent<EffectScale>();
        gear.GameObject.AddComponent<OpenSettingButton>();
    }
}

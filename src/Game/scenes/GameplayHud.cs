using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// The gameplay screen's overlay: the settings gear, the coins held, the score that counts up with the best
/// under it, and the next character in its bubble, in one row above the lane the waiting character moves
/// along, with the way home under the gear; along the bottom, above the banner, the ladder of levels. All of it sits in a portrait column
/// over the box, so it keeps its place beside the box however wide the window.
/// </summary>
public sealed class GameplayHud
{
    /// <summary>
    /// Canvas units from the safe bottom (above the banner) to the middle of the bottom row. The row is at
    /// most twice as tall: the box's floor ends about 90 units above the banner on the smallest windows.
    /// </summary>
    public const float BottomRowY = 46f;

    private GameplayHud(NumberRunEffect score, Image next, ConsumableAmountPresenter coins, RectTransform column, RectTransform bottom, GameObject touchToPlay)
    {
        Score = score;
        Next = next;
        Coins = coins;
        Column = column;
        Bottom = bottom;
        TouchToPlay = touchToPlay;
    }

    public NumberRunEffect Score { get; }

    public Image Next { get; }

    /// <summary>The coin counter, where coins earned on the board fly to.</summary>
    public ConsumableAmountPresenter Coins { get; }

    /// <summary>The portrait column over the box that the screen's controls are placed in.</summary>
    public RectTransform Column { get; }

    /// <summary>The part of the column above the banner's strip: bottom controls go in it.</summary>
    public RectTransform Bottom { get; }
    /// <summary>The hint over the box until the first drop.</summary>
    public GameObject TouchToPlay { get; }

    /// <summary>Where score labels fly to: the score display, in world units.</summary>
    public Vector3 ScoreWorldTarget => new(0f, 8.4f, 0f);

    /// <summary>A screen canvas of the gameplay scene with its portrait column.</summary>
    public static RectTransform ColumnCanvas(string name, int sortingOrder)
    {
        var root = GameObject.CreateUI(name);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        root.AddComponent<AutoScalerCanvas>();
        var column = UiKit.Stretched("Column", root.Transform);
        column.GameObject.AddComponent<PortraitColumn>();
        return column;
    }

    public static GameplayHud Create()
    {
        var column = ColumnCanvas("GameplayCanvas", 10);
        column.Parent!.GameObject.AddComponent<EscapeToPause>();
        // The arrows, Space, Enter and the pad's A aim and drop here; the focus keys serve its popups.
        column.Parent!.GameObject.GetComponent<Canvas>()!.KeyNavigation = false;

        var gear = UiKit.Rect("SettingButton", column, new Vector2(0f, 1f), new Vector2(116f, 116f), new Vector2(74f, -84f));
        UiKit.Image(gear, SkinSprites.Load("UI/settings"), Color.White, ImageType.Simple);
        gear.GameObject.AddComponent<Button>();
        gear.GameObject.AddComponent<EffectScale>();
        gear.GameObject.AddComponent<OpenSettingButton>().typeEnum = SettingTypeEnum.Setting;

        var coins = EconomyHud.CoinCounter(column, new Vector2(254f, -84f));

        var home = UiKit.Rect("BackToHomeButton", column, new Vector2(0f, 1f), new Vector2(100f, 100f), new Vector2(74f, -220f));
        UiKit.Image(home, SkinSprites.Load("UI/home"), Color.White, ImageType.Simple);
        home.GameObject.AddComponent<Button>();
        home.GameObject.AddComponent<EffectScale>();
        home.GameObject.AddComponent<BackToHomeButton>();

        var touchToPlay = UiKit.Rect("TouchToPlay", column, new Vector2(0.5f, 0.5f), new Vector2(700f, 110f), new Vector2(0f, 360f));
        var touchText = UiKit.Label(touchToPlay, "Text", "Slide and release to drop", 52f, Color.White);
        touchText.ShadowColor = new Color(0.2f, 0.1f, 0.35f, 0.5f);
        touchText.RaycastTarget = false;

        var scorePanel = UiKit.Rect("ScorePanel", column, new Vector2(0.5f, 1f), new Vector2(300f, 148f), new Vector2(0f, -84f));
        UiKit.Image(scorePanel, UiSkin.Card, Color.White.WithAlpha(0.92f));
        var caption = UiKit.Label(scorePanel, "Caption", "SCORE", 30f, UiSkin.SoftInk);
        caption.RectTransform.OffsetMin = new Vector2(0f, 110f);
        caption.RectTransform.OffsetMax = new Vector2(0f, -4f);
        var value = UiKit.Label(scorePanel, "Value", "0", 66f, UiSkin.Ink);
        value.RectTransform.OffsetMin = new Vector2(0f, 44f);
        value.RectTransform.OffsetMax = new Vector2(0f, -32f);
        var score = value.GameObject.AddComponent<NumberRunEffect>();
        score.numberText = value;
        score.duration = 0.6f;
        score.targetValue = 0f;

        // The best score inside the card, so nothing hangs down into the lane.
        var best = UiKit.Rect("BestPanel", scorePanel, new Vector2(0.5f, 0f), new Vector2(250f, 40f), new Vector2(0f, 28f));
        UiKit.Image(best, UiSkin.Well, Color.White);
        var bestCaption = UiKit.Label(best, "Caption", "BEST", 24f, UiSkin.SoftInk, TextAnchor.MiddleLeft);
        bestCaption.RectTransform.OffsetMin = new Vector2(20f, 0f);
        var bestValue = UiKit.Label(best, "Value", "0", 30f, UiSkin.Ink, TextAnchor.MiddleRight);
        bestValue.RectTransform.OffsetMax = new Vector2(-20f, 0f);
        best.GameObject.AddComponent<QzMergoHighscore>().highScoreText = bestValue;

        AchievementTemplates.RandomCard(column, new Vector2(1f, 1f), new Vector2(-170f, -240f), onGameplay: true);
        var nextPanel = UiKit.Rect("NextPanel", column, new Vector2(1f, 1f), new Vector2(146f, 148f), new Vector2(-85f, -84f));
        UiKit.Image(nextPanel, UiSkin.Card, Color.White.WithAlpha(0.92f));
        var nextCaption = UiKit.Label(nextPanel, "Caption", "NEXT", 30f, UiSkin.SoftInk);
        nextCaption.RectTransform.OffsetMin = new Vector2(0f, 110f);
        nextCaption.RectTransform.OffsetMax = new Vector2(0f, -4f);
        var picture = UiKit.Rect("Picture", nextPanel, new Vector2(0.5f, 0.5f), new Vector2(96f, 96f), new Vector2(0f, -14f));
        var next = UiKit.Image(picture, null, Color.White, ImageType.Simple);

        CreateHint(column);

        // Everything at the bottom sits above the banner's strip.
        var aboveBanner = UiKit.Stretched("AboveBanner", column);
        aboveBanner.GameObject.AddComponent<BannerSafeArea>();
        CreateEvolutionBar(aboveBanner);
        EconomyHud.RewardDispatcher(column.Parent!.GameObject.RectTransform!, coins.GameObject.RectTransform!);
        return new GameplayHud(score, next, coins, column, aboveBanner, touchToPlay.GameObject);
    }

    /// <summary>
    /// The first run's hint, a card in the upper box under the danger line. It takes no presses: a press on
    /// it is a press on the box.
    /// </summary>
    private static void CreateHint(RectTransform column)
    {
        var card = UiKit.Rect("HowToPlayHint", column, new Vector2(0.5f, 0.5f), new Vector2(760f, 250f), new Vector2(0f, 170f));
        var group = card.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        UiKit.Image(card, Shapes.ButtonFace("hint-card", new Color(0.16f, 0.12f, 0.24f, 0.82f), 120), Color.White);
        var text = UiKit.Label(card, "Text",
            "Press in the box and slide to aim,\nrelease to drop.\nTwo alike <color=#ffd84a>merge</color> into the next one!", 40f, Color.White);
        text.LineSpacing = 1.2f;
        text.RectTransform.OffsetMin = new Vector2(30f, 16f);
        text.RectTransform.OffsetMax = new Vector2(-30f, -16f);
        card.GameObject.SetActive(false);
        column.GameObject.AddComponent<HowToPlayHint>().hint = group;
    }

    /// <summary>The eleven levels of the ladder in play, small, along the bottom under the box, left of the booster bar.</summary>
    private static void CreateEvolutionBar(RectTransform bottom)
    {
        const int levels = 11;
        const float cell = 46f, width = levels * cell + 20f;
        var bar = UiKit.Rect("EvolutionBar", bottom, new Vector2(0f, 0f), new Vector2(width, cell + 24f), new Vector2(14f + width / 2f, BottomRowY));
        UiKit.Image(bar, UiSkin.Card, Color.White.WithAlpha(0.7f));
        var controller = bar.GameObject.AddComponent<EvolutionBarController>();
        for (int i = 0; i < levels; i++)
        {
            var slot = UiKit.Rect($"Level{i}", bar, new Vector2(0.5f, 0.5f), new Vector2(cell - 8f, cell - 8f), new Vector2((i - (levels - 1) / 2f) * cell, 0f));
            controller.evolutionImages.Add(UiKit.Image(slot, null, Color.White, ImageType.Simple));
        }
    }
}

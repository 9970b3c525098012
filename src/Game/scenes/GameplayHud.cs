using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The gameplay screen's overlay: the settings gear, the way home, the score that counts up, the next character in its bubble, the coins held and the hint before the first drop.</summary>
public sealed class GameplayHud
{
    private GameplayHud(NumberRunEffect score, Image next, ConsumableAmountPresenter coins, GameObject touchToPlay)
    {
        Score = score;
        Next = next;
        Coins = coins;
        TouchToPlay = touchToPlay;
    }

    public NumberRunEffect Score { get; }

    public Image Next { get; }

    /// <summary>The coin counter, where coins earned on the board fly to.</summary>
    public ConsumableAmountPresenter Coins { get; }

    /// <summary>The hint over the box until the first drop.</summary>
    public GameObject TouchToPlay { get; }

    /// <summary>Where score labels fly to: the score display, in world units.</summary>
    public Vector3 ScoreWorldTarget => new(0f, 8.4f, 0f);

    public static GameplayHud Create()
    {
        var root = GameObject.CreateUI("GameplayCanvas");
        var hudCanvas = root.AddComponent<Canvas>();
        hudCanvas.SortingOrder = 10;
        // The arrows, Space, Enter and the pad's A aim and drop here; the focus keys serve its popups.
        hudCanvas.KeyNavigation = false;
        root.AddComponent<AutoScalerCanvas>();
        root.AddComponent<EscapeToPause>();
        var canvas = root.RectTransform!;

        var gear = UiKit.Rect("SettingButton", canvas, new Vector2(0f, 1f), new Vector2(140f, 140f), new Vector2(110f, -110f));
        UiKit.Image(gear, SkinSprites.Load("UI/settings"), Color.White, ImageType.Simple);
        gear.GameObject.AddComponent<Button>();
        gear.GameObject.AddComponent<EffectScale>();
        gear.GameObject.AddComponent<OpenSettingButton>().typeEnum = SettingTypeEnum.Setting;

        var home = UiKit.Rect("BackToHomeButton", canvas, new Vector2(0f, 1f), new Vector2(120f, 120f), new Vector2(100f, -400f));
        UiKit.Image(home, SkinSprites.Load("UI/home"), Color.White, ImageType.Simple);
        home.GameObject.AddComponent<Button>();
        home.GameObject.AddComponent<EffectScale>();
        home.GameObject.AddComponent<BackToHomeButton>();

        var hint = UiKit.Rect("TouchToPlay", canvas, new Vector2(0.5f, 0.5f), new Vector2(700f, 110f), new Vector2(0f, 360f));
        var hintText = UiKit.Label(hint, "Text", "Slide and release to drop", 52f, Color.White);
        hintText.ShadowColor = new Color(0.2f, 0.1f, 0.35f, 0.5f);
        hintText.RaycastTarget = false;

        var scorePanel = UiKit.Rect("ScorePanel", canvas, new Vector2(0.5f, 1f), new Vector2(360f, 150f), new Vector2(0f, -110f));
        UiKit.Image(scorePanel, UiSkin.Card, Color.White.WithAlpha(0.92f));
        var caption = UiKit.Label(scorePanel, "Caption", "SCORE", 34f, UiSkin.SoftInk);
        caption.RectTransform.OffsetMin = new Vector2(0f, 80f);
        var value = UiKit.Label(scorePanel, "Value", "0", 72f, UiSkin.Ink);
        value.RectTransform.OffsetMax = new Vector2(0f, -36f);
        var score = value.GameObject.AddComponent<NumberRunEffect>();
        score.numberText = value;
        score.duration = 0.6f;
        score.targetValue = 0f;

        var nextPanel = UiKit.Rect("NextPanel", canvas, new Vector2(1f, 1f), new Vector2(190f, 220f), new Vector2(-130f, -130f));
        UiKit.Image(nextPanel, UiSkin.Card, Color.White.WithAlpha(0.92f));
        var nextCaption = UiKit.Label(nextPanel, "Caption", "NEXT", 34f, UiSkin.SoftInk);
        nextCaption.RectTransform.OffsetMin = new Vector2(0f, 150f);
        var picture = UiKit.Rect("Picture", nextPanel, new Vector2(0.5f, 0.5f), new Vector2(130f, 130f), new Vector2(0f, -16f));
        var next = UiKit.Image(picture, null, Color.White, ImageType.Simple);

        var best = UiKit.Rect("BestPanel", canvas, new Vector2(0.5f, 1f), new Vector2(240f, 56f), new Vector2(0f, -215f));
        UiKit.Image(best, UiSkin.Card, Color.White.WithAlpha(0.8f));
        var bestCaption = UiKit.Label(best, "Caption", "BEST", 28f, UiSkin.SoftInk, TextAnchor.MiddleLeft);
        bestCaption.RectTransform.OffsetMin = new Vector2(24f, 0f);
        var bestValue = UiKit.Label(best, "Value", "0", 34f, UiSkin.Ink, TextAnchor.MiddleRight);
        bestValue.RectTransform.OffsetMax = new Vector2(-24f, 0f);
        best.GameObject.AddComponent<QzMergoHighscore>().highScoreText = bestValue;

        // Everything at the bottom sits above the banner's strip.
        var aboveBanner = UiKit.Stretched("AboveBanner", canvas);
        aboveBanner.GameObject.AddComponent<BannerSafeArea>();
        CreateEvolutionBar(aboveBanner);
        var coins = EconomyHud.CoinCounter(canvas);
        EconomyHud.RewardDispatcher(canvas, coins.GameObject.RectTransform!);
        return new GameplayHud(score, next, coins, hint.GameObject);
    }

    /// <summary>The eleven levels of the ladder in play, small, along the bottom under the box, left of the booster bar.</summary>
    private static void CreateEvolutionBar(RectTransform canvas)
    {
        const int levels = 11;
        const float cell = 50f, width = levels * cell + 24f;
        var bar = UiKit.Rect("EvolutionBar", canvas, new Vector2(0f, 0f), new Vector2(width, cell + 34f), new Vector2(14f + width / 2f, 72f));
        UiKit.Image(bar, UiSkin.Card, Color.White.WithAlpha(0.7f));
        var controller = bar.GameObject.AddComponent<EvolutionBarController>();
        for (int i = 0; i < levels; i++)
        {
            var slot = UiKit.Rect($"Level{i}", bar, new Vector2(0.5f, 0.5f), new Vector2(cell - 8f, cell - 8f), new Vector2((i - (levels - 1) / 2f) * cell, 0f));
            controller.evolutionImages.Add(UiKit.Image(slot, null, Color.White, ImageType.Simple));
        }
    }
}

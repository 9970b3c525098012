using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The tournament's card for the home screen: the season theme's picture, the season and time left, the player's medal.</summary>
public static class TournamentPreview
{
    public static readonly Vector2 Size = new(520f, 300f);

    /// <summary>
    /// Places the card under <paramref name="parent"/> and makes sure the screen keeps the tournament going
    /// (the manager and the trusted clock). With no tab bar the first tap shows the introduction.
    /// </summary>
    public static PreviewTournamentController Create(RectTransform parent, Vector2 anchor, Vector2 position, TabBarController? tabs = null)
    {
        if (!TournamentManagerController.Exists) TournamentManagerController.Create();
        var card = UiKit.Rect("TournamentPreview", parent, anchor, Size, position);
        UiKit.Image(card, UiSkin.ButtonFace(UiSkin.Grape), Color.White);
        card.GameObject.AddComponent<Button>();
        card.GameObject.AddComponent<EffectScale>();
        var preview = card.GameObject.AddComponent<PreviewTournamentController>();
        preview.previewButton = card.GameObject.AddComponent<UIButton>();
        preview.homeTabBarController = tabs;
        preview.isShowTab = tabs is not null;

        var picture = UiKit.Rect("Theme", card, new Vector2(0f, 0.5f), new Vector2(200f, 200f), new Vector2(130f, 10f));
        // Until a season exists (offline on a first run) the card shows the theme the first season plays.
        preview.previewImage = UiKit.Image(picture, FirstSeasonIcon(), Color.White, ImageType.Simple);
        var title = Line(card, "Title", "TOURNAMENT", 40f, Color.White, 210f);
        title.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        var season = Line(card, "Season", "", 36f, Color.White, 145f);
        season.GameObject.AddComponent<TournamentSeasonText>().seasonText = season;
        var time = Line(card, "TimeLeft", "", 34f, new Color(1f, 0.95f, 0.75f), 85f);
        time.GameObject.AddComponent<TournamentTimeText>().timeText = time;
        Line(card, "Tagline", "70 rivals, 3 days", 28f, Color.White.WithAlpha(0.85f), 25f);
        preview.tournamentRankingMedal = TournamentViews.RankMedal(card, "Medal", new Vector2(0f, 1f), 96f, new Vector2(40f, -40f));
        preview.tournamentRankingMedal.GameObject.SetActive(false);
        return preview;
    }

    /// <summary>One line of the card's right side, 60 units high, its bottom <paramref name="bottom"/> above the card's.</summary>
    private static Text Line(RectTransform card, string name, string text, float size, Color color, float bottom)
    {
        var label = UiKit.Label(card, name, text, size, color);
        label.RectTransform.AnchorMin = Vector2.Zero;
        label.RectTransform.AnchorMax = new Vector2(1f, 0f);
        label.RectTransform.OffsetMin = new Vector2(240f, bottom);
        label.RectTransform.OffsetMax = new Vector2(-10f, bottom + 60f);
        return label;
    }

    private static Sprite? FirstSeasonIcon()
    {
        if (!QzMergoGameConfig.Exists || !SaveGameController.Exists) return null;
        var config = QzMergoGameConfig.Instance!;
        int theme = SaveGameController.Instance!.TournamentSaveData.GetTheme(TournamentFaces.IdOf(GameModeEnum.Normal));
        return theme >= 0 && theme < config.ThemeConfig.Count ? config.GetThemeConfig(theme).storeIcon : null;
    }
}

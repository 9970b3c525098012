using System.Numerics;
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
        preview.previewImage = UiKit.Image(picture, null, Color.White, ImageType.Simple);
        var title = UiKit.Label(card, "Title", "TOURNAMENT", 46f, Color.White);
        title.RectTransform.OffsetMin = new Vector2(230f, 150f);
        title.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        var season = UiKit.Label(card, "Season", "", 36f, Color.White);
        season.RectTransform.OffsetMin = new Vector2(230f, 80f);
        season.RectTransform.OffsetMax = new Vector2(0f, -110f);
        season.GameObject.AddComponent<TournamentSeasonText>().seasonText = season;
        var time = UiKit.Label(card, "TimeLeft", "", 34f, new Color(1f, 0.95f, 0.75f));
        time.RectTransform.OffsetMin = new Vector2(230f, 20f);
        time.RectTransform.OffsetMax = new Vector2(0f, -170f);
        time.GameObject.AddComponent<TournamentTimeText>().timeText = time;
        preview.tournamentRankingMedal = TournamentViews.RankMedal(card, "Medal", new Vector2(0f, 1f), 96f, new Vector2(40f, -40f));
        preview.tournamentRankingMedal.GameObject.SetActive(false);
        return preview;
    }
}

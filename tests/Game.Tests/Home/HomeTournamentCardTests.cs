/*
 * Drives a simulated Home scene through its tournament card, once with a season available and once
 * offline. Both tests fetch the card through Card, press its button, step the host's clock and
 * read the outcome from the active scene, the open popup and the saved tournament data. The online
 * test depends on its order: the introduction has to be opened and closed before a second press
 * can lead to the tournament scene.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Home;

/// <summary>The tournament's card on Home: the way into the season, online or not.</summary>
public sealed class HomeTournamentCardTests
{
    private static TournamentSaveData Tournaments => SaveGameController.Instance!.TournamentSaveData;

    private static PreviewTournamentController Card(HomeScreen home) =>
        home.Host.Find("TournamentPreview")?.GetComponent<PreviewTournamentController>() ?? throw new InvalidOperationException("no tournament card on Home");

    [Fact]
    public void TheCardShowsTheSeasonAndLeadsThroughTheIntroductionOnceThenStraightToTheBoard()
    {
        using var home = new HomeScreen();
        Assert.Null(home.Host.Find("TournamentButton"));
        var card = Card(home);
        // Polling for up to 3 seconds keeps the test independent of the exact frame in which the
        // title is filled in.
        Assert.True(home.Host.StepUntil(() => home.Host.Find("Season")?.GetComponent<Text>()?.Content.StartsWith("Season ", StringComparison.Ordinal) == true, 3f));
        Assert.Same(home.Config.GetThemeConfig(Tournaments.GetTheme("Normal")).storeIcon, card.previewImage!.Sprite);
        home.Host.Step(1.1f);
        // The first digit of the days may be 0 to 2, so "06d 23:59:59" passes and "30d 00:00:00"
        // fails.
        Assert.Matches(@"^[0-2]d \d\d:\d\d:\d\d$", home.Host.Find("TimeLeft")!.GetComponent<Text>()!.Content);

        // Home has no tournament tab: the first press introduces the tournament and loads nothing.
        home.Press(card.previewButton!);
        Assert.True(home.Host.StepUntil(() => home.Host.FindObject<PresenterTournamentPopup>() is { GameObject.ActiveInHierarchy: true }, 2f));
        Assert.Equal(HomeScene.Name, home.Scene);
        home.Host.Step(2.1f);
        PopupManager.Instance!.TopPopup()!.OnClickCloseButton();
        home.Host.Step(1f);
        Assert.True(home.Record.IsShowTournamentPopup());

        home.Press(card.previewButton!);
        Assert.True(home.Host.StepUntil(() => home.Scene == TournamentScene.Name, 5f));
        Assert.Equal(GameModeEnum.Normal, home.Config.GameMode);
        Assert.Empty(home.Host.Errors);
    }

    [Fact]
    public void OfflineTheCardShowsTheFirstSeasonsThemeAndItsIntroductionWaitsForTheNetwork()
    {
        using var home = new HomeScreen(offline: true);
        home.Host.Step(3f);
        var card = Card(home);
        // With no season stored, GetTheme must still return a usable theme, or the icon comparison
        // below has nothing to compare with.
        Assert.Null(Tournaments.GetTournament("Normal"));
        Assert.Same(home.Config.GetThemeConfig(Tournaments.GetTheme("Normal")).storeIcon, card.previewImage!.Sprite);
        Assert.Equal("", home.Host.Find("Season")!.GetComponent<Text>()!.Content);

        home.Press(card.previewButton!);
        home.Host.Step(3f);
        var intro = home.Host.FindObject<PresenterTournamentPopup>()!;
        // The introduction opens even without a network, but it offers its reload button and Home
        // stays the active scene.
        Assert.True(intro.internetCheckingController!.reloadButton!.GameObject.ActiveInHierarchy);
        Assert.Equal(HomeScene.Name, home.Scene);
    }
}

/*
 * Checks when the rating prompt is offered, what a submission leaves behind, and which store page
 * it opens. Fixture starts a popup host with a RecordingDesktop as its outside services and then
 * creates AppRating, so an opened page lands in a list. Open brings the prompt up through
 * AppRating and waits until it shows; tests then press its stars and read the outcome from the
 * popup, PlayerPrefs and the recorded pages. The timing tests step the host to either side of ten
 * seconds.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Services;
using ZanyxMerge.Game.Tests.Home;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Game.Tests.Presentation;
using ZanyxMerge.Platform;
using static ZanyxMerge.Game.Tests.Presentation.PopupFixture;

namespace ZanyxMerge.Game.Tests.Services;

public sealed class RatingPromptTests
{
    /// <summary>
    /// A constant because it serves as a default argument and inside InlineData, and both need
    /// compile-time values.
    /// </summary>
    private const string Store = "https://play.google.com/store/apps/details";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the recorded pages start empty
    /// every time.
    /// </summary>
    private readonly RecordingDesktop _desktop = new();

    private PopupFixture Fixture(string? storeUrl = Store, string? appId = "com.zanyx.merge")
    {
        var fixture = new PopupFixture(_desktop.Install);
        AppRating.Create(new GameSettings { storeUrl = storeUrl, storeAppId = appId });
        return fixture;
    }

    /// <summary>
    /// Needs a player who has not answered yet, since TryShowPrompt returns false after a
    /// submission. The 0.6 s step gives the popup time to show before the caller presses anything.
    /// </summary>
    private static NativeAppRatingPopup Open(PopupFixture fixture)
    {
        Assert.True(AppRating.TryShowPrompt());
        var popup = fixture.Host.FindObject<NativeAppRatingPopup>()!;
        fixture.Host.Step(0.6f);
        Assert.True(Shown(popup));
        return popup;
    }

    private static int Filled(NativeAppRatingPopup popup) => popup.starRatings.Count(s => s.imgStar!.GameObject.ActiveSelf);

    /// <summary>
    /// Presses are star numbers from 1, while starRatings is indexed from 0. Pressing 5 then 2
    /// keeps 5, pressing 2 then 4 ends at 4, and no press leaves 0 with no star filled.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 2 }, 5)]
    [InlineData(new[] { 2, 4 }, 4)]
    [InlineData(new[] { 3, 3 }, 3)]
    [InlineData(new int[0], 0)]
    public void TheRatingOnlyGoesUpAndTheStarsFollowIt(int[] presses, int kept)
    {
        using var fixture = Fixture();
        var popup = Open(fixture);
        foreach (int star in presses) Press(fixture.Host, popup.starRatings[star - 1]);

        Assert.Equal(kept, popup.valueSubmit);
        Assert.Equal(kept, Filled(popup));
        // Only the stars up to the rating are filled, in order.
        Assert.All(popup.starRatings, s => Assert.Equal(s.valueSubmit <= kept, s.imgStar!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Zero stars means submit is pressed with no star chosen: the popup still closes and the
    /// answer is stored, but no page opens.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void AnySubmissionEndsThePromptsAndOnlyFourOrFiveStarsOpenTheStorePage(int stars, bool review)
    {
        using var fixture = Fixture();
        var adverts = new List<object?>();
        // Added before the prompt opens, so the list catches what is published from opening to
        // closing: false first, then true.
        Observer.Instance.AddObserver(ObserverKey.CLOSE_ADS, adverts.Add);
        var popup = Open(fixture);
        if (stars > 0) Press(fixture.Host, popup.starRatings[stars - 1]);
        Press(fixture.Host, popup.submitButton!);
        fixture.Host.Step(0.6f);

        Assert.False(Shown(popup));
        Assert.Equal(review ? ["https://play.google.com/store/apps/details?id=com.zanyx.merge"] : [], _desktop.Pages);
        Assert.Equal("1", PlayerPrefs.GetString(AppRating.RatedKey));
        Assert.Equal([false, true], adverts);
        Assert.False(AppRating.TryShowPrompt());
    }

    [Theory]
    [InlineData(false, 9.9f, false)]
    [InlineData(false, 10.1f, true)]
    [InlineData(true, 30f, false)]
    public void TheTimerOffersThePromptTenSecondsInUnlessThePlayerHasAnswered(bool rated, float seconds, bool shown)
    {
        using var fixture = Fixture();
        if (rated) AppRating.MarkRated();
        new GameObject("timer").AddComponent<TimeToOpenRating>();

        fixture.Host.Step(seconds);

        // If no prompt object is found the pattern fails and the expression is false, so an absent
        // prompt and a hidden one count alike.
        Assert.Equal(shown, fixture.Host.FindObject<NativeAppRatingPopup>() is { } popup && Shown(popup));
    }

    [Fact]
    public void HomeOffersThePromptTenSecondsIn()
    {
        using var home = new HomeScreen(rated: false);
        home.Host.Step(9f);
        Assert.Null(home.Host.FindObject<NativeAppRatingPopup>());
        home.Host.Step(1.5f);
        Assert.True(Shown(home.Host.FindObject<NativeAppRatingPopup>()));
    }

    [Fact]
    public void TheResultOfAGameOffersThePromptTenSecondsAfterItShowsAndItComesOnceTheResultCloses()
    {
        using var board = new MergeBoard();
        board.Manager.EndGame();
        board.Host.Step(1.5f);
        board.Host.FindObject<MergoFailPopup>()!.OnClickNoThankButton();
        board.Host.Step(2.5f);
        var lose = board.Host.FindObject<LosePopup>()!;
        Assert.True(Shown(lose));

        board.Host.Step(10.5f);
        // The prompt exists behind the result but is not shown yet, so the search has to include
        // inactive objects.
        var prompt = board.Host.FindObject<NativeAppRatingPopup>(includeInactive: true);
        Assert.NotNull(prompt);
        Assert.False(Shown(prompt));

        // The result, then the new rank it celebrates, each closed in turn; then the prompt.
        var closed = new List<string>();
        // The count limit ends the loop if popups keep coming. Two closings are expected, so an
        // unexpected third one still enters the list and fails the comparison below.
        while (PopupManager.Instance!.TopPopup() is { } top && top is not NativeAppRatingPopup && closed.Count < 3)
        {
            closed.Add(top.GetType().Name);
            top.HidePopup();
            board.Host.Step(1.5f);
        }
        Assert.Equal(["LosePopup", "UnlockRankLeaderboardPopup"], closed);
        Assert.True(Shown(prompt));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void AfterTheLoginPopupThePromptNeedsTheTournamentPopupSeenAndNoAnswer(bool tournamentSeen, bool rated, bool shown)
    {
        using var fixture = Fixture();
        EngineObject.Instantiate(GameDataTemplate.Template);
        fixture.Host.Frame();
        SaveGameController.Instance!.GameSaveData.SetShowTournamentPopup(tournamentSeen);
        if (rated) AppRating.MarkRated();

        Assert.Equal(shown, AppRating.TryShowAfterLogin());
    }

    /// <summary>
    /// An address that already has a query gets the id after "&amp;", one without gets it after
    /// "?". In the id a space becomes %20, "&amp;" becomes %26 and "=" becomes %3D, so it cannot
    /// add parameters of its own. The two other schemes and the empty id open nothing.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/app?ref=game", "com.zanyx.merge", "https://store.example/app?ref=game&id=com.zanyx.merge")]
    [InlineData(Store, "com.zanyx merge&x=1", Store + "?id=com.zanyx%20merge%26x%3D1")]
    [InlineData("javascript:alert(1)", "com.zanyx.merge", null)]
    [InlineData("file:///etc/passwd", "com.zanyx.merge", null)]
    [InlineData(Store, "", null)]
    public void TheStorePageIsTheCheckedAddressWithTheIdEscapedOrNothingWithOneWarning(string storeUrl, string appId, string? page)
    {
        using var fixture = Fixture(storeUrl, appId);

        Assert.Equal(page is not null, AppRating.Instance!.OpenStorePage());

        Assert.Equal(page is null ? [] : [page], _desktop.Pages);
        Assert.Equal(page is null ? 1 : 0, fixture.Host.Warnings.Count);
    }
}

/*
 * Exercises the player profile popup together with the stored profile, the views that show it and
 * the ranking popup opened from it. ProfileScreen sets up the popup layer and then the game's
 * records, and a test that needs an old save writes it to PlayerPrefs in between. Picks and typed
 * text change the popup first and reach the stored JSON and the other views on save. Indices count
 * from 0 while picture names count from 1, so index 8 is "frame_9".
 */
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tests.Assets;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;
using static ZanyxMerge.Game.Tests.Presentation.PopupFixture;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class ProfilePopupTests
{
    /// <summary>The popup layer over the records, as the app makes them; records analytics events.</summary>
    private sealed class ProfileScreen : IDisposable
    {
        /// <summary>
        /// The order matters: the fixture creates the host, the analytics sink and the prepared
        /// save go in next, and only then is the data template instantiated, so the records load
        /// what beforeRecords wrote.
        /// </summary>
        public ProfileScreen(Action? beforeRecords = null)
        {
            Fixture = new PopupFixture();
            Fixture.Host.Runtime.Log.WriteToConsole = false;
            Fixture.Host.Services.Set<IAnalyticsSink>(new CallbackAnalytics((name, _) => Events.Add(name)));
            beforeRecords?.Invoke();
            EngineObject.Instantiate(GameDataTemplate.Template);
            Host.Frame();
        }

        public PopupFixture Fixture { get; }

        public HeadlessHost Host => Fixture.Host;

        public List<string> Events { get; } = new();

        /// <summary>
        /// Parses the saved text anew at each read, so a test sees what was really stored and not
        /// the live record.
        /// </summary>
        public JObject StoredProfile => JObject.Parse(PlayerPrefs.GetString("PlayerProfileSaveKey"));

        public PlayerProfilePopup Open()
        {
            var popup = PlayerProfileButton.Open()!;
            // Waits for the popup to open, so that presses made by the test find it in place.
            Host.Step(0.6f);
            Assert.True(Shown(popup));
            return popup;
        }

        public void Dispose() => Fixture.Dispose();
    }

    /// <summary>The names of the pictures the shipped table marks as locked, of one kind.</summary>
    private static HashSet<string> LockedInTable(string list) =>
        AssetFolder.Json("Data/ProfileItems.json").GetProperty(list).EnumerateArray()
            .Where(row => !row.GetProperty("isUnlock").GetBoolean())
            .Select(row => Path.GetFileName(row.GetProperty("image").GetString()!))
            .ToHashSet();

    /// <summary>
    /// Gives null for a missing or disabled image as well as for one without a sprite, so a hidden
    /// picture fails a comparison by name.
    /// </summary>
    private static string? Shows(Image? image) => image is { Enabled: true } ? image.Sprite?.Name : null;

    /// <summary>
    /// Index of the first item with its selection mark on, or -1 if none has it.
    /// </summary>
    private static int Selected(ChooseItemList list) => list.items.FindIndex(i => i.selectImage!.ActiveSelf);

    [Fact]
    public void AFirstOpenShowsTheFirstPicturesSelectedAndLocksOnlyWhatRewardsUnlock()
    {
        using var screen = new ProfileScreen();
        screen.Fixture.Layer.ShowPopup<PlayerProfilePopup>();
        screen.Host.Step(0.6f);
        var popup = screen.Host.FindObject<PlayerProfilePopup>()!;

        Assert.Equal(("avatar_1", "frame_1", "bg_1"), (Shows(popup.avatarController!.avatarImage), Shows(popup.avatarController.frameImage), Shows(popup.avatarController.backgroundImage)));
        foreach (var (list, table) in new[] { (popup.chooseAvatarController!, "avatarList"), (popup.chooseFrameController!, "frameList"), (popup.chooseBackgroundController!, "backgroundList") })
        {
            Assert.Equal(10, list.items.Count);
            Assert.Equal(0, Selected(list));
            var locked = list.items.Where(i => i.lockObj!.ActiveSelf).Select(i => i.iconImage!.Sprite!.Name).ToHashSet();
            // Keeps the comparison below from passing with two empty sets.
            Assert.NotEmpty(locked);
            Assert.Equal(LockedInTable(table), locked);
        }
        Assert.Matches("^Player#[0-9]{5}$", popup.playerNameController!.playerNameInputField!.TextComponent!.ShownText);
        Assert.Empty(screen.Host.Errors);
    }

    [Fact]
    public void ALockedPictureCanStillBePickedAndSaveKeepsThePicksTellsTheViewsAndCloses()
    {
        using var screen = new ProfileScreen();
        var record = SaveGameController.Instance!.PlayerProfileSaveData;
        // Done before the popup opens, so its list is built with this frame unlocked: item 8 is
        // "frame_9" and item 9 is still locked.
        record.UnlockProfile("frame_9");
        var card = new GameObject("card").AddComponent<AvatarController>();
        card.avatarImage = GameObject.CreateUI("avatar").AddComponent<Image>();
        // Makes this view follow the player's own profile. It stands outside the popup, so it
        // shows when a pick becomes visible elsewhere.
        card.isPlayerProfile = true;
        var popup = screen.Open();

        var frames = popup.chooseFrameController!;
        Assert.False(frames.items[8].lockObj!.ActiveSelf);
        Assert.True(frames.items[9].lockObj!.ActiveSelf);

        popup.ShowPicker(ProfileEnum.Avatar);
        // Gives the newly shown picker a frame before Press works out where its item is on screen.
        screen.Host.Frame();
        var lockedAvatar = popup.chooseAvatarController!.items.FindLastIndex(i => i.lockObj!.ActiveSelf);
        Press(screen.Host, popup.chooseAvatarController.items[lockedAvatar]);
        // The lock is only a mark: the press still selects the picture and changes the popup's
        // preview, while the outside card keeps "avatar_1" until the save.
        Assert.Equal(lockedAvatar, Selected(popup.chooseAvatarController));
        Assert.Equal($"avatar_{lockedAvatar + 1}", Shows(popup.avatarController!.avatarImage));
        Assert.Equal("avatar_1", Shows(card.avatarImage));
        popup.ShowPicker(ProfileEnum.Background);
        screen.Host.Frame();
        Press(screen.Host, popup.chooseBackgroundController!.items[3]);
        Assert.Equal(0, screen.StoredProfile["avatarIndex"]!.Value<int>());

        Press(screen.Host, popup.saveButton!);
        // Time for the popup to finish hiding before it is checked as closed.
        screen.Host.Step(0.6f);

        var stored = screen.StoredProfile;
        // The frame was never picked and stays 0; the background pick is stored under themeIndex.
        Assert.Equal((lockedAvatar, 0, 3), (stored["avatarIndex"]!.Value<int>(), stored["frameIndex"]!.Value<int>(), stored["themeIndex"]!.Value<int>()));
        Assert.Equal($"avatar_{lockedAvatar + 1}", Shows(card.avatarImage));
        Assert.Contains("save_profile", screen.Events);
        Assert.False(Shown(popup));
    }

    [Fact]
    public void ATypedNameIsCutToTheFieldsLimitAndItsTagsShowAsTypedWhereverTheNameAppears()
    {
        using var screen = new ProfileScreen();
        var label = GameObject.CreateUI("name").AddComponent<Text>();
        label.Wrap = false;
        // A label outside the popup, used to see the saved name where the player would meet it.
        label.GameObject.AddComponent<PlayerNameLabel>().label = label;
        var popup = screen.Open();
        var field = popup.playerNameController!.playerNameInputField!;

        Press(screen.Host, field);
        // More than enough to empty the field: the default name is "Player#" and five digits, 12
        // characters.
        for (int i = 0; i < 14; i++) screen.Host.PressKey(KeyCode.Backspace);
        screen.Host.Type("<b>Zed</b> <color=red>the Magnificent</color>");
        screen.Host.Frame();
        // The first 16 characters of the typed text, so the cut falls inside the second tag.
        const string kept = "<b>Zed</b> <colo";
        Assert.Equal(kept.Length, field.CharacterLimit);
        Assert.Equal(kept, field.Content);
        // ShownText is what reaches the screen: with the tags read as markup it would be shorter
        // than the typed text.
        Assert.Equal(kept, field.TextComponent!.ShownText);

        Press(screen.Host, popup.saveButton!);
        Assert.Equal(kept, screen.StoredProfile["name"]!.Value<string>());
        Assert.Equal(kept, label.ShownText);
    }

    [Fact]
    public void AnotherPlayersIndicesBeyondTheCatalogueLeaveThatPictureAsItWas()
    {
        using var screen = new ProfileScreen();
        var view = new GameObject("row").AddComponent<AvatarController>();
        view.avatarImage = GameObject.CreateUI("avatar").AddComponent<Image>();
        view.frameImage = GameObject.CreateUI("frame").AddComponent<Image>();
        view.backgroundImage = GameObject.CreateUI("bg").AddComponent<Image>();
        // Valid starting pictures: avatar_3, frame_5 and bg_7.
        view.SetupAvatar(2, 4, 6);

        // 99 and -1 fall outside the catalogue and leave their pictures alone, while the valid 0
        // between them still changes the frame to frame_1.
        view.SetupAvatar(99, 0, -1);

        Assert.Equal(("avatar_3", "frame_1", "bg_7"), (view.avatarImage.Sprite?.Name, view.frameImage.Sprite?.Name, view.backgroundImage.Sprite?.Name));
    }

    [Fact]
    public void AStoredAvatarBeyondTheCatalogueShowsTheFirstAvatar()
    {
        // Unlike another player's row, the player's own profile falls back to the first picture:
        // 42 and -3 give avatar_1 and bg_1, while the valid frame index 2 gives frame_3.
        using var screen = new ProfileScreen(() => PlayerPrefs.SetString("PlayerProfileSaveKey",
            """{"id":"x","name":"Old save","avatarIndex":42,"frameIndex":2,"themeIndex":-3,"unlockedProfileList":[]}"""));
        var card = new GameObject("card").AddComponent<AvatarController>();
        card.avatarImage = GameObject.CreateUI("avatar").AddComponent<Image>();
        card.frameImage = GameObject.CreateUI("frame").AddComponent<Image>();
        card.backgroundImage = GameObject.CreateUI("bg").AddComponent<Image>();
        card.isPlayerProfile = true;
        var popup = screen.Open();

        Assert.Equal(("avatar_1", "frame_3", "bg_1"), (Shows(card.avatarImage), Shows(card.frameImage), Shows(card.backgroundImage)));
        // The picker must agree with the picture and select the first item too.
        Assert.Equal(0, Selected(popup.chooseAvatarController!));
        Assert.Empty(screen.Host.Errors);
    }

    [Fact]
    public void TheBestScoresShowEachListHighestFirstAndADashPastItsEnd()
    {
        var today = DateTime.Now;
        // The save carries today's day and week numbers, so the stored week list counts as current
        // and its 800 is still there below.
        using var screen = new ProfileScreen(() => PlayerPrefs.SetString(RankingSaveData.RANKING_SAVE_KEY, new JObject
        {
            ["todayList"] = new JArray(),
            ["weekList"] = new JArray(new JObject { ["score"] = 800, ["time"] = 1L }),
            ["allTimeList"] = new JArray(new JObject { ["score"] = 9000, ["time"] = 1L }, new JObject { ["score"] = 800, ["time"] = 1L }),
            ["limitRanking"] = 10,
            ["lastSavedDay"] = today.DayOfYear,
            ["lastSavedWeek"] = RankingWeek(today),
        }.ToString()));
        // One score enters the three lists at its sorted place: alone today, above 800 this week,
        // and between 9000 and 800 for all time.
        SaveGameController.Instance!.RankingSaveData.AddScore(1200);
        var profile = screen.Open();

        Press(screen.Host, profile.rankingButton!);
        // Covers the profile closing and the ranking popup opening after it.
        screen.Host.Step(1f);
        var ranking = screen.Host.FindObject<RankingPopup>()!;

        Assert.True(Shown(ranking));
        Assert.False(Shown(profile));
        string[] Column(List<RankingItem> rows) => rows.Select(r => r.scoreText!.ShownText).ToArray();
        // The column has ten rows, and those past the last score show a dash.
        Assert.Equal(["1200", "-", "-", "-", "-", "-", "-", "-", "-", "-"], Column(ranking.todayItems));
        Assert.Equal(["1200", "800", "-", "-", "-", "-", "-", "-", "-", "-"], Column(ranking.weekItems));
        Assert.Equal(["9000", "1200", "800", "-", "-", "-", "-", "-", "-", "-"], Column(ranking.rankingItems));
    }

    /// <summary>
    /// Takes the week rule and first weekday from the current culture, so the number follows the
    /// machine's settings; it has to agree with the week the ranking record works out.
    /// </summary>
    private static int RankingWeek(DateTime day)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        return culture.Calendar.GetWeekOfYear(day, culture.DateTimeFormat.CalendarWeekRule, culture.DateTimeFormat.FirstDayOfWeek);
    }
}

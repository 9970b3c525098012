/*
 * Builds a card with a two-column grid of test buttons from two tables. Entries pairs a popup type
 * with the data it opens with, and TournamentEntries pairs a label with an action on the saved
 * tournament item that returns the toast's text. Build turns each row into a button, with one
 * plain toast button between the two groups, so a new test usually needs only a new row.
 */
using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Services;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The developer panel: a grid of buttons, one per popup and the data it opens with.</summary>
public static class TestPopupTemplate
{
    /// <summary>
    /// Data is an untyped object handed to popup.Open as it is, so the compiler can't check that it
    /// suits the popup beside it; null stands for opening without data.
    /// </summary>
    private static readonly (string Label, Type Popup, object? Data)[] Entries =
    [
        ("Theme shop", typeof(ThemePopup), ThemePopup.ThemesTab),
        ("Backgrounds", typeof(ThemePopup), ThemePopup.BackgroundsTab),
        ("Unlock theme", typeof(UnlockThemePopup), 1),
        ("Ladder", typeof(EvolutionPopup), GameModeEnum.Endless),
        ("How to play", typeof(GameplayTutorialPopup), null),
        ("Settings", typeof(SettingPopup), SettingTypeEnum.Setting),
        ("Pause", typeof(SettingPopup), SettingTypeEnum.Pause),
        ("Booster", typeof(BoosterPopup), BoosterTypeEnum.Clean),
        ("Rank up", typeof(UnlockRankLeaderboardPopup), 2),
        ("Ad break", typeof(BreakAdsPopup), null),
        ("Quit", typeof(QuitPopup), null),
        ("Rate the game", typeof(NativeAppRatingPopup), null),
        ("No internet", typeof(CheckNetworkPopup), null),
        ("Hunting event", typeof(HuntingEventPopup), null),
    ];

    /// <summary>The upkeep of the "Normal" tournament; each says in a toast what it did.</summary>
    private static readonly (string Label, Func<TournamentSaveDataItem, string> Run)[] TournamentEntries =
    [
        ("New season", item => item.CreateTournamentData() ? "Tournament created" : "No trusted time yet"),
        ("Join season", item =>
        {
            item.AddPlayerToTournamentData();
            return "Joined the tournament";
        }),
        ("End season", item =>
        {
            // The call gives nothing back here, so the toast reports the check and not whether the
            // season ended.
            item.EndTournamentData();
            return "Checked the season's end";
        }),
        ("Log season", item =>
        {
            item.LogTournamentData();
            return "Tournament written to the log";
        }),
    ];

    public static GameObject Build(Transform? parent)
    {
        var popup = PopupTemplates.Card<TestPopup>(parent, new Vector2(980f, 1500f), out var panel, out var title);
        title.Content = "Developer";
        var grid = UiKit.Rect("Entries", panel, new Vector2(0.5f, 0.5f), new Vector2(880f, 1190f), new Vector2(0f, -90f));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Two columns take 2 × 420 + 30 = 870 of the grid's 880. The 14 popups, the toast and 4
        // tournament actions make 19 buttons in 10 rows, 10 × 96 + 9 × 18 = 1122 high of 1190. One
        // more button fits; an eleventh row would need 1236.
        layout.CellSize = new Vector2(420f, 96f);
        layout.Spacing = new Vector2(30f, 18f);
        layout.ColumnCount = 2;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The loop's variables are new on each pass, so each handler keeps its own type and data.
        foreach (var (label, type, data) in Entries)
            UiKit.Button(grid, label, label, UiSkin.Grape, Vector2.Zero, layout.CellSize).SetUpEvent(() => popup.Open(type, data));
        UiKit.Button(grid, "Toast", "Toast", UiSkin.Sky, Vector2.Zero, layout.CellSize).SetUpEvent(() => popup.ShowToast("A toast from the developer panel"));
        foreach (var (label, run) in TournamentEntries)
            UiKit.Button(grid, label, label, UiSkin.Sun, Vector2.Zero, layout.CellSize).SetUpEvent(() =>
            {
                // The saved item is fetched at each tap, so the panel can be built before the save
                // data is loaded. With no controller, no entry or an entry of another type, the
                // tap does nothing and shows no toast.
                if (GameDataController.Instance?.GameData.GetValueOrDefault(SaveDataKeyEnum.Tournament) is TournamentSaveDataItem item) popup.ShowToast(run(item));
            });
        return popup.GameObject;
    }
}

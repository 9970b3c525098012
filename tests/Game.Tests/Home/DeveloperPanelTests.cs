/*
 * Checks the hidden developer panel on the real home screen: which key chord opens it, that the
 * player's settings must allow it, and that its buttons lead to other popups. Half a second is
 * stepped after a chord or press, so the popup change is finished before the tests look.
 */
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Home;

public sealed class DeveloperPanelTests
{
    /// <summary>
    /// Both modifiers are held while D is pressed and released afterwards. The chord toggles: it
    /// opens the panel, or closes it when it is already open.
    /// </summary>
    private static void CtrlShiftD(HomeScreen home)
    {
        home.Host.KeyDown(KeyCode.LeftControl);
        home.Host.KeyDown(KeyCode.LeftShift);
        home.Host.PressKey(KeyCode.D);
        home.Host.KeyUp(KeyCode.LeftShift);
        home.Host.KeyUp(KeyCode.LeftControl);
        home.Host.Step(0.5f);
    }

    /// <summary>
    /// With null no settings file is written at all, which must count the same as false.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("""{"developerPanel": false}""", false)]
    [InlineData("""{"developerPanel": true}""", true)]
    public void AReleaseBuildOpensThePanelOnlyWhenTheSettingsAskForIt(string? settings, bool opens)
    {
        using var home = new HomeScreen(settingsJson: settings);
        // D without the modifiers must do nothing, even where the settings allow the panel.
        home.Host.PressKey(KeyCode.D);
        home.Host.Step(0.5f);
        Assert.Null(home.Host.FindObject<TestPopup>());
        CtrlShiftD(home);
        Assert.Equal(opens, home.Host.FindObject<TestPopup>() is not null);
        if (!opens) return;
        CtrlShiftD(home);
        Assert.Null(home.Host.FindObject<TestPopup>());
    }

    [Fact]
    public void EveryButtonOfThePanelOpensItsPopupInPlaceOfThePanel()
    {
        using var home = new HomeScreen(settingsJson: """{"developerPanel": true}""");
        CtrlShiftD(home);
        // Keeps names, not buttons, because the panel is closed and reopened in each round and its
        // button is looked up afresh.
        var names = home.Host.FindObject<TestPopup>()!.GetComponentsInChildren<UIButton>().Where(b => b.Name != "CloseButton").Select(b => b.Name).ToList();
        // Guards the loop below, which would pass without checking anything if the list were
        // empty.
        Assert.True(names.Count >= 10);
        foreach (var name in names)
        {
            var panel = PopupManager.Instance!.TopPopup() as TestPopup ?? throw new InvalidOperationException("the panel is not on top");
            home.Press(panel.GetComponentsInChildren<UIButton>().Single(b => b.Name == name));
            home.Host.Step(0.5f);
            var shown = PopupManager.Instance!.TopPopup();
            Assert.False(shown is TestPopup, $"'{name}' left the panel on top");
            Assert.Empty(home.Host.Errors);
            PopupManager.Instance.HideAllPopup();
            // Clears the popups and waits four seconds before reopening, so the next round starts
            // with the panel on top.
            home.Host.Step(4f);
            CtrlShiftD(home);
        }
    }
}

/*
 * Sends simulated keys, gamepad buttons and clicks to a running scene and checks which button
 * holds the focus, where the ring is drawn and what a press does. The focus lives in the static
 * UiFocus, which the tests read by object name through Focused; ReadingOrder supplies the sequence
 * that a walk with Tab must match. On Home the keys move between buttons, while on the board they
 * go to the game until a popup opens. Steps of simulated time separate the inputs wherever a popup
 * has to finish opening or closing first.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Home;

/// <summary>Every screen by keyboard or gamepad: the focus ring walks the buttons of the top screen or popup, and a key presses them.</summary>
public sealed class KeyboardFocusTests
{
    /// <summary>
    /// A frame runs after the press and another after the release, so the game sees the button down
    /// and then up. Two calls in a row therefore count as two presses, not one long one.
    /// </summary>
    private static void Pad(HomeScreen home, GamepadButton button)
    {
        home.Host.GamepadButton(button, true);
        home.Host.Frame();
        home.Host.GamepadButton(button, false);
        home.Host.Frame();
    }

    private static string? Focused => UiFocus.Focused?.Name;

    /// <summary>
    /// Walks backwards at most 30 steps and takes none if the button already has the focus. The
    /// assertion after the loop turns a button that was not reached into a failure that names where
    /// the focus ended.
    /// </summary>
    private static void ShiftTabTo(HomeScreen home, string button)
    {
        for (int i = 0; i < 30 && Focused != button; i++)
        {
            home.Host.KeyDown(KeyCode.LeftShift);
            home.Host.PressKey(KeyCode.Tab);
            home.Host.KeyUp(KeyCode.LeftShift);
        }
        Assert.Equal(button, Focused);
    }

    /// <summary>Home's buttons in reading order: the fixed ones, then whatever the entry row holds.</summary>
    private static List<string?> ReadingOrder(HomeScreen home, bool saved)
    {
        List<string?> order = ["QuitButton", "SettingButton", "TournamentPreview"];
        // A saved board adds the continue button between the tournament card and the new game
        // button, which moves every later entry by one place.
        if (saved) order.Add("ContinueButton");
        order.AddRange(["NewGameButton", "HuntingButton", "ThemeButton", "EvolutionButton", "TutorialButton"]);
        // The row's names are read from the scene in child order, so an entry added to the row
        // needs no change here, provided it can take the focus.
        order.AddRange(home.Host.Find("EntryRow")!.Transform.Children.Select(c => c.GameObject.Name));
        return order;
    }

    [Fact]
    public void TabWalksTheHomeButtonsInReadingOrderAndShiftTabWalksBack()
    {
        using var home = new HomeScreen();
        Assert.Null(Focused);
        var expected = ReadingOrder(home, saved: false);
        var seen = new List<string?>();
        foreach (var _ in expected)
        {
            // The first Tab moves from no focus to the first button, so as many presses as there
            // are names visit the whole list once.
            home.Host.PressKey(KeyCode.Tab);
            seen.Add(Focused);
        }
        Assert.Equal(expected, seen);
        Assert.True(home.Host.Find("FocusRing")!.ActiveInHierarchy);
        // The ring is a child of the focused button, so its parent tells which button it is drawn
        // around.
        Assert.Same(UiFocus.Focused, home.Host.Find("FocusRing")!.Transform.Parent!.GameObject);

        // The walk is a closed loop: one more Tab after the last button returns to the first, and
        // Shift+Tab from there goes to the last again.
        home.Host.PressKey(KeyCode.Tab);
        Assert.Equal("QuitButton", Focused);
        home.Host.KeyDown(KeyCode.LeftShift);
        home.Host.PressKey(KeyCode.Tab);
        home.Host.KeyUp(KeyCode.LeftShift);
        Assert.Equal(expected[^1], Focused);
    }

    /// <summary>Every button of Home can be reached, so none lies under another, upright, wide and with a saved board.</summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, false)]
    public void EveryHomeButtonIsUncoveredAtNineBySixteenAndSixteenByNine(int width, int height, bool saved)
    {
        // The size and the saved board are set before the scene exists, so Home is laid out for
        // that window and already finds the save when it decides whether to offer the continue
        // button.
        using var home = new HomeScreen(beforeScene: host =>
        {
            host.Resize(width, height);
            if (saved) SaveGameController.Instance!.GameSaveData.SaveItems([new MergoSaveItem { id = 1 }], 10);
        });
        var expected = ReadingOrder(home, saved);
        var seen = new List<string?>();
        foreach (var _ in expected)
        {
            home.Host.PressKey(KeyCode.Tab);
            seen.Add(Focused);
        }
        // A button that the walk skips shifts every later name, so comparing whole lists catches a
        // missing button as well as a wrong order.
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheArrowsOrTheDPadMoveToTheNearestButtonAndEnterOrAPresses(bool gamepad)
    {
        using var home = new HomeScreen();
        // Sends the same move through the keyboard or the gamepad, so both devices must follow an
        // identical route over the buttons.
        void Go(KeyCode key, GamepadButton pad)
        {
            if (gamepad) Pad(home, pad);
            else home.Host.PressKey(key);
        }
        Go(KeyCode.DownArrow, GamepadButton.DPadDown);
        Assert.Equal("QuitButton", Focused);
        Go(KeyCode.DownArrow, GamepadButton.DPadDown);
        Assert.Equal("TournamentPreview", Focused);
        Go(KeyCode.DownArrow, GamepadButton.DPadDown);
        Assert.Equal("NewGameButton", Focused);
        Go(KeyCode.DownArrow, GamepadButton.DPadDown);
        Assert.Equal("HuntingButton", Focused);
        Go(KeyCode.DownArrow, GamepadButton.DPadDown);
        Assert.Equal("EvolutionButton", Focused);
        // Left from the shop reaches the left edge, wherever the entry row puts it, and stays there.
        ShiftTabTo(home, "ThemeButton");
        Go(KeyCode.LeftArrow, GamepadButton.DPadLeft);
        var edge = Focused;
        Go(KeyCode.LeftArrow, GamepadButton.DPadLeft);
        Assert.Equal(edge, Focused);
        // The moves to the left took the focus off the shop button, and Enter or A presses
        // whichever button is focused, so the focus has to be brought back first.
        ShiftTabTo(home, "ThemeButton");

        Go(KeyCode.Return, GamepadButton.A);
        home.Host.Step(0.5f);
        var shop = home.Host.FindObject<ThemePopup>();
        Assert.NotNull(shop);
        // The focus follows into the popup and stays there.
        Assert.NotNull(UiFocus.Focused);
        Assert.True(UiFocus.Focused!.Transform.IsChildOf(shop!.Transform));
        // Home's buttons still exist beneath the popup, so the focus is checked after each step
        // and not just at the end of the walk.
        for (int i = 0; i < 20; i++)
        {
            home.Host.PressKey(KeyCode.Tab);
            Assert.True(UiFocus.Focused!.Transform.IsChildOf(shop.Transform), $"{Focused} is outside the shop");
        }
    }

    [Fact]
    public void EscClosesTheTopPopupAndOnHomeAsksWhetherToQuit()
    {
        using var home = new HomeScreen();
        home.OpenShop();
        home.Host.PressKey(KeyCode.Escape);
        // Half a second lets the popup finish closing; the next Escape must find no popup on top,
        // or it would not raise the question about quitting.
        home.Host.Step(0.5f);
        Assert.Null(home.Host.FindObject<ThemePopup>());

        home.Host.PressKey(KeyCode.Escape);
        home.Host.Step(0.5f);
        Assert.NotNull(home.Host.FindObject<QuitPopup>());
        home.Host.PressKey(KeyCode.Tab);
        while (Focused != "StayButton") home.Host.PressKey(KeyCode.Tab);
        // Space acts on the focused button, so the walk above has to end on StayButton for the
        // popup to close with Home still active.
        home.Host.PressKey(KeyCode.Space);
        home.Host.Step(0.5f);
        Assert.Null(home.Host.FindObject<QuitPopup>());
        Assert.Equal("Home", home.Scene);
    }

    [Fact]
    public void TheRingHugsItsButtonEvenWhenTheFocusMovesDuringAPopupsEntrance()
    {
        using var home = new HomeScreen();
        home.Host.PressKey(KeyCode.Tab);
        home.Press(home.Button<ThemeButton>("ThemeButton"));
        // The card is still growing in while the focus walks into it.
        home.Host.Frame();
        for (int i = 0; i < 4; i++) home.Host.PressKey(KeyCode.Tab);
        home.Host.Step(1f);
        var ring = home.Host.Find("FocusRing")!;
        // The ring inherits its button's scale, so its own must be exactly one. A scale worked out
        // while the card was still growing would leave the ring the wrong size once the card had
        // settled.
        Assert.Equal(System.Numerics.Vector3.One, ring.Transform.LocalScale);
        var button = (RectTransform)ring.Transform.Parent!;
        // The ring is 28 units larger than its button in each direction: a button of 200 by 80
        // gets a ring of 228 by 108.
        Assert.Equal(button.Size + new System.Numerics.Vector2(28f), ring.RectTransform!.Size);
    }

    [Fact]
    public void APointerPressHidesTheRing()
    {
        using var home = new HomeScreen();
        home.Host.PressKey(KeyCode.Tab);
        Assert.NotNull(UiFocus.Focused);
        home.Host.Click(5f, 500f);
        Assert.Null(UiFocus.Focused);
        // A ring that does not exist counts as hidden, just like one that is inactive.
        Assert.False(home.Host.Find("FocusRing")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void OnTheBoardTheKeysStayTheBoardsAndItsPopupsTakeTheFocus()
    {
        using var home = new HomeScreen(scene: "Gameplay");
        home.Host.Step(1f);
        home.Host.PressKey(KeyCode.Tab);
        Assert.Null(UiFocus.Focused);
        home.Host.PressKey(KeyCode.Space);
        home.Host.Step(0.2f);
        // Space went to the board and released the held character. The check comes after only 0.2
        // seconds, while no new one is in hand yet.
        Assert.Null(MergoGameManager.Instance!.currentFruit);

        home.Host.PressKey(KeyCode.Escape);
        home.Host.Step(0.5f);
        var pause = home.Host.FindObject<SettingPopup>();
        Assert.NotNull(pause);
        // With the pause popup on top, an arrow key moves the focus again, and it has to land
        // inside that popup.
        home.Host.PressKey(KeyCode.DownArrow);
        Assert.True(UiFocus.Focused!.Transform.IsChildOf(pause!.Transform));
    }
}

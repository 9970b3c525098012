/*
 * Checks which UI element receives a pointer press, release or click when elements overlap, ignore
 * raycasts, sort differently or are not interactable. Boxes share the canvas centre, so the size
 * of a box and the point clicked decide what lies under the pointer. Recorder components log what
 * reaches them. A frame runs after the tree is built or reordered and before the pointer is used.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.UI;

public sealed class PointerTests
{
    /// <summary>
    /// Puts the three callbacks into one list, so a test can check their order as well as their
    /// presence.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
    }

    [Fact]
    public void PressReleaseAndClickGoToTheTopmostElementAndAMissedReleaseIsNoClick()
    {
        using var ui = new UiFixture();
        var below = ui.Box("Below", new Vector2(400, 400)).GameObject.AddComponent<Recorder>();
        var above = ui.Box("Above", new Vector2(200, 200)).GameObject.AddComponent<Recorder>();
        ui.Host.Frame();

        ui.Click(Vector2.Zero);
        Assert.Equal(["down", "up", "click"], above.Events);
        Assert.Empty(below.Events);

        // Above reaches 100 units from the centre and Below 200, so this point lies on Below
        // alone.
        ui.Click(new Vector2(150, 150));
        Assert.Equal(["down", "up", "click"], below.Events);

        // Pressed on one, released on the other: each hears its own part, nobody clicks.
        above.Events.Clear();
        var a = UiFixture.Screen(Vector2.Zero);
        var b = UiFixture.Screen(new Vector2(150, -150));
        ui.Host.PointerDown(a.X, a.Y);
        ui.Host.Frame();
        ui.Host.PointerUp(b.X, b.Y);
        ui.Host.Frame();
        // The release goes to the element that took the press, though the pointer is over Below by
        // then.
        Assert.Equal(["down", "up"], above.Events);
    }

    [Fact]
    public void ACanvasGroupThatDoesNotBlockLetsThePointerThroughAndAnOverrideCanvasDrawsAndCatchesOnTop()
    {
        using var ui = new UiFixture();
        var below = ui.Box("Below", new Vector2(400, 400)).GameObject.AddComponent<Recorder>();
        // Made after Below and equally large, so it would take the click if its group blocked
        // raycasts.
        var ghost = ui.Box("Ghost", new Vector2(400, 400));
        ghost.GameObject.AddComponent<Recorder>();
        ghost.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Host.Frame();
        ui.Click(Vector2.Zero);
        Assert.Contains("click", below.Events);

        // A nested canvas made earlier in the hierarchy still wins once it sorts above its parent.
        var popup = ui.Box("Popup", new Vector2(300, 300));
        // As first sibling the popup would lie beneath the other boxes; its sorting order of 10 is
        // what lifts it above them.
        popup.SetAsFirstSibling();
        var canvas = popup.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 10;
        var top = popup.GameObject.AddComponent<Recorder>();
        below.Events.Clear();
        ui.Host.Frame();
        ui.Click(Vector2.Zero);
        Assert.Equal(["down", "up", "click"], top.Events);
        Assert.Empty(below.Events);
    }

    [Fact]
    public void AButtonClicksOnlyWhileInteractable()
    {
        using var ui = new UiFixture();
        var button = ui.Box("Button", new Vector2(200, 100)).GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Host.Frame();
        ui.Click(Vector2.Zero);
        button.Interactable = false;
        ui.Click(Vector2.Zero);
        button.Interactable = true;
        // The button itself is interactable again here, so it is the group that stops the third
        // click. The first click is the one that counts.
        button.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Click(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WorldTapsAreIgnoredWhenThePressLandsOnUi()
    {
        using var ui = new UiFixture();
        ui.Box("Panel", new Vector2(400, 400));
        ui.Host.Frame();
        // The screen centre, inside the panel, which covers pixels 170 to 370 across and 380 to
        // 580 down. The later point (10, 10) is outside it. Moving the pointer is enough to change
        // the flag; no press is needed.
        ui.Host.PointerMove(270, 480);
        ui.Host.Frame();
        Assert.True(Platform.Input.IsPointerOverUi);
        ui.Host.PointerMove(10, 10);
        ui.Host.Frame();
        Assert.False(Platform.Input.IsPointerOverUi);
    }
}

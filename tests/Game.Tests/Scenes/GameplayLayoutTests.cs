/*
 * Checks where the gameplay screen's controls, backdrop and dialogs land in windows from tall to
 * wide. Each test builds a GameplayScreen, which starts a headless host with the banner's strip
 * reserved, and turns UI and world bounds into pixel rectangles to compare them. Those pixels
 * count down from the top-left, so a larger Y is lower on the screen; the backdrop test compares
 * in world units instead, where Y points up. Objects that start hidden are switched on first and
 * given a frame, so that they are laid out before they are measured.
 */
using System.Numerics;
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Scenes;

public sealed class GameplayLayoutTests
{
    // From taller than 9:16 to 16:9.
    public static readonly TheoryData<int, int> Windows = new()
    {
        { 1080, 2400 }, { 540, 960 }, { 768, 1024 }, { 1000, 1000 }, { 1024, 768 }, { 1280, 800 }, { 1920, 1080 },
    };

    /// <summary>
    /// Names are looked up in the loaded scene, so renaming an object there makes Find throw with
    /// the missing name.
    /// </summary>
    private static readonly string[] TopRow = ["SettingButton", "CoinCounter", "ScorePanel", "NextPanel", "ShakeButton", "Heart"];

    /// <summary>
    /// The booster offer also belongs to this row, but it starts hidden, so the test adds it from a
    /// direct reference.
    /// </summary>
    private static readonly string[] BottomRow = ["EvolutionBar", "BoosterSlot"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void NothingThePlayerPressesSitsUnderTheBannerOrOffTheScreen(int width, int height)
    {
        using var screen = new GameplayScreen(width, height);
        // With no strip reserved, the banner check would shrink to a check against the screen's
        // bottom edge and pass too easily.
        Assert.True(GameplayScreen.BannerPixels > 0f);
        screen.Host.FindObject<BoosterBarController>()!.ShowBooster();
        // Passing true also finds inactive objects; the offer is hidden until something shows it.
        screen.Host.FindObject<OfferBoosterButton>(true)!.GameObject.SetActive(true);
        screen.Host.Frame();
        AssertAboveBanner(screen);
        // The break swaps the bar for its hint and close button, in the same place.
        screen.Host.FindObject<CloseBoosterButton>(true)!.Transform.Parent!.GameObject.SetActive(true);
        screen.Host.Frame();
        AssertAboveBanner(screen);
    }

    private static void AssertAboveBanner(GameplayScreen screen)
    {
        // Only buttons on canvases below the popup layer count, since dialogs may cover the
        // banner's surroundings by their own rules. A button counts only if its parents are active
        // too.
        var buttons = screen.Host.FindObjects<Platform.Button>().Where(b => b.GameObject.ActiveInHierarchy && b.GameObject.GetComponentInParent<Canvas>()!.SortingOrder < PopupTemplates.LayerOrder).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = GameplayScreen.ScreenRect(button.GameObject);
            // YMax is the lower edge. On a 960 px screen with a 100 px banner the strip starts at
            // 860, and an edge down to 860.5 passes; the half pixel absorbs rounding.
            Assert.True(rect.YMax <= screen.BannerTop + 0.5f, $"{button.Name} reaches {rect.YMax:0} px, under the banner from {screen.BannerTop:0}");
            Assert.True(rect.X >= -0.5f && rect.XMax <= Screen.Width + 0.5f && rect.Y >= -0.5f, $"{button.Name} is off the screen at {rect}");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheTopRowKeepsClearOfTheWaitingLaneAndTheBottomRowOfTheBoxBesideTheBoxAtAnyAspect(int width, int height)
    {
        using var screen = new GameplayScreen(width, height);
        var manager = MergoGameManager.Instance!;
        // The largest level that is ever offered, at either end of its range.
        var ladder = manager.zanyxConfigSciptable!.zanyxInformations;
        var biggest = EngineObject.Instantiate(ladder[4].characterTemplate!, new Vector3(0f, -30f, 0f), 0f);
        // World radius of that character: the collider's own radius times both scales. For
        // instance 0.5 × 1.2 × 2 gives 1.2 units.
        float radius = biggest.GetComponent<CircleCollider2D>()!.Radius * ladder[4].scaleOffset * manager.objectScale;
        var back = screen.Find("BoxBack").GetComponent<SpriteRenderer>()!.Bounds;
        // The booster offer after a loss, shown for the checks.
        var offer = screen.Host.FindObject<OfferBoosterButton>(true)!.GameObject;
        offer.SetActive(true);

        // The camera zooms during play while the controls sit on the canvas, so the gaps between
        // them and the world have to hold at both ends of the zoom.
        foreach (float size in new[] { manager.zoomOutCameraSize, manager.originalCameraSize })
        {
            Camera.Main!.OrthographicSize = size;
            // The new size needs a frame before anything that follows the camera is measured.
            screen.Host.Frame();
            // The lane is the whole strip the waiting character can sweep: its centre runs from
            // minX to maxX, so the radius is added on each side as well as above and below.
            var lane = GameplayScreen.ScreenRect(new Vector2(manager.minX - radius, manager.ySpawnPosition - radius), new Vector2(manager.maxX + radius, manager.ySpawnPosition + radius));
            var box = GameplayScreen.ScreenRect(back.Min, back.Max);
            // Half a unit under the floor's top is taken as the floor's lower edge; a bar passes
            // when its top edge lies below that.
            float floorBottom = GameplayScreen.ScreenPoint(new Vector2(0f, GameplayScene.FloorTop - 0.5f)).Y;
            foreach (var name in TopRow)
            {
                var card = GameplayScreen.ScreenRect(screen.Find(name));
                Assert.False(card.Overlaps(lane), $"{name} {card} covers the lane {lane} at camera size {size}");
                Assert.True(card.YMax < box.Y, $"{name} reaches into the box");
                AssertBesideTheBox(name, card, box);
            }
            var offered = GameplayScreen.ScreenRect(offer);
            Assert.False(offered.Overlaps(lane), $"the booster offer {offered} covers the lane {lane} at camera size {size}");
            var row = BottomRow.Select(n => GameplayScreen.ScreenRect(screen.Find(n))).Append(offered).ToList();
            // Starting b at a + 1 compares each pair once and never a control with itself: three
            // controls give 0-1, 0-2 and 1-2.
            for (int a = 0; a < row.Count; a++)
                for (int b = a + 1; b < row.Count; b++) Assert.False(row[a].Overlaps(row[b]), $"the bottom row's {row[a]} and {row[b]} overlap");
            foreach (var name in BottomRow.Append("OfferBoosterButton"))
            {
                var bar = GameplayScreen.ScreenRect(name == "OfferBoosterButton" ? offer : screen.Find(name));
                Assert.True(bar.Y > floorBottom, $"{name} at {bar.Y:0} px covers the floor, whose bottom is at {floorBottom:0} px");
                AssertBesideTheBox(name, bar, box);
            }
        }
    }

    // The controls stay with the box: a wide window puts room at the sides, not between them and the box.
    private static void AssertBesideTheBox(string name, Rect control, Rect box)
    {
        // A fifth of the box's width is allowed on either side. For a box from 340 to 740 px the
        // reach is 80, so a control's centre must lie between 260 and 820. Only the centre is
        // tested; the edges may stick out further.
        float reach = box.Width * 0.2f;
        Assert.True(control.Center.X > box.X - reach && control.Center.X < box.XMax + reach, $"{name} at {control.Center.X:0} px is far from the box ({box.X:0} to {box.XMax:0} px)");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheBackdropCoversTheViewWithItsGroundAtTheBottom(int width, int height)
    {
        using var screen = new GameplayScreen(width, height);
        var camera = Camera.Main!;
        // OrthographicSize is half the view's height, so the half width follows from the aspect:
        // size 5 at 1920x1080 gives about 8.9.
        float half = camera.OrthographicSize, halfWidth = half * Screen.Aspect;
        var view = Rect.MinMax(new Vector2(-halfWidth, camera.Transform.Position.Y - half), new Vector2(halfWidth, camera.Transform.Position.Y + half));
        var pictures = screen.Find("Backdrop").GetComponentsInChildren<SpriteRenderer>().Select(r => r.Bounds).ToList();
        // In world units Y is the lower edge, so this pins the first picture's bottom to the
        // view's bottom, to two decimals.
        Assert.Equal(view.Y, pictures[0].Y, 2);
        Assert.True(pictures.Min(p => p.X) <= view.X + 0.01f && pictures.Max(p => p.XMax) >= view.XMax - 0.01f, "the pictures leave the sides bare");
        Assert.True(pictures.All(p => p.YMax >= view.YMax - 0.01f), "a picture leaves the sky bare");
        // Side by side, with no gap between them.
        var row = pictures.OrderBy(p => p.X).ToList();
        // Sorted from left to right, each picture must start where the one before it ends. A
        // single picture leaves nothing to compare.
        for (int i = 1; i < row.Count; i++) Assert.Equal(row[i - 1].XMax, row[i].X, 2);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryDialogFitsTheWindow(int width, int height)
    {
        using var screen = new GameplayScreen(width, height);
        var layer = PopupManager.Instance!;
        // The dialogs are all requested up front, but one on screen holds back those behind it.
        // The loop must therefore follow the same order and hide each before waiting for the next.
        var dialogs = new BasePopup[]
        {
            layer.ShowPopup<SettingPopup>(SettingTypeEnum.Pause)!,
            layer.ShowPopup<ConfirmPopup>(new ConfirmRequest("Sure?", "Really.", "Yes", () => { }))!,
            layer.ShowPopup<HelpPopup>()!,
            layer.ShowPopup<UnlockRankLeaderboardPopup>(2)!,
        };
        foreach (var dialog in dialogs)
        {
            Assert.True(screen.Host.StepUntil(() => dialog.GameObject.ActiveInHierarchy, 2f), dialog.Name + " did not open");
            // Lets the opening movement finish, so the panel is measured at its resting size.
            screen.Host.Step(0.6f);
            var panel = GameplayScreen.ScreenRect(dialog.Transform.Find("Panel")!.GameObject);
            Assert.True(panel.X >= 0f && panel.Y >= 0f && panel.XMax <= Screen.Width && panel.YMax <= Screen.Height, $"{dialog.Name} at {panel} runs off the {Screen.Width}x{Screen.Height} window");
            dialog.HidePopup();
        }
    }

    [Fact]
    public void AWindowMadeWideMidGameLaysItsScreenOutAsOneThatStartedWide()
    {
        var names = TopRow.Concat(BottomRow).ToArray();
        Dictionary<string, Rect> wide;
        // The wide screen is measured and closed before the second is built, because Screen and
        // Camera.Main are static. ToDictionary works the rectangles out at once, while that host
        // is still alive.
        using (var started = new GameplayScreen(1920, 1080))
            wide = names.ToDictionary(n => n, n => GameplayScreen.ScreenRect(started.Find(n)));

        using var resized = new GameplayScreen(540, 960);
        resized.Host.Resize(1920, 1080);
        resized.Host.Frame();
        resized.Host.Frame();
        foreach (var name in names)
        {
            var rect = GameplayScreen.ScreenRect(resized.Find(name));
            // Comparing both corners checks size as well as place; each may be off by less than a
            // pixel.
            Assert.True(Vector2.Distance(rect.Min, wide[name].Min) < 1f && Vector2.Distance(rect.Max, wide[name].Max) < 1f, $"{name}: {rect} after the resize, {wide[name]} when started wide");
        }
    }
}

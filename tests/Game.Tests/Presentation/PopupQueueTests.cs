/*
 * Covers the popup layer's queue and pool, and the order of hide callbacks. The tests open a popup
 * in front, request others behind it, then close the front one and step frames until the next
 * appears. A closed popup stays in the pool and is shown again for a later request of its exact
 * type, so one instance can serve several queue entries; the data list it records tells those
 * shows apart. Waits matter, because the queue looks for the next popup only at half-second
 * intervals.
 */
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class PopupQueueTests
{
    [Fact]
    public void APopupRequestedWhileAnotherIsOpenWaitsAndShowsWithinHalfASecondOfItClosing()
    {
        using var f = new PopupFixture();
        var b = f.Layer.ShowPopup<PopupB>()!;
        Assert.True(PopupFixture.Shown(b));
        var a = f.Layer.ShowPopup<PopupA>("for A")!;
        // Long enough for several looks at the queue, so the popup is held back by the open one
        // and not merely late.
        f.Host.Step(2f);
        Assert.False(PopupFixture.Shown(a));
        Assert.Single(f.Layer.PopupQueue);

        f.Close(b);
        var wait = f.SecondsUntilShown(a);
        Assert.NotNull(wait);
        // The extra frame allows for the wait being counted in whole frames.
        Assert.InRange(wait!.Value, 0f, 0.5f + f.Host.FrameTime);
        Assert.Equal(["for A"], a.Shown);
        Assert.Empty(f.Layer.PopupQueue);
    }

    [Fact]
    public void ASecondRequestForTheLastQueuedTypeReturnsTheQueuedPopupAndDropsItsData()
    {
        using var f = new PopupFixture();
        var b = f.Layer.ShowPopup<PopupB>()!;
        var first = f.Layer.ShowPopup<PopupA>(1);
        // The last entry in the queue is already of this type, so no entry is added and the value
        // 2 is lost.
        var second = f.Layer.ShowPopup<PopupA>(2);
        Assert.Same(first, second);
        Assert.Single(f.Layer.PopupQueue);

        f.Close(b);
        f.SecondsUntilShown(first!);
        f.Close(first!);
        // Gives the queue time for further looks; a second entry would show the popup again and
        // add to its list.
        f.Host.Step(1.5f);
        Assert.Equal([1], first!.Shown);
    }

    [Fact]
    public void ACAQueuesThreeEntriesAndThePooledAShowsOnceForEach()
    {
        using var f = new PopupFixture();
        var b = f.Layer.ShowPopup<PopupB>()!;
        var a1 = f.Layer.ShowPopup<PopupA>("a1")!;
        var c = f.Layer.ShowPopup<PopupC>("c")!;
        var a2 = f.Layer.ShowPopup<PopupA>("a2")!;
        // The last entry is now C, so the second A gets an entry of its own. The waiting A
        // instance is still reused, which makes three entries but two objects.
        Assert.Same(a1, a2);
        Assert.Equal(3, f.Layer.PopupQueue.Count);

        f.Close(b);
        var order = new List<string>();
        foreach (var expected in new BasePopup[] { a1, c, a1 })
        {
            Assert.NotNull(f.SecondsUntilShown(expected));
            // Read before closing, while the newest item is the data of this show. The first and
            // third rounds use the same object, so only the data tells them apart.
            order.Add(((RecordingPopup)expected).Shown[^1]!.ToString()!);
            f.Close(expected);
        }
        Assert.Equal(["a1", "c", "a2"], order);
        Assert.Equal(["a1", "a2"], a1.Shown);
    }

    [Fact]
    public void RequestingATypeThatIsOnScreenMakesASecondInstanceShownAfterTheFirstCloses()
    {
        using var f = new PopupFixture();
        var first = f.Layer.ShowPopup<PopupA>("one")!;
        var second = f.Layer.ShowPopup<PopupA>("two")!;
        // The first instance is on screen and cannot take the second request, so the pool grows to
        // two.
        Assert.NotSame(first, second);
        Assert.False(PopupFixture.Shown(second));
        Assert.Equal(2, f.Layer.PopupPool.Count(p => p is PopupA));

        f.Close(first);
        Assert.NotNull(f.SecondsUntilShown(second));
        Assert.Equal(["two"], second.Shown);
    }

    [Fact]
    public void ASubclassInThePoolIsNotReusedForItsBaseType()
    {
        using var f = new PopupFixture();
        var help = f.Layer.ShowPopup<HelpPopup>()!;
        f.Close(help);
        var notice = f.Layer.ShowPopup<NoticePopup>("hi");
        // The pool holds a closed popup that also counts as a NoticePopup, so a lookup with an
        // "is" test would wrongly return it; the type has to match exactly.
        Assert.NotSame(help, notice);
        Assert.IsType<NoticePopup>(notice);
    }

    [Fact]
    public void AToastShowsAtOnceOverAnOpenPopupAndHoldsTheQueueUntilItHasSlidAway()
    {
        using var f = new PopupFixture();
        var b = f.Layer.ShowPopup<PopupB>()!;
        f.Layer.ShowToast("Saved!");
        var toast = f.Layer.PopupPool.OfType<ToastPopup>().Single();
        Assert.True(PopupFixture.Shown(toast));
        Assert.True(PopupFixture.Shown(b));
        Assert.Equal("Saved!", toast.content!.Content);
        // Drawn over the open popup: last among the layer's children.
        Assert.Equal(toast.Transform.Parent!.ChildCount - 1, toast.Transform.GetSiblingIndex());

        f.Close(b);
        var a = f.Layer.ShowPopup<PopupA>()!;
        // The popup in front is gone, yet the request still waits, because the visible toast
        // counts as open for the queue.
        Assert.False(PopupFixture.Shown(a));
        // The toast waits half a second, then slides for half a second.
        f.Host.Step(0.9f);
        Assert.True(PopupFixture.Shown(toast));
        Assert.False(PopupFixture.Shown(a));
        Assert.True(f.Host.StepUntil(() => !PopupFixture.Shown(toast), 0.3f));
        // Leaves room for one half-second look after the toast has gone.
        Assert.NotNull(f.SecondsUntilShown(a, 0.6f));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void AnEmptyToastShowsNothing(string? message)
    {
        using var f = new PopupFixture();
        f.Layer.ShowToast(message);
        f.Host.Frame();
        // Looks in the pool and not only on screen: an empty message must not even create a toast.
        Assert.DoesNotContain(f.Layer.PopupPool, p => p is ToastPopup);
        Assert.False(f.Layer.HasPopupWasShown());
    }

    [Fact]
    public void AFullScreenPopupSwitchesTheMainCameraOffWhileShown()
    {
        using var f = new PopupFixture();
        // This first show only fetches the instance, so that its flag can be set; the request
        // after it reuses that instance from the pool.
        var a = f.Layer.ShowPopup<PopupA>()!;
        f.Close(a);
        a.isFullScreen = true;
        f.Layer.ShowPopup<PopupA>();
        // No frame has run since the request, so the camera must go off within the call itself.
        Assert.False(f.Camera.GameObject.ActiveSelf);
        f.Close(a);
        Assert.True(f.Camera.GameObject.ActiveSelf);
    }

    [Fact]
    public void APopupWithoutTweensHidesAtOnceCallingTheGivenCallbackBeforeItsOwn()
    {
        using var f = new PopupFixture();
        var plain = f.Layer.ShowPopup<PlainPopup>()!;
        var calls = new List<string>();
        plain.SetHidePopupAction(_ => calls.Add("set"));
        plain.HidePopup(_ => calls.Add("given"));
        // No frame is stepped: without tweens, the hiding and both callbacks happen inside
        // HidePopup.
        Assert.False(PopupFixture.Shown(plain));
        Assert.Equal(["given", "set"], calls);
    }

    [Fact]
    public void AnAnimatedPopupCallsBothHideCallbacksOnlyOnceItsTweensHaveRunBack()
    {
        using var f = new PopupFixture();
        var a = f.Layer.ShowPopup<PopupA>()!;
        // Lets the opening tweens finish, so that the hide has its full way to run back.
        f.Host.Step(1f);
        var calls = new List<string>();
        a.SetHidePopupAction(_ => calls.Add("set"));
        a.HidePopup(_ => calls.Add("given"));
        f.Host.Frame();
        Assert.Empty(calls);
        Assert.True(PopupFixture.Shown(a));
        Assert.True(f.Host.StepUntil(() => calls.Count == 2, 1f));
        Assert.Equal(["given", "set"], calls);
        Assert.False(PopupFixture.Shown(a));
        // The tweens have returned the scale to its starting value, ready for the next show.
        Assert.Equal(0.5f, a.Transform.LocalScale.X);
    }

    [Fact]
    public void AHideCallbackSetWhileThePopupWaitsInTheQueueIsClearedWhenItShows()
    {
        using var f = new PopupFixture();
        var b = f.Layer.ShowPopup<PopupB>()!;
        var a = f.Layer.ShowPopup<PopupA>()!;
        bool called = false;
        // Showing the popup drops this callback, so code that needs one must set it after the
        // popup is on screen.
        a.SetHidePopupAction(_ => called = true);
        f.Close(b);
        f.SecondsUntilShown(a);
        f.Close(a);
        Assert.False(called);
    }

    [Fact]
    public void APopupClassWithoutATemplateLogsItsNameAndShowsNothing()
    {
        using var f = new PopupFixture();
        var popup = f.Layer.ShowPopup<UnbuiltPopup>("data");
        f.Host.Frame();
        // The caller gets null for a type with no template, and the failed request must not stay
        // in the queue and block it.
        Assert.Null(popup);
        Assert.Contains(f.Host.Errors, e => e.Contains(nameof(UnbuiltPopup)));
        Assert.Empty(f.Layer.PopupQueue);
        Assert.False(f.Layer.HasPopupWasShown());
    }

    [Fact]
    public void HideAllClosesEveryOpenPopupAndEmptiesTheQueue()
    {
        using var f = new PopupFixture();
        f.Layer.ShowPopup<PopupB>();
        f.Layer.ShowPopup<PopupA>();
        f.Layer.HideAllPopup();
        // Time for the hide animations to end, and for a look at the queue that would show the
        // second popup if it were still waiting.
        f.Host.Step(1f);
        Assert.Empty(f.Layer.PopupQueue);
        Assert.False(f.Layer.HasPopupWasShown());
    }
}

namespace ZanyxMerge.Game.Tests.Presentation;

/// <summary>
/// The queue looks again every half second from the moment a popup is queued; closing the popup in front
/// does not look by itself. Times count from the request, either side of the look that shows it.
/// </summary>
public sealed class PopupQueueTimingTests
{
    [Theory]
    [InlineData(0.05f, 0.45f, false)]
    [InlineData(0.05f, 0.55f, true)]
    [InlineData(0.55f, 0.95f, false)]
    [InlineData(0.55f, 1.05f, true)]
    public void AQueuedPopupShowsAtTheFirstHalfSecondLookAfterTheOneInFrontCloses(float closeAt, float seconds, bool shown)
    {
        using var f = new PopupFixture();
        var front = f.Layer.ShowPopup<PlainPopup>()!;
        var queued = f.Layer.ShowPopup<PopupA>("queued")!;
        Assert.False(PopupFixture.Shown(queued));

        f.Host.Step(closeAt);
        front.HidePopup();
        Assert.False(PopupFixture.Shown(front));
        f.Host.Step(seconds - closeAt);
        Assert.Equal(shown, PopupFixture.Shown(queued));
    }
}

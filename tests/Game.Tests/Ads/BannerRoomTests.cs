/*
 * Resizes the window of a running merge board that has a visible banner, then maps the lower edge
 * of the BannerSafeArea rectangle to screen pixels. That edge has to land exactly one banner
 * height above the bottom of the window.
 */
using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Ads;

public sealed class BannerRoomTests
{
    [Theory]
    [InlineData(540, 960, 85)]
    [InlineData(1080, 1920, 170)]
    public void TheBoardsBottomRowStaysAboveTheBannerWhenTheWindowChangesSize(int width, int height, int strip)
    {
        using var board = new MergeBoard();
        var network = new HouseAdNetwork(new HouseAdSettings { LoadLatencySeconds = 0.2f, InitializeSeconds = 0.1f });
        MaxAdsManager.Create(GameSettings.Defaults(), network);
        Assert.True(board.Host.StepUntil(() => network.IsBannerVisible, 3f));

        board.Host.Resize(width, height);
        board.Host.Step(0.1f);

        var area = board.Host.FindObject<BannerSafeArea>()!.GameObject.RectTransform!;
        var canvas = area.GameObject.GetComponentInParent<Canvas>()!;
        // The rectangle is in local units, so its edge goes from local to world to screen. Screen
        // y counts down from the top: 960 - 85 = 875, and 1920 - 170 = 1750.
        var bottom = canvas.CanvasToScreen(Vector2.Transform(new Vector2(area.Rect.Center.X, area.Rect.Y), area.LocalToWorld));
        Assert.Equal(height - strip, bottom.Y, 0.5f);
        Assert.Equal(strip, network.BannerHeightPixels);
    }
}

/*
 * Checks where a gallery page puts its blank tiles and advert slots among the characters. The
 * templates create bare objects, so the container's children alone show the order that
 * InitTabContent produced.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Gallery;

public sealed class TabContentTests
{
    /// <summary>
    /// Thirteen characters give six tiles, a blank and an advert, the same again, then one tile.
    /// Twelve still end with a blank and an advert, while five get neither.
    /// </summary>
    [Theory]
    [InlineData(5, "CCCCC")]
    [InlineData(6, "CCCCCCBA")]
    [InlineData(12, "CCCCCCBACCCCCCBA")]
    [InlineData(13, "CCCCCCBACCCCCCBAC")]
    public void AfterTheSixthTileAndEverySixMoreComeABlankAndAnAdvertSlot(int characters, string layout)
    {
        using var host = new HeadlessHost(console: false);
        var container = new GameObject("Container").Transform;
        var tiles = new Template("Tile", parent => new GameObject("Tile", parent).AddComponent<FusionItem>().GameObject);
        var advert = new Template("Advert", parent => new GameObject("Advert", parent));
        var page = new GameObject("Page").AddComponent<TabContentController>();
        page.container = container;
        page.fusionItem = tiles;
        page.nativeAds = advert;

        page.InitTabContent(Enumerable.Range(0, characters).Select(i => new CategoryConfig { id = $"c{i}", name = $"C{i}" }).ToList());

        var seen = string.Concat(container.Children.Select(c => c.GameObject.GetComponent<FusionItem>() is { } item ? (item.config is null ? 'B' : 'C') : 'A'));
        Assert.Equal(layout, seen);
        Assert.All(container.Children, c => Assert.True(c.GameObject.ActiveSelf));
    }
}

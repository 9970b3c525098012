/*
 * Covers the tab bar, the tab manager and the grid that sizes its cells by screen width. Tabs and
 * pages are built and put in the controllers' lists first, and a host frame then starts the
 * components and shows the default tab. After that the tests switch tabs and check which pages are
 * active and which events came.
 */
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class TabTests
{
    /// <summary>
    /// Builds a bar with three buttons and three pages, paired by their position in the two lists.
    /// The caller disposes the host.
    /// </summary>
    private static (HeadlessHost Host, TabBarController Bar, GameObject[] Pages) TabBar(int defaultIndex = 0)
    {
        var host = new HeadlessHost();
        var root = GameObject.CreateUI("Tabs");
        root.AddComponent<Canvas>();
        var bar = root.AddComponent<TabBarController>();
        bar.defaultIndex = defaultIndex;
        var pages = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var tab = GameObject.CreateUI("Tab" + i, root.Transform);
            tab.AddComponent<Image>();
            bar.tabs.Add(tab.AddComponent<TabBarButton>());
            pages[i] = GameObject.CreateUI("Page" + i, root.Transform);
            bar.tabContents.Add(pages[i]);
        }
        // The lists and defaultIndex must be filled before this frame, which starts the bar and
        // shows the default page.
        host.Frame();
        return (host, bar, pages);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 2)]
    [InlineData(-3, 0)]
    public void ShowTabClampsItsIndexAndShowsThatPageOnly(int index, int shown)
    {
        var (host, bar, pages) = TabBar();
        using var _ = host;
        Assert.True(pages[0].ActiveSelf);
        host.Step(0.3f);
        // With three tabs the valid indices are 0 to 2, so 5 becomes 2 and -3 becomes 0.
        bar.ShowTab(index);
        Assert.Equal(shown, bar.CurrentIndex);
        for (int i = 0; i < 3; i++) Assert.Equal(i == shown, pages[i].ActiveSelf);
    }

    [Fact]
    public void TheManagerKeepsOneTabShownAndAShownTabOnlyResendsItsEvent()
    {
        using var host = new HeadlessHost();
        var manager = new GameObject("Manager").AddComponent<TabManagerController>();
        var tabs = new List<TabController>();
        var pages = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var tab = GameObject.CreateUI("Tab" + i).AddComponent<TabController>();
            var page = new GameObject("Page" + i);
            // Pages start hidden, so the one active after the first frame was shown by the
            // manager.
            page.SetActive(false);
            tab.tabContent.Add(page);
            tabs.Add(tab);
            pages.Add(page);
        }
        manager.tabControllers = tabs;
        manager.defaultTab = 1;
        host.Frame();
        Assert.Equal([false, true, false], pages.Select(p => p.ActiveSelf));

        // The events are registered after the default tab was shown, so that first showing is not
        // counted.
        int shows = 0, hides = 0;
        tabs[1].RegisterShowEvent(_ => shows++);
        tabs[1].RegisterHideEvent(_ => hides++);
        // The tab is already shown: its event is sent again but its page stays as it is.
        tabs[1].ShowTab();
        Assert.Equal(1, shows);
        Assert.True(pages[1].ActiveSelf);

        // Showing another tab through the manager hides the current one, which sends its hide
        // event once.
        manager.ShowTab(2);
        Assert.Equal([false, false, true], pages.Select(p => p.ActiveSelf));
        Assert.Equal(1, hides);
        Assert.False(tabs[1].IsShowTab());
    }

    [Theory]
    [InlineData(720, 200f)]
    [InlineData(2160, 600f)]
    public void AGridsCellsScaleWithTheScreenWidth(int width, float cell)
    {
        using var host = new HeadlessHost(width, 1920);
        var obj = GameObject.CreateUI("Grid");
        var grid = obj.AddComponent<GridLayoutGroup>();
        // The size is meant for a screen 1080 wide: 300 * 720 / 1080 is 200, and 300 * 2160 / 1080
        // is 600. Both sides scale by the width, so cells stay square whatever the height.
        grid.CellSize = new System.Numerics.Vector2(300f, 300f);
        obj.AddComponent<GridLayoutController>();
        host.Frame();
        Assert.Equal(cell, grid.CellSize.X, 3);
        Assert.Equal(cell, grid.CellSize.Y, 3);
    }
}

/*
 * Links tab buttons to pages by list position. Start gives each button the Choose callback, then
 * picks the default through ShowTab, which fakes a pointer-down so that it takes the same path as
 * a real press. Choose then clears the other tabs' Select effect and shows the matching page.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A row of tab buttons over pages in the same order; choosing a tab shows its page only.</summary>
public class TabBarController : Component
{
    public List<TabBarButton> tabs = new();
    public List<GameObject> tabContents = new();
    public int defaultIndex;

    /// <summary>The page shown last, or -1.</summary>
    public int CurrentIndex { get; private set; } = -1;

    protected override void Start()
    {
        foreach (var tab in tabs) tab.SetUpEvent(Choose);
        ShowTab(defaultIndex);
    }

    public void ShowTab(int index)
    {
        if (tabs.Count == 0) return;
        // With three tabs, 5 picks the last and -1 the first.
        tabs[Math.Clamp(index, 0, tabs.Count - 1)].OnPointerDown(new PointerEventData());
    }

    private void Choose(TabBarButton chosen)
    {
        foreach (var tab in tabs)
        {
            if (tab != chosen) tab.HideEffect(ButtonEffectType.Select);
        }
        CurrentIndex = tabs.IndexOf(chosen);
        for (int i = 0; i < tabContents.Count; i++)
        {
            var page = tabContents[i];
            // Pages past the number of tabs stay hidden, and a tab without a page hides them all.
            if (i != CurrentIndex)
            {
                page.SetActive(false);
                continue;
            }
            page.SetActive(true);
            page.GetComponent<TabContentAnimation>()?.Restart();
        }
    }
}

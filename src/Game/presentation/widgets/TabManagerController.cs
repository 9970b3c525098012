/*
 * Listens to its tabs' show events and makes the pressed tab the shown one: SwitchTab hides the
 * other shown tabs and shows the chosen one, and Start registers it before opening the default
 * tab.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Keeps exactly one of its tabs shown.</summary>
public class TabManagerController : Component
{
    public List<TabController> tabControllers = new();
    public int defaultTab;
    public bool isShow;
    public bool isOnShowTab;

    protected override void Start()
    {
        foreach (var tab in tabControllers) tab.RegisterShowEvent(SwitchTab, () => isShow);
        ShowTab(defaultTab);
    }

    public void ShowTab(int index)
    {
        if (tabControllers.Count == 0) return;
        SwitchTab(tabControllers[Math.Clamp(index, 0, tabControllers.Count - 1)]);
    }

    private void SwitchTab(TabController chosen)
    {
        // Hiding a tab raises an event whose listeners may ask for another switch; such nested
        // requests are ignored while this one runs.
        if (isOnShowTab) return;
        isOnShowTab = true;
        try
        {
            foreach (var tab in tabControllers)
            {
                if (tab != chosen && tab.IsShowTab()) tab.HideTab();
                else if (tab == chosen && !tab.IsShowTab()) tab.ShowTab();
            }
        }
        finally
        {
            // Released even if a listener throws, or later switches would be refused.
            isOnShowTab = false;
        }
    }
}

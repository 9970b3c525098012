/*
 * Separates a press from the change it asks for. A press raises onShowEvent and leaves the pages
 * alone; a listener such as TabManagerController then calls ShowTab or HideTab, which switch the
 * pages and icon and keep isShow in step. HideTab raises onHideEvent when done, while ShowTab
 * raises onShowEvent only if the tab is already shown.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A tab with its pages: pressing it announces itself; showing and hiding switch its pages and icon.</summary>
public class TabController : UIButton
{
    public List<GameObject> tabContent = new();
    public Image? iconTab;
    public Sprite? tabOff;
    public Sprite? tabOn;
    public bool isShow;
    public Func<bool>? isOnShowTab;
    public readonly UiEvent<TabController> onShowEvent = new();
    public readonly UiEvent<TabController> onHideEvent = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        iconTab ??= GetComponentInChildren<Image>(true);
    }

    /// <summary>
    /// SetUpEvent clears ClickEvent first, so click listeners added before Start are dropped; those
    /// on onShowEvent stay.
    /// </summary>
    protected override void Start() => SetUpEvent(() => onShowEvent.Invoke(this));

    public void RegisterShowEvent(Action<TabController> action, Func<bool>? isOnShow = null)
    {
        onShowEvent.AddListener(action);
        // Without a new delegate the one held stays.
        if (isOnShow is not null) isOnShowTab = isOnShow;
    }

    public void RemoveShowEvent(Action<TabController> action) => onShowEvent.RemoveListener(action);

    public void RegisterHideEvent(Action<TabController> action) => onHideEvent.AddListener(action);

    public void RemoveHideEvent(Action<TabController> action) => onHideEvent.RemoveListener(action);

    public void ShowTab()
    {
        if (isShow)
        {
            onShowEvent.Invoke(this);
            return;
        }
        isShow = true;
        foreach (var page in tabContent) page.SetActive(true);
        SetIcon(tabOn);
    }

    public void HideTab()
    {
        isShow = false;
        foreach (var page in tabContent) page.SetActive(false);
        SetIcon(tabOff);
        HideEffect(ButtonEffectType.Select);
        onHideEvent.Invoke(this);
    }

    public bool IsShowTab() => isShow;

    private void SetIcon(Sprite? sprite)
    {
        // A missing sprite leaves the present icon and its size as they are.
        if (iconTab is null || sprite is null) return;
        iconTab.Sprite = sprite;
        iconTab.SetNativeSize();
    }
}

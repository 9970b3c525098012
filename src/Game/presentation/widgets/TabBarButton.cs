using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A tab of a tab bar: chosen on pointer-down, and its Select effect stays on after release.</summary>
public class TabBarButton : UIButton
{
    private Action<TabBarButton>? _tapTab;

    public TabBarButton() => effectType = ButtonEffectType.Select;

    public void SetUpEvent(Action<TabBarButton> tapTab) => _tapTab = tapTab;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _tapTab?.Invoke(this);
    }

    public override void OnPointerUp(PointerEventData eventData) { }
}

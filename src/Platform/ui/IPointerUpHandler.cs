namespace ZanyxMerge.Platform;

/// <summary>A UI component told when the button came up after a press that went to it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

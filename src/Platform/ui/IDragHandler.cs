namespace ZanyxMerge.Platform;

/// <summary>A UI component told when the pointer moved while it is being dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

namespace ZanyxMerge.Platform;

/// <summary>A UI component told when a press on it moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

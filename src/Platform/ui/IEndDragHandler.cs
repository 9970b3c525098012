namespace ZanyxMerge.Platform;

/// <summary>A UI component told when the drag ended.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

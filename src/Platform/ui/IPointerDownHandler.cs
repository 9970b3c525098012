namespace ZanyxMerge.Platform;

/// <summary>A UI component told when the primary button went down over it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

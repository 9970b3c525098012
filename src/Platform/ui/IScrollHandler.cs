namespace ZanyxMerge.Platform;

/// <summary>A UI component told when the wheel turned over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}

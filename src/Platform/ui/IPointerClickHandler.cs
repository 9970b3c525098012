namespace ZanyxMerge.Platform;

/// <summary>A UI component told when press and release both landed on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

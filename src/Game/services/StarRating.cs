using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Services;

/// <summary>One star of the rating popup: a press hands the popup this star's value.</summary>
public sealed class StarRating : Component
{
    /// <summary>The star's own value, 1 to 5.</summary>
    public int valueSubmit;
    public Image? imgStar;
    public UIButton? btnChoice;
    public Action<int>? starSubmit;

    protected override void Start() => btnChoice?.SetUpEvent(() => starSubmit?.Invoke(valueSubmit));

    /// <summary>Filled when the shown rating reaches this star.</summary>
    public void Show(int rating) => imgStar?.GameObject.SetActive(rating >= valueSubmit);
}

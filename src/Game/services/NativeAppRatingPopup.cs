using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Services;

/// <summary>
/// Five stars and a submit button. The rating only goes up; four or five stars lead to the store's review.
/// Any submission, even with no star, ends the prompting for good. While it is up the native banner stands aside.
/// </summary>
public sealed class NativeAppRatingPopup : BasePopup
{
    public StarRating[] starRatings = [];
    public UIButton? submitButton;
    public int valueSubmit;

    protected override void Start() => submitButton?.SetUpEvent(Submit);

    public override void InitializePopup(object? data)
    {
        valueSubmit = 0;
        foreach (var star in starRatings)
        {
            star.starSubmit = OnStar;
            star.Show(0);
        }
        Observer.Instance.Notify(ObserverKey.CLOSE_ADS, false);
    }

    private void OnStar(int value)
    {
        Debug.Log("submit " + value);
        if (value < valueSubmit) return;
        valueSubmit = value;
        foreach (var star in starRatings) star.Show(value);
    }

    public void Submit()
    {
        if (valueSubmit > 3 && AppRating.Exists) AppRating.Instance!.RateAndReview();
        Observer.Instance.Notify(ObserverKey.CLOSE_ADS, true);
        AppRating.MarkRated();
        HidePopup();
    }
}

using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>One day of the login track: its gifts, and whether it is claimed or claimable.</summary>
public sealed class LoginRewardItem : Component
{
    public GameObject? claimedObj;
    public GameObject? canClaimObj;

    /// <summary>Marks the day whose reward can be claimed now.</summary>
    public GameObject? todayObj;
    public List<PreviewRewardItem> rewardItems = new();

    public List<PreviewRewardItem> GetRewardItems() => rewardItems;

    public void Setup(bool isClaimed)
    {
        claimedObj?.SetActive(isClaimed);
        canClaimObj?.SetActive(!isClaimed);
    }

    public void SetToday(bool isToday) => todayObj?.SetActive(isToday);
}

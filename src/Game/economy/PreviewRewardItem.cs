using System.Globalization;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>A reward shown in a popup before it is granted; the popup claims each item's <see cref="GetData"/>.</summary>
public class PreviewRewardItem : Component
{
    public Image? iconImage;
    public Text? amountText;
    public RewardType rewardType;
    public int amount;
    public string prefix = "x";

    public RewardData GetData() => new(rewardType, amount);

    /// <summary>Shows the type's icon ("Reward/Coin") and the amount after the prefix ("x5").</summary>
    public void Init()
    {
        if (iconImage is not null) iconImage.Sprite = Utils.GetIcon("Reward/" + rewardType);
        if (amountText is not null) amountText.Content = prefix + amount.ToString(CultureInfo.InvariantCulture);
    }
}

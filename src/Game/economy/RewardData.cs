namespace ZanyxMerge.Game.Economy;

/// <summary>One gift: a type and how many (for a theme, its index; for a picture, the number in its name).</summary>
[Serializable]
public class RewardData
{
    public RewardType rewardType;
    public int amount;

    public RewardData()
    {
    }

    public RewardData(RewardType rewardType, int amount)
    {
        this.rewardType = rewardType;
        this.amount = amount;
    }

    /// <summary>"Coin_50".</summary>
    public override string ToString() => $"{rewardType}_{amount}";
}

using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>Unlocks a theme (the reward's amount is its index) and opens the theme popup on it.</summary>
public class ClaimThemeReward : Component, IClaimReward
{
    /// <summary>Opens the theme popup on a theme index; set by the scene that has one.</summary>
    public Action<int>? showThemePopup;

    public void ClaimReward(object data)
    {
        if (data is not RewardData reward) return;
        SaveGameController.Instance!.GameSaveData.UnlockTheme(reward.amount);
        showThemePopup?.Invoke(reward.amount);
    }

    public void ClaimRewardWithEffect(object data, Vector3 position) => ClaimReward(data);
}

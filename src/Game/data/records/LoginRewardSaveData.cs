/*
 * Keeps the login track, free spins and daily gifts as one stored record, whose default is saved
 * as soon as it is made.
 */
using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>Login rewards, lucky-spin turns and daily gifts.</summary>
public sealed class LoginRewardSaveData : PlayerPrefData<LoginRewardData>
{
    public static readonly string LOGIN_REWARD_SAVE_KEY = "LoginRewardSaveData";
    public static readonly string CHANGE_LOGIN_REWARD_KEY = "ChangeLoginRewardData";
    public static readonly string CHANGE_LUCKY_SPIN_KEY = "ChangeLuckySpin";
    public static readonly string CHANGE_DAILY_REWARD_KEY = "ChangeDailyReward";

    public override string KeyData() => LOGIN_REWARD_SAVE_KEY;

    protected override LoginRewardData DefaultData()
    {
        // Starts from the present local time, since 0 ticks would mean the year 1; the field
        // defaults give day 0, nothing claimed and one free spin.
        var data = new LoginRewardData { lastLogin = GameClock.LocalNow.Ticks };
        Save(data);
        return data;
    }
}

using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>
/// Login rewards, lucky-spin turns and daily gifts. Days follow the local calendar of the game's clock: the
/// first load on a later date than the last claim opens one new day, however many dates have passed, and
/// a clock set back opens none. After the last day of the track is claimed, the next new day starts the
/// track again at day 0, so the daily gifts and the free spin keep coming.
/// </summary>
public sealed class LoginRewardSaveData : PlayerPrefData<LoginRewardData>
{
    public static readonly string LOGIN_REWARD_SAVE_KEY = "LoginRewardSaveData";
    public static readonly string CHANGE_LOGIN_REWARD_KEY = "ChangeLoginRewardData";
    public static readonly string CHANGE_LUCKY_SPIN_KEY = "ChangeLuckySpin";
    public static readonly string CHANGE_DAILY_REWARD_KEY = "ChangeDailyReward";

    /// <summary>Days on the login track; the login popup shows one item a day.</summary>
    public const int TrackDays = 14;

    public override string KeyData() => LOGIN_REWARD_SAVE_KEY;

    protected override LoginRewardData DefaultData()
    {
        // Starts from the present local time, since 0 ticks would mean the year 1; the field
        // defaults give day 0, nothing claimed and one free spin.
        var data = new LoginRewardData { lastLogin = GameClock.LocalNow.Ticks };
        Save(data);
        return data;
    }

    public override void OnLoad(string path)
    {
        base.OnLoad(path);
        CheckingLoginReward();
    }

    // A day past the track comes from an older game that stopped there: it starts the track again.
    protected override void Repair(LoginRewardData data, List<string> faults)
    {
        if (data.day < 0 || data.day >= TrackDays) faults.Add($"day: {data.day} is outside 0..{TrackDays - 1}");
        if (data.freeSpin < 0) faults.Add($"freeSpin: {data.freeSpin} is below 0");
        if (data.dailyProgressReward < 0) faults.Add($"dailyProgressReward: {data.dailyProgressReward} is below 0");
        if (data.lastLogin < DateTime.MinValue.Ticks || data.lastLogin > DateTime.MaxValue.Ticks) faults.Add($"lastLogin: {data.lastLogin} is not a time");
        if (data.day < 0 || data.day >= TrackDays) data.day = 0;
        data.freeSpin = Math.Max(0, data.freeSpin);
        data.dailyProgressReward = Math.Max(0, data.dailyProgressReward);
        data.lastLogin = Math.Clamp(data.lastLogin, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
    }

    public void CheckingLoginReward()
    {
        if (GameClock.LocalNow.Date > new DateTime(_data.lastLogin).Date) NewDay();
    }

    /// <summary>Opens a new day, when today's login reward was claimed.</summary>
    public void NewDay()
    {
        if (!_data.isClaim) return;
        _data.day = (_data.day + 1) % TrackDays;
        _data.isClaim = false;
        _data.lastLogin = GameClock.LocalNow.Ticks;
        _data.freeSpin = 1;
        _data.claimDaily = false;
        _data.dailyProgressReward = 0;
        Save();
    }

    public void ClaimLoginReward()
    {
        if (_data.isClaim) return;
        _data.isClaim = true;
        _data.lastLogin = GameClock.LocalNow.Ticks;
        Save();
        Observer.Instance.Notify(CHANGE_LOGIN_REWARD_KEY);
    }

    public int GetDay() => _data.day;

    public bool HasReward() => !_data.isClaim;

    public int GetFreeSpin() => _data.freeSpin;

    /// <summary>Spends turns, never below 0; returns what is left.</summary>
    public int UsingFreeSpin(int turn)
    {
        _data.freeSpin = Math.Max(_data.freeSpin - turn, 0);
        Save();
        Observer.Instance.Notify(CHANGE_LUCKY_SPIN_KEY);
        return _data.freeSpin;
    }

    public void SetDailyProgressReward(int reward)
    {
        _data.dailyProgressReward += reward;
        Save();
    }

    public int GetDailyProgressReward() => _data.dailyProgressReward;

    public void ClaimDailyProgressReward()
    {
        _data.claimDaily = true;
        Save();
    }

    public bool IsClaimDailyProgressReward() => _data.claimDaily;
}

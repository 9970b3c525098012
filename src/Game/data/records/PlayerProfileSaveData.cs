using System.Globalization;
using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>The player's profile. Every save also tells the avatar views.</summary>
public sealed class PlayerProfileSaveData : PlayerPrefData<PlayerProfileInfo>
{
    private const string SaveKey = "PlayerProfileSaveKey";
    private const string ChangeKey = "ChangePlayerProfileKey";

    public override string KeyData() => SaveKey;

    public override void Save()
    {
        base.Save();
        Observer.Instance.Notify(ChangeKey);
    }

    /// <summary>Adds a picture name such as "avatar_3" when missing and saves (which tells the views); nothing when present.</summary>
    public void UnlockProfile(string profileId)
    {
        if (_data.unlockedProfileList.Contains(profileId)) return;
        _data.unlockedProfileList.Add(profileId);
        Save();
    }

    // The default name takes the last digit of the hour, the minutes and the seconds: 13:45:27 gives "Player#34527".
    protected override PlayerProfileInfo DefaultData()
    {
        var data = new PlayerProfileInfo
        {
            name = "Player#" + GameClock.LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture).Substring(9, 5),
        };
        Save(data);
        return data;
    }
}

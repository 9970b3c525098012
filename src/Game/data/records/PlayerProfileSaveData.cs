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

    /// <summary>
    /// This installation's identifier, read at each call (not the stored <see cref="PlayerProfileInfo.id"/>):
    /// everything that names the player to others uses it.
    /// </summary>
    public string GetId() => DeviceId.Get(Application.DataPath);

    public string GetName() => _data.name ?? "";

    public int GetAvatarIndex() => _data.avatarIndex;

    public int GetFrameIndex() => _data.frameIndex;

    public int GetThemeIndex() => _data.themeIndex;

    public bool IsProfileUnlocked(string profileId) => _data.unlockedProfileList.Contains(profileId);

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
            id = GetId(),
            name = "Player#" + GameClock.LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture).Substring(9, 5),
        };
        Save(data);
        return data;
    }
}

using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Game.Foundation;

namespace ZanyxMerge.Game.Data;

/// <summary>The boosters owned and which tutorials have been shown.</summary>
public sealed class BoosterSaveData : PlayerPrefData<BoosterSaveInformation>
{
    public static readonly string BOOSTER_SAVE_DATA_KEY = "BoosterSaveData";
    public static readonly string CHANGE_BOOSTER_KEY = "ChangeBooster";

    public override string KeyData() => BOOSTER_SAVE_DATA_KEY;

    public int GetBooster(BoosterTypeEnum boosterTypeEnum) =>
        _data.boosterSaveInformation.TryGetValue(boosterTypeEnum, out int count) ? count : 0;

    /// <summary>Adds <paramref name="value"/> (negative to use; no lower bound), saves, then notifies <see cref="CHANGE_BOOSTER_KEY"/> with the type.</summary>
    public void ChangeBooster(BoosterTypeEnum boosterTypeEnum, int value)
    {
        _data.boosterSaveInformation[boosterTypeEnum] = GetBooster(boosterTypeEnum) + value;
        Save();
        Observer.Instance.Notify(CHANGE_BOOSTER_KEY, boosterTypeEnum);
    }

    // A new player gets one of each booster.
    protected override BoosterSaveInformation DefaultData()
    {
        var data = new BoosterSaveInformation();
        foreach (var type in Enum.GetValues<BoosterTypeEnum>()) data.boosterSaveInformation[type] = 1;
        Save(data);
        return data;
    }
}

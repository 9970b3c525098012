using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>Adds coins or stars with their fly-in effect; the scene's controls and animations call it.</summary>
public class CurrencyManagerController : Component
{
    /// <summary>Filled by the scene: one effect for <see cref="CurrencyType.Cash"/> and one for <see cref="CurrencyType.Star"/>.</summary>
    public readonly Dictionary<CurrencyType, CurrencyEffectController> currencyEffectControllers = new();

    private CurrencySaveData? currencySaveData;

    public CurrencySaveData CurrencySaveData =>
        currencySaveData ??= GameDataController.Instance!.GetSaveData<CurrencySaveData>(SaveDataKeyEnum.Currency);

    public void AddCoin(int amount) => CurrencySaveData.ChangeCurrency(CurrencyTypeEnum.Coin, amount);

    /// <summary>Adds the coins at once; the effect streams a fifth of them, at most 40, three times a second each.</summary>
    public UiParticleEmitter? CashEffect(int amount)
    {
        var effect = currencyEffectControllers.GetValueOrDefault(CurrencyType.Cash);
        AddCoin(amount);
        return effect?.CreateEffect(Math.Min(amount / 5, 40));
    }

    public UiParticleEmitter? AddStar(int amount)
    {
        CurrencySaveData.ChangeCurrency(CurrencyTypeEnum.Star, amount);
        return StarEffect(amount);
    }

    public UiParticleEmitter? StarEffect(int amount) => currencyEffectControllers.GetValueOrDefault(CurrencyType.Star)?.CreateEffect(amount);
}

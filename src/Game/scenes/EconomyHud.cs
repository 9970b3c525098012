/*
 * Builds the coin display and the objects that pay out rewards, and wires them together.
 * CoinCounter returns a presenter that writes the amount into its pill. RewardDispatcher puts the
 * granting components on one object, enters them in the factory's table by reward type, and adds a
 * currency effect for cash. The coin claim and the cash effect share one flight template and one
 * target, so the caller needs a target, such as the counter, before it builds the dispatcher.
 */
using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The economy's part of a screen: the coin counter, the reward dispatcher with its granting components, and the currency effects.</summary>
public static class EconomyHud
{
    /// <summary>A coin icon and the amount held, in a pill whose centre is <paramref name="position"/> from the top left of <paramref name="parent"/>.</summary>
    public static ConsumableAmountPresenter CoinCounter(RectTransform parent, Vector2 position)
    {
        var pill = UiKit.Rect("CoinCounter", parent, new Vector2(0f, 1f), new Vector2(232f, 84f), position);
        UiKit.Image(pill, UiSkin.Card, Color.White.WithAlpha(0.92f));
        var icon = UiKit.Rect("Icon", pill, new Vector2(0f, 0.5f), new Vector2(72f, 72f), new Vector2(44f, 0f));
        UiKit.Image(icon, Utils.GetIcon("coin"), Color.White, ImageType.Simple).RaycastTarget = false;
        var amount = UiKit.Label(pill, "Amount", "0", 46f, UiSkin.Ink);
        // Starts the number to the right of the icon, which is centred at 44 and 72 wide and so
        // ends at 80.
        amount.RectTransform.OffsetMin = new Vector2(84f, 0f);
        var presenter = pill.GameObject.AddComponent<ConsumableAmountPresenter>();
        presenter.typeEnum = CurrencyTypeEnum.Coin;
        presenter.currencyText = amount;
        return presenter;
    }

    /// <summary>
    /// The scene's reward dispatcher with every granting component, and the currency effects; coins fly over
    /// <paramref name="canvas"/> into <paramref name="coinTarget"/>.
    /// </summary>
    public static RewardFactoryController RewardDispatcher(RectTransform canvas, RectTransform coinTarget)
    {
        var root = new GameObject(nameof(RewardFactoryController));
        var factory = root.AddComponent<RewardFactoryController>();
        // The same template goes to the coin claim and to the cash effect below, so a change to
        // CoinFlight shows in both.
        var coinFlight = CoinFlight();

        var coins = root.AddComponent<ClaimCoinReward>();
        coins.particleImage = coinFlight;
        coins.particleParent = UiKit.Stretched("CoinEffects", canvas);
        coins.target = coinTarget;
        var boosters = root.AddComponent<ClaimBoosterReward>();
        // BoosterFlight is passed as the builder and not called here, so no flight object exists
        // yet.
        boosters.boosterTemplate = new Template("BoosterFlight", BoosterFlight);
        var themes = root.AddComponent<ClaimThemeReward>();

        var table = factory.rewardDictionary;
        // Several types may point to one component: both coin types share coins, and Clean, Break
        // and Shake share boosters. A new reward type needs its own row here to be granted by this
        // dispatcher.
        table[RewardType.Coin] = coins;
        table[RewardType.MergeCoin] = coins;
        table[RewardType.Clean] = boosters;
        table[RewardType.Break] = boosters;
        table[RewardType.Shake] = boosters;
        table[RewardType.Theme] = themes;
        table[RewardType.avatar] = root.AddComponent<ClaimAvatarReward>();
        table[RewardType.frame] = root.AddComponent<ClaimFrameReward>();
        table[RewardType.background] = root.AddComponent<ClaimBackgroundReward>();

        var cash = new GameObject("CashEffect", root.Transform).AddComponent<CurrencyEffectController>();
        cash.particleImageTemplate = coinFlight;
        cash.target = coinTarget;
        cash.soundStartEffect = SoundIDEnum.ID_7;
        cash.soundEachEffect = SoundIDEnum.ID_7;
        // Filed under Cash, although it flies the coin template to the coin target.
        root.AddComponent<CurrencyManagerController>().currencyEffectControllers[CurrencyType.Cash] = cash;
        return factory;
    }

    // Coins that burst out and then stream into the counter.
    private static Template CoinFlight() => new("CoinFlight", parent =>
    {
        var obj = GameObject.CreateUI("CoinFlight", parent);
        obj.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f));
        var emitter = obj.AddComponent<UiParticleEmitter>();
        emitter.Sprite = Utils.GetIcon("coin");
        emitter.StartSize = 64f;
        emitter.MinSpeed = 200f;
        emitter.MaxSpeed = 520f;
        emitter.FlyDelay = 0.3f;
        // The burst speed of 200 to 520 applies before the flight; a delay of 0.3 and a flight of
        // 0.55 add up to 0.85 seconds.
        emitter.FlyDuration = 0.55f;
        return obj;
    });

    /// <summary>
    /// Unlike the coins, this is a world object with a sprite renderer and not a UI element. One
    /// template serves three boosters, so it sets no sprite; the user of the template has to supply
    /// it.
    /// </summary>
    private static GameObject BoosterFlight(Transform? parent)
    {
        var obj = new GameObject("BoosterFlight", parent);
        obj.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        obj.AddComponent<SpriteRenderer>().SortingOrder = 60;
        return obj;
    }
}

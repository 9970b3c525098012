/*
 * Builds the shared screen on which the economy tests run and tears it down again. The constructor
 * goes from the host and its recording sinks through the records, pool, popups and camera to the
 * HUD, then runs one frame. Tests act through the properties and read the recorded lists
 * afterwards.
 */
using PoolingObject.Runtime;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Economy;

/// <summary>
/// A headless screen with the records, the object pool, the popup layer and a canvas holding the coin counter
/// and the reward dispatcher as the gameplay screen builds them. Records sounds, analytics events and
/// currency notifications.
/// </summary>
internal sealed class EconomyScreen : IDisposable
{
    /// <summary>
    /// Kept in a field because Dispose has to hand RemoveObserver the same delegate that was added.
    /// </summary>
    private readonly Observer.CallBackObserver _onCurrency;

    public EconomyScreen()
    {
        // The callbacks can use Sounds and Events here, since property initialisers run before the
        // constructor body.
        Host = new HeadlessHost(console: false, services: s =>
        {
            s.Set<IFeedbackSink>(new CallbackFeedback((name, _) => Sounds.Add(name)));
            s.Set<IAnalyticsSink>(new CallbackAnalytics((name, _) => Events.Add(name)));
        });
        EngineObject.Instantiate(GameDataTemplate.Template);
        new GameObject("ObjectPool").AddComponent<ObjectPool>();
        PopupTemplates.RegisterAll();
        Camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        Camera.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        Camera.OrthographicSize = 9.6f;
        PopupTemplates.CreateLayer(Camera);
        var canvas = GameObject.CreateUI("Hud");
        canvas.AddComponent<Canvas>().SortingOrder = 10;
        Coins = EconomyHud.CoinCounter(canvas.RectTransform!, new System.Numerics.Vector2(200f, -100f));
        Rewards = EconomyHud.RewardDispatcher(canvas.RectTransform!, Coins.GameObject.RectTransform!);
        // The notification data is unboxed to a currency type, so a note sent with null would
        // throw.
        _onCurrency = data => CurrencyNotes.Add((CurrencyTypeEnum)data!);
        Observer.Instance.AddObserver(CurrencySaveData.CHANGE_CURRENCY_KEY, _onCurrency);
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public ConsumableAmountPresenter Coins { get; }

    public RewardFactoryController Rewards { get; }

    public CurrencyManagerController Currencies => Rewards.GetComponent<CurrencyManagerController>()!;

    public List<string> Sounds { get; } = new();

    public List<string> Events { get; } = new();

    /// <summary>The data of every currency change notification, in order.</summary>
    public List<CurrencyTypeEnum> CurrencyNotes { get; } = new();

    /// <summary>
    /// The live record of the running game; a new CurrencySaveData in a test shows what is stored
    /// instead.
    /// </summary>
    public CurrencySaveData Currency => SaveGameController.Instance!.CurrencySaveData;

    public int CoinsHeld => Currency.GetCurrency(CurrencyTypeEnum.Coin);

    public void Dispose()
    {
        // Done before the host goes, so that this screen's list gets no notes after its test.
        Observer.Instance.RemoveObserver(CurrencySaveData.CHANGE_CURRENCY_KEY, _onCurrency);
        Host.Dispose();
    }
}

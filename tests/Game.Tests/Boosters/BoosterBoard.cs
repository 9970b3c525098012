using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Boosters;

/// <summary>
/// The real gameplay scene with its booster bar brought in, recording sounds, analytics events, toasts and
/// the boosters used; helpers press UI buttons and tap characters as the player would.
/// </summary>
internal sealed class BoosterBoard : IDisposable
{
    private readonly MergeBoard _board;
    /// <summary>
    /// Kept in a field so that Dispose can hand RemoveObserver the very delegate that was added.
    /// </summary>
    private readonly Observer.CallBackObserver _onUsing;

    public BoosterBoard(bool showBar = true)
    {
        // The lambdas may use Sounds and Events at once, because property initialisers run before
        // the constructor body.
        _board = new MergeBoard(services: s =>
        {
            s.Set<IFeedbackSink>(new CallbackFeedback((name, _) => Sounds.Add(name)));
            // ToList takes a copy, so a recorded event keeps its parameters whatever the sender
            // does with its own collection.
            s.Set<IAnalyticsSink>(new CallbackAnalytics((name, parameters) => Events.Add((name, parameters.ToList()))));
        });
        // USING_BOOSTER must carry a BoosterTypeEnum; null or another type would throw at this
        // cast.
        _onUsing = data => Used.Add((BoosterTypeEnum)data!);
        Observer.Instance.AddObserver(ObserverKey.USING_BOOSTER, _onUsing);
        if (showBar) Host.FindObject<BoosterBarController>()!.ShowBooster();
        Host.Frame();
    }

    public HeadlessHost Host => _board.Host;

    public MergoGameManager Manager => _board.Manager;

    public MergeBoard Board => _board;

    public List<string> Sounds { get; } = new();

    public List<(string Name, List<AnalyticsParameter> Parameters)> Events { get; } = new();

    public List<BoosterTypeEnum> Used { get; } = new();

    public BoosterSaveData Record => SaveGameController.Instance!.MyBoosterSaveData;

    public CurrencySaveData Currency => SaveGameController.Instance!.CurrencySaveData;

    /// <summary>
    /// Single makes the lookup throw unless exactly one button has this type.
    /// </summary>
    public BoosterButton Button(BoosterTypeEnum type) => Host.FindObjects<BoosterButton>(true).Single(b => b.boosterTypeEnum == type);

    /// <summary>
    /// Evaluated on reading and limited to toasts active at that moment, so check it before the
    /// toast goes away.
    /// </summary>
    public IEnumerable<string> Toasts =>
        Host.FindObjects<ToastPopup>(true).Where(t => t.GameObject.ActiveSelf).Select(t => t.content!.Content);

    /// <summary>Places a character and lets it settle until it can be tapped.</summary>
    public QzMergoObjectController Place(int level, float x, float y = -7f)
    {
        var character = _board.Place(level, new Vector2(x, y));
        Host.Step(0.4f);
        return character;
    }

    public void Press(Component button)
    {
        Host.ClickMiddle(button.GameObject);
        Host.Frame();
    }

    public void Tap(QzMergoObjectController character)
    {
        var p = character.Transform.Position;
        // A character lives in the world and not on a canvas, so the board's own mapping turns its
        // x and y into a screen point.
        var at = _board.ScreenOf(new Vector2(p.X, p.Y));
        Host.Click(at.X, at.Y);
        Host.Frame();
    }

    /// <summary>Waits for a popup of <typeparamref name="T"/> to be fully shown and its buttons to take presses.</summary>
    public T OpenPopup<T>() where T : BasePopup
    {
        T? popup = null;
        // The condition also stores what it finds, so popup is set once StepUntil succeeds; after
        // 2 seconds without one the test fails.
        Assert.True(Host.StepUntil(() => (popup = Host.FindObject<T>()) is not null, 2f), typeof(T).Name + " did not open");
        Host.Step(0.6f);
        return popup!;
    }

    public void Dispose()
    {
        Observer.Instance.RemoveObserver(ObserverKey.USING_BOOSTER, _onUsing);
        _board.Dispose();
    }
}

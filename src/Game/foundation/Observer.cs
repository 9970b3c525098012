using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Foundation;

/// <summary>
/// The string-keyed event bus. Delivery is synchronous, in subscription order; an error in one
/// callback is logged and the others still run. Callbacks are delegates, so two callbacks built from
/// the same object and method are equal, which is how a component unsubscribes.
/// </summary>
public sealed class Observer
{
    public delegate void CallBackObserver(object? data);

    private readonly Dictionary<string, List<CallBackObserver>> dictObserver = new();

    public static Observer Instance => Quorvel.DesignPattern.Singleton<Observer>.Instance;

    public void AddObserver(string topicName, CallBackObserver callbackObserver) =>
        CreateListObserverForTopic(topicName).Add(callbackObserver);

    public void RemoveObserver(string topicName, CallBackObserver callbackObserver) =>
        CreateListObserverForTopic(topicName).Remove(callbackObserver);

    public void Notify(string topicName)
    {
        foreach (var callback in Snapshot(topicName))
        {
            try
            {
                callback(null);
            }
            catch (Exception e)
            {
                Debug.LogError("Observer failed to notify: " + topicName + e.StackTrace);
            }
        }
    }

    public void Notify(string topicName, object? Data)
    {
        foreach (var callback in Snapshot(topicName))
        {
            try
            {
                callback(Data);
            }
            catch (Exception e)
            {
                Debug.LogError("Observer failed to notify: " + e.StackTrace);
            }
        }
    }

    /// <summary>Subscribers of a key, for inspection.</summary>
    public int CountObservers(string topicName) => CreateListObserverForTopic(topicName).Count;

    private List<CallBackObserver> CreateListObserverForTopic(string topicName)
    {
        if (!dictObserver.TryGetValue(topicName, out var list))
        {
            list = new List<CallBackObserver>();
            dictObserver[topicName] = list;
        }
        return list;
    }

    // Walk a copy: a callback that subscribes or unsubscribes on the key being delivered must not
    // break the walk (the game never relies on what it sees then).
    private CallBackObserver[] Snapshot(string topicName) => CreateListObserverForTopic(topicName).ToArray();
}

namespace ZanyxMerge.Game.Economy;

/// <summary>
/// Rewards whose effect is still on its way to the counter. Each is granted once: when it lands, or, when the
/// screen goes away first (a scene change mid-flight), as it goes, so a reward shown is never a reward lost.
/// </summary>
public sealed class RewardsInFlight
{
    private readonly List<Flight> _flights = new();

    /// <summary>Holds <paramref name="data"/>; the returned call grants it, once, when the effect lands.</summary>
    public Action Launch(object data, Action<object> grant)
    {
        var flight = new Flight(data);
        _flights.Add(flight);
        return () =>
        {
            if (_flights.Remove(flight)) grant(flight.Data);
        };
    }

    /// <summary>Grants every reward still in the air.</summary>
    public void LandAll(Action<object> grant)
    {
        var flights = _flights.ToArray();
        _flights.Clear();
        foreach (var flight in flights) grant(flight.Data);
    }

    private sealed record Flight(object Data);
}

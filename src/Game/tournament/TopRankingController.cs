using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>The podium of the first places.</summary>
public sealed class TopRankingController : Component
{
    public List<TournamentPlayerInformation> players = new();

    protected override void Start() => UpdateInformation();

    public void PrepareUpdate()
    {
        foreach (var place in players) place.GameObject.SetActive(false);
    }

    /// <summary>Fills and shows every place that someone holds; a place nobody holds yet stays hidden.</summary>
    public void UpdateInformation()
    {
        foreach (var place in players) place.GameObject.SetActive(place.UpdateInformation());
    }
}

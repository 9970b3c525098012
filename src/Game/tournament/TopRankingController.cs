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

    public void UpdateInformation()
    {
        foreach (var place in players)
        {
            place.UpdateInformation();
            place.GameObject.SetActive(true);
        }
    }
}

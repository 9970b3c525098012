using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>The player's place, kept current as the standings change.</summary>
public sealed class PlayerTournamentRankText : Component
{
    public Text? rankText;
    public GameModeEnum gameMode = GameModeEnum.Normal;

    private Observer.CallBackObserver? _onChange;

    protected override void Start()
    {
        _onChange = _ => UpdateText();
        Observer.Instance.AddObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onChange);
        UpdateText();
    }

    protected override void OnDestroy()
    {
        if (_onChange is not null) Observer.Instance.RemoveObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onChange);
    }

    public void UpdateText()
    {
        if (rankText is not null) rankText.Content = TournamentLosePopup.RankText(TournamentLauncher.PlayerRank(TournamentFaces.IdOf(gameMode)));
    }
}

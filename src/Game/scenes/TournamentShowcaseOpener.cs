using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>Opens the standings over the showcase once the card has been seen.</summary>
public sealed class TournamentShowcaseOpener : Component
{
    public const float StandingsDelay = 2f;

    public PopupUI? layer;

    protected override void Start() => Invoke(() => layer?.ShowPopup<TournamentPopup>(), StandingsDelay);
}

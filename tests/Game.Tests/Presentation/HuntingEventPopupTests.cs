/*
 * Follows when the hunting event card redraws its standings: on show, and on a tournament change
 * notice once it has begun to listen. A counting view takes the place of the ranking list, so a
 * redraw is seen as a number going up.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;
using static ZanyxMerge.Game.Tests.Presentation.PopupFixture;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class HuntingEventPopupTests
{
    private sealed class CountingView : ITournamentRankingView
    {
        public int Refreshes;

        public void RefreshRanking() => Refreshes++;
    }

    [Fact]
    public void TheStandingsRedrawOnShowAndOnEachChangeFromAMomentAfterStartUntilThePopupIsGone()
    {
        using var fixture = new PopupFixture();
        var card = PopupTemplates.Card<HuntingEventPopup>(fixture.Layer.Transform, new System.Numerics.Vector2(800f, 800f), out var panel, out _);
        var view = new CountingView();
        card.tournamentRankingController = view;
        card.playTournamentButton = UiKit.Button(panel, "Play", "Play", UiSkin.Mint, new System.Numerics.Vector2(0.5f, 0f), new System.Numerics.Vector2(360f, 130f), new System.Numerics.Vector2(0f, 120f));

        card.ShowPopup(null, null);
        fixture.Host.Frame();
        Assert.Equal(1, view.Refreshes);
        // Sent one frame after the show, before the card listens, so the count stays at 1. The
        // same notice half a second later raises it to 2.
        Observer.Instance.Notify(TournamentSaveData.CHANGE_TOURNAMENT_KEY);
        Assert.Equal(1, view.Refreshes);

        fixture.Host.Step(0.5f);
        Observer.Instance.Notify(TournamentSaveData.CHANGE_TOURNAMENT_KEY);
        Assert.Equal(2, view.Refreshes);

        Press(fixture.Host, card.playTournamentButton);
        Assert.True(fixture.Host.StepUntil(() => !Shown(card), 2f));

        // The notice after this must not reach the destroyed card, so the count has to stay at 2.
        EngineObject.Destroy(card.GameObject);
        fixture.Host.Frame();
        Observer.Instance.Notify(TournamentSaveData.CHANGE_TOURNAMENT_KEY);
        Assert.Equal(2, view.Refreshes);
    }
}

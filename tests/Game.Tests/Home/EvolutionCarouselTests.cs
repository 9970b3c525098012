/*
 * Checks the ring of levels in the ladder popup by pressing its buttons and letting each turn
 * finish. The target index changes with the press, while scale, position and drawing order follow
 * as the ring moves, so the test steps the host before comparing them.
 */
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Home;

/// <summary>The ladder popup shows the applied theme's levels on a ring that turns, the level in front drawn largest and on top.</summary>
public sealed class EvolutionCarouselTests
{
    private static EvolutionPopup Open(HomeScreen home)
    {
        home.Press(home.Button<EvolutionButton>("EvolutionButton"));
        home.Host.Step(1f);
        return home.Host.FindObject<EvolutionPopup>() ?? throw new InvalidOperationException("no ladder popup");
    }

    /// <summary>
    /// The front level is found by its scale, independently of currentTargetIndex, so the two can
    /// be checked against each other.
    /// </summary>
    private static CircleItem Front(CircleExpositor ring) => ring.items.OrderBy(i => i.Transform.LocalScale.X).Last();

    [Fact]
    public void TheLadderTurnsOneLevelAPressWithTheFrontLevelOnTopAndEachShowingStartsAtTheFirst()
    {
        using var home = new HomeScreen();
        var popup = Open(home);
        var ring = popup.carousel!;
        var ladder = home.Config.CurrentTheme!.zanyxInformations;
        Assert.Equal(popup.evolutionImages.Count, ring.items.Count);
        Assert.Same(ladder[0].sprite, Front(ring).GetComponentsInChildren<Image>().Last().Sprite);
        // Later siblings are drawn over earlier ones, so the front level has to be the last child.
        Assert.Same(Front(ring).Transform, ring.Transform.Children.Last());

        home.Press(home.Button<UIButton>("NextButton"));
        home.Host.Step(1.5f);
        Assert.Equal(1, ring.currentTargetIndex);
        Assert.Same(ring.items[1], Front(ring));
        Assert.Same(ring.items[1].Transform, ring.Transform.Children.Last());
        Assert.Equal(0f, ring.items[1].Transform.LocalPosition.X, 1f);

        // Two presses back from index 1 pass 0 and wrap round to the last level.
        home.Press(home.Button<UIButton>("PreviousButton"));
        home.Host.Step(0.3f);
        home.Press(home.Button<UIButton>("PreviousButton"));
        home.Host.Step(1.5f);
        Assert.Equal(ring.items.Count - 1, ring.currentTargetIndex);
        Assert.Same(ring.items[^1], Front(ring));

        popup.OnClickCloseButton();
        home.Host.Step(1f);
        // The popup is looked up again after reopening, and the ring must have forgotten the last
        // level it stood on.
        popup = Open(home);
        home.Host.Step(1.5f);
        Assert.Equal(0, popup.carousel!.currentTargetIndex);
        Assert.Same(popup.carousel.items[0], Front(popup.carousel));
        Assert.Empty(home.Host.Errors);
    }
}

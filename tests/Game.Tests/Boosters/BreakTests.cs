/*
 * Tests the break booster from arming to smash or cancel, and the shake booster's effect on box
 * and characters. Armed prepares a board with two characters and presses the Break button, after
 * which the board is paused and waits for a tap on a character. A smash or the close button must
 * end that state and put the normal controls back. The armed flag is shared between boards, and
 * xUnit runs the tests of one class in turn, so they do not disturb each other.
 */
using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;

namespace ZanyxMerge.Game.Tests.Boosters;

// One class: the armed break is a flag shared by every character.
public sealed class BreakTests
{
    /// <summary>
    /// The caller owns the returned board and must dispose it. The two characters have the same
    /// level, so they stand 5 units apart to keep them from touching and merging.
    /// </summary>
    private static BoosterBoard Armed(out QzMergoObjectController left, out QzMergoObjectController right)
    {
        var board = new BoosterBoard();
        left = board.Place(3, -2.5f);
        right = board.Place(3, 2.5f);
        // Without this the press would open the tutorial instead of arming the break.
        board.Record.SetFirstOpenBooster(BoosterTypeEnum.Break);
        board.Press(board.Button(BoosterTypeEnum.Break));
        board.Host.Frame();
        return board;
    }

    [Fact]
    public void ArmingHoldsTheBoardAndATapSmashesThatCharacterOnlyWithNoScore()
    {
        using var board = Armed(out var left, out var right);
        var manager = board.Manager;
        int score = manager.CurrentScore;
        Assert.True(manager.IsPause);
        Assert.True(manager.hideBoxObject!.ActiveSelf);
        // Arming swaps two sets of controls: the booster ones are shown and the game ones hidden,
        // and the end of this test checks the swap back.
        Assert.All(manager.boosterControls, c => Assert.True(c.ActiveSelf));
        Assert.All(manager.gameControls, c => Assert.False(c.ActiveSelf));
        Assert.Equal(MergoGameManager.BreakIdlePosition, manager.breakAnimation!.Transform.Position);
        Assert.Equal("Idle", manager.breakAnimation.SkeletonAnimation!.GetCurrent(0)!.ClipName);
        // The booster is spent on arming, before anything is smashed, which is why closing has to
        // give it back.
        Assert.Equal(0, board.Record.GetBooster(BoosterTypeEnum.Break));

        board.Tap(left);
        Assert.Equal("Hit", manager.breakAnimation.SkeletonAnimation!.GetCurrent(0)!.ClipName);
        var hit = manager.breakAnimation.Transform.Position;
        // The break animation moves half a unit to the right of the tapped character. The position
        // is read before the next step, while that character is still on the board.
        Assert.Equal(left.Transform.Position.X + 0.5f, hit.X, 2);
        board.Host.Step(0.5f);

        // Comparing the whole list shows both that the tapped character is gone and that the other
        // one is untouched.
        Assert.Equal([right], board.Board.Characters);
        Assert.Contains("ID_4", board.Sounds);
        Assert.Equal(score, manager.CurrentScore);
        Assert.False(manager.IsPause);
        Assert.False(manager.hideBoxObject.ActiveSelf);
        Assert.False(manager.breakAnimation.GameObject.ActiveSelf);
        Assert.All(manager.gameControls, c => Assert.True(c.ActiveSelf));
        Assert.All(manager.boosterControls, c => Assert.False(c.ActiveSelf));

        // Back in play a tap drops the waiting character, and smashes nothing.
        board.Tap(right);
        board.Host.Step(0.5f);
        Assert.Contains(right, board.Board.Characters);
        Assert.Empty(board.Host.Errors);
    }

    [Fact]
    public void ClosingTheBreakGivesTheBoosterBackResumesAndLeavesNoSmashBehind()
    {
        using var board = Armed(out var left, out _);
        var close = board.Host.FindObject<CloseBoosterButton>()!;
        board.Press(close);
        board.Host.Step(0.1f);

        // The stock goes 1, 0 on arming, and back to 1 on closing.
        Assert.Equal(1, board.Record.GetBooster(BoosterTypeEnum.Break));
        Assert.Equal("1", board.Button(BoosterTypeEnum.Break).boosterAmountText!.Content);
        Assert.False(board.Manager.IsPause);
        Assert.False(board.Manager.hideBoxObject!.ActiveSelf);
        Assert.False(close.GameObject.ActiveInHierarchy);

        // The tap after closing would still smash if the armed flag had survived the cancel.
        board.Tap(left);
        board.Host.Step(0.5f);
        Assert.Contains(left, board.Board.Characters);
    }

    [Fact]
    public void TapsOnCharactersDoNothingWhileNoBreakIsArmed()
    {
        using var board = new BoosterBoard();
        var character = board.Place(2, 0f);
        board.Tap(character);
        board.Host.Step(0.5f);
        Assert.Contains(character, board.Board.Characters);
        Assert.False(board.Manager.breakAnimation!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheShakeBoosterRattlesTheBoxBackToRestAndTossesTheCharacters()
    {
        using var board = new BoosterBoard();
        var character = board.Place(1, 0f);
        // Lets the character come to rest first, so that the upward speed checked below can be put
        // down to the shake.
        board.Host.Step(1f);
        var shake = board.Manager.boxShakeAnimation!;
        var rest = shake.Transform.LocalPosition;

        // Sent straight to the observers, with no button, tutorial or stock involved. The toss
        // happens within the call, as the speed is checked before any frame runs.
        ZanyxMerge.Game.Foundation.Observer.Instance.Notify(ZanyxMerge.Game.Foundation.ObserverKey.USING_BOOSTER, BoosterTypeEnum.Shake);
        Assert.True(character.GetComponent<ZanyxMerge.Platform.Rigidbody2D>()!.Velocity.Y > 2f);
        board.Host.Step(0.2f);
        Assert.True(shake.IsShaking);
        Assert.NotEqual(rest.X, shake.Transform.LocalPosition.X);
        Assert.True(board.Host.StepUntil(() => !shake.IsShaking, 2f));
        // The match is exact, so that repeated shakes cannot make the box drift from its place.
        Assert.Equal(rest, shake.Transform.LocalPosition);
        board.Host.Step(2f);
        Assert.Single(board.Board.Characters);
        // After the toss the character must have fallen back inside the box, neither thrown out
        // nor pushed through the floor.
        Assert.InRange(character.Transform.Position.Y, -8f, -5f);
    }
}

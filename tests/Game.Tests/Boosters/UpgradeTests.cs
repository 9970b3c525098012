/*
 * Checks the upgrade booster from button press to tap. Pressing its button arms it, which pauses
 * the board and takes one from the stock; tapping a character then spends it, and the close button
 * returns it. Armed() brings a board to that waiting state for three of the tests, while the last
 * one walks through the tutorial and purchase popups that stand in front of arming. Stock is read
 * from the record and armed state from the manager.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;

namespace ZanyxMerge.Game.Tests.Boosters;

// One class: an armed booster is shared by every character.
public sealed class UpgradeTests
{
    /// <summary>
    /// Two characters of different levels, 5 units apart, so they cannot merge with one another.
    /// The caller owns the returned board and disposes of it.
    /// </summary>
    private static BoosterBoard Armed(out QzMergoObjectController left, out QzMergoObjectController right, int leftLevel = 2)
    {
        var board = new BoosterBoard();
        left = board.Place(leftLevel, -2.5f);
        right = board.Place(1, 2.5f);
        // Marks the first use as done. Without it the press would open the tutorial popup instead
        // of arming the upgrade.
        board.Record.SetFirstOpenBooster(BoosterTypeEnum.Upgrade);
        board.Press(board.Button(BoosterTypeEnum.Upgrade));
        board.Host.Frame();
        return board;
    }

    [Fact]
    public void ArmedItHoldsTheBoardAndATapRaisesThatCharacterOneLevelWhereItLies()
    {
        using var board = Armed(out var left, out var right);
        var manager = board.Manager;
        Assert.True(manager.IsPause);
        Assert.True(manager.Upgrade.Armed);
        // The stock drops from 1 to 0 on arming, not on the tap, which is why calling it off has
        // to give one back.
        Assert.Equal(0, board.Record.GetBooster(BoosterTypeEnum.Upgrade));
        Assert.All(manager.boosterControls, c => Assert.True(c.ActiveSelf));
        Assert.Equal(UpgradeBooster.Hint, manager.boosterHint!.Content);
        var at = left.Transform.Position;

        board.Tap(left);
        board.Host.Step(0.5f);
        // The tapped object is gone rather than changed: level 2 is replaced by a new character of
        // level 3 at nearly the same spot, so references to the old one must not be reused.
        Assert.False(left);
        var risen = Assert.Single(board.Board.Characters, c => c != right);
        Assert.Equal(3, risen.id);
        Assert.True(System.Numerics.Vector3.Distance(at, risen.Transform.Position) < 0.3f);
        Assert.Equal(0, manager.CurrentScore);
        Assert.False(manager.IsPause);
        Assert.False(manager.Upgrade.Armed);
        Assert.All(manager.boosterControls, c => Assert.False(c.ActiveSelf));

        // Back in play a tap raises nothing.
        board.Tap(right);
        board.Host.Step(0.5f);
        Assert.Equal(1, right.id);
        Assert.Empty(board.Host.Errors);
    }

    /// <summary>
    /// Level 10 is refused with a toast and does not use up the upgrade. The next tap, on the level
    /// 1 character, still works and gives the single level 2 on the board.
    /// </summary>
    [Fact]
    public void ATopLevelCharacterCannotBeChosenAndTheUpgradeWaitsForAnother()
    {
        using var board = Armed(out var top, out var right, leftLevel: 10);
        board.Tap(top);
        board.Host.Step(0.5f);
        Assert.Contains(UpgradeBooster.TopLevelToast, board.Toasts);
        Assert.Contains(top, board.Board.Characters);
        Assert.Equal(10, top.id);
        Assert.True(board.Manager.Upgrade.Armed);

        board.Tap(right);
        board.Host.Step(0.5f);
        Assert.Equal(1, board.Board.Count(2));
        Assert.False(board.Manager.Upgrade.Armed);
    }

    [Fact]
    public void CallingItOffGivesTheUpgradeBackAndLeavesNoUpgradeBehind()
    {
        using var board = Armed(out var left, out _);
        board.Press(board.Host.FindObject<CloseBoosterButton>()!);
        board.Host.Step(0.1f);
        Assert.Equal(1, board.Record.GetBooster(BoosterTypeEnum.Upgrade));
        // Break was not touched by the refund: it still has its starting 1.
        Assert.Equal(1, board.Record.GetBooster(BoosterTypeEnum.Break));
        Assert.False(board.Manager.IsPause);

        // The same tap that would have raised the character while armed now leaves it at level 2.
        board.Tap(left);
        board.Host.Step(0.5f);
        Assert.Equal(2, left.id);
        Assert.Contains(left, board.Board.Characters);
    }

    [Fact]
    public void ItsFirstUseGoesThroughTheTutorialAndWithNoneLeftThroughThePurchase()
    {
        using var board = new BoosterBoard();
        board.Place(0, 0f);
        board.Press(board.Button(BoosterTypeEnum.Upgrade));
        var tutorial = board.OpenPopup<TutorialBoosterPopup>();
        Assert.True(tutorial.lstBoosterObj[(int)BoosterTypeEnum.Upgrade].ActiveSelf);
        board.Press(tutorial.usingBoosterButton!);
        Assert.Equal([BoosterTypeEnum.Upgrade], board.Used);
        Assert.True(board.Manager.Upgrade.Armed);
        board.Host.Step(1f);
        board.Press(board.Host.FindObject<CloseBoosterButton>()!);
        // Closing returned the armed upgrade to the stock, so it is spent here by hand to reach
        // zero. Only then does the next press lead to the purchase popup.
        board.Record.UseBooster(BoosterTypeEnum.Upgrade, 1);
        board.Host.Step(0.5f);

        board.Press(board.Button(BoosterTypeEnum.Upgrade));
        var popup = board.OpenPopup<BoosterPopup>();
        Assert.Equal(BoosterTypeEnum.Upgrade, popup.boosterTypeEnum);
        Assert.Contains(board.Events, e => e.Name == "no_booster_upgrade");
    }
}

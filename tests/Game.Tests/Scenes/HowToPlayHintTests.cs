/*
 * Checks when the how-to-play hint appears and what makes it go away for good. Each test starts a
 * MergeBoard, steps until the hint can be up, and then acts as a player would, with clicks at
 * pixel positions taken from the objects' screen rectangles. The first drop is what marks the hint
 * as seen, in the host's preferences, which outlast a scene load on the same host.
 */
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Scenes;

public sealed class HowToPlayHintTests
{
    /// <summary>
    /// Returns the first hint object that is active in the hierarchy, or null when none is. The
    /// component can still be found after its hint has been hidden, so finding it proves nothing.
    /// </summary>
    private static GameObject? ShownHint(MergeBoard board) =>
        board.Host.FindObjects<HowToPlayHint>().Select(h => h.hint!.GameObject).FirstOrDefault(h => h.ActiveInHierarchy);

    [Fact]
    public void TheFirstRunShowsTheHintOverTheBoxUntilTheFirstDropAndNeverAgain()
    {
        using var board = new MergeBoard();
        board.Host.Step(1.2f);
        var hint = ShownHint(board);
        Assert.NotNull(hint);

        // A press on the hint is a press on the box: it aims and drops.
        var centre = GameplayScreen.ScreenRect(hint!).Center;
        board.Host.Click(centre.X, centre.Y);
        // The hint fades out after the drop, so it is looked for again only once the fade is over.
        board.Host.Step(HowToPlayHint.FadeSeconds + 0.2f);
        Assert.Equal(1, board.Board.ChildCount);
        Assert.Null(ShownHint(board));
        Assert.Equal(1, board.Host.Prefs.GetInt(HowToPlayHint.SeenKey));

        // Loading the scene again on the same host stands for a later run with the seen mark
        // already stored.
        board.Host.LoadScene(GameplayScene.Name);
        board.Host.Step(1.2f);
        Assert.Null(ShownHint(board));
    }

    [Fact]
    public void OpeningTheSettingsAndBackingOutOfARestartLeavesTheHintUp()
    {
        using var board = new MergeBoard();
        board.Host.Step(1.2f);
        var gear = GameplayScreen.ScreenRect(board.Host.Find("SettingButton")!).Center;
        board.Host.Click(gear.X, gear.Y);
        board.Host.Step(0.8f);
        var popup = board.Host.FindObject<SettingPopup>()!;
        var restart = GameplayScreen.ScreenRect(popup.restartButton!.GameObject).Center;
        board.Host.Click(restart.X, restart.Y);
        board.Host.Step(1.5f);
        // Closing the confirmation declines the restart, so the game in progress has to carry on.
        board.Host.FindObject<ConfirmPopup>()!.OnClickCloseButton();
        board.Host.Step(1.5f);
        Assert.NotNull(ShownHint(board));
        // No click on the gear or in the dialogs may have reached the box and dropped a piece.
        Assert.Equal(0, board.Board.ChildCount);
    }

    [Fact]
    public void APlayerWhoLeavesBeforeDroppingSeesTheHintAgain()
    {
        using var board = new MergeBoard();
        board.Host.Step(0.5f);
        Assert.NotNull(ShownHint(board));
        board.Host.LoadScene(GameplayScene.Name);
        board.Host.Step(0.5f);
        Assert.NotNull(ShownHint(board));
        Assert.False(HowToPlayHint.Seen);
    }
}

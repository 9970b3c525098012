/*
 * Checks what freezes a running board: an open popup holds the falling, the next character and the
 * end countdown, and a finished game stops merging and scoring. Each test builds its own
 * MergeBoard, places characters, advances simulated time through Host and then reads the manager's
 * state. The game-over tests go on from the fail popup, either declining it to reach the lose
 * popup or hiding it and sending the revival notice.
 */
using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

/// <summary>The board stands still under the pause and settings popups and once the game is over.</summary>
public sealed class BoardHoldTests
{
    /// <summary>
    /// Halfway between the two limits, so a character put here is well inside the end zone and not
    /// on an edge of it.
    /// </summary>
    private static readonly float InEndZone = (GameplayDanger.DangerLine + GameplayDanger.EndTop) / 2f;

    private static bool PopupOpen(MergeBoard board) => PopupManager.Instance!.TopPopup() is not null;

    [Theory]
    [InlineData(SettingTypeEnum.Pause)]
    [InlineData(SettingTypeEnum.Setting)]
    public void UnderThePopupNothingFallsSpawnsOrCountsDownAndClosingItResumes(SettingTypeEnum type)
    {
        using var board = new MergeBoard();
        var zones = board.Host.FindObject<EndGameBarController>()!;
        var still = board.Place(1, new Vector2(-3f, InEndZone)).GetComponent<Rigidbody2D>()!;
        // Kinematic, so it neither falls nor is pushed out and the end countdown keeps running.
        still.BodyType = RigidbodyType2D.Kinematic;
        Assert.True(board.Host.StepUntil(() => zones.isCheckEndGame, 2f));
        board.Host.Step(3f);
        var falling = board.Place(2, new Vector2(2f, 2f));
        board.Manager.ReleaseFruit();

        PopupManager.Instance!.ShowPopup<SettingPopup>(type);
        // Longer than the whole six-second countdown, so IsPause stays false below only if the
        // countdown is held too.
        board.Host.Step(10f);
        Assert.True(PopupOpen(board));
        Assert.Equal(2f, falling.Transform.Position.Y, 2);
        Assert.Null(board.Manager.currentFruit);
        Assert.False(board.Manager.IsPause);

        board.Host.PressKey(KeyCode.Escape);
        Assert.True(board.Host.StepUntil(() => !PopupOpen(board), 2f));
        board.Host.Step(1f);
        Assert.True(falling.Transform.Position.Y < 0f);
        Assert.NotNull(board.Manager.currentFruit);
        // The six seconds go on from where they stopped: three were left.
        Assert.False(board.Manager.IsPause);
        // With the second stepped above this makes 3.5 s, past the three that were left. A
        // countdown restarted from six would still be running here.
        board.Host.Step(2.5f);
        Assert.True(board.Manager.IsPause);
    }

    [Fact]
    public void OnceTheGameIsOverNothingMergesAndTheScoreShownIsTheScoreBanked()
    {
        using var board = new MergeBoard();
        board.Place(3, new Vector2(-2f, -7f));
        var upper = board.Place(3, new Vector2(-2f, 0f));
        board.Manager.EndGame();
        // The upper character hangs unsupported over its twin, so if physics still ran it would
        // drop and could merge. An unchanged height and count show that neither happened.
        board.Host.Step(1.5f);
        Assert.Equal(0, board.Manager.CurrentScore);
        Assert.Equal(2, board.Count(3));
        Assert.Equal(0f, upper.Transform.Position.Y, 2);

        board.Host.FindObject<MergoFailPopup>()!.OnClickNoThankButton();
        board.Host.Step(3f);
        var lose = board.Host.FindObject<LosePopup>()!;
        Assert.Equal("0", lose.currentScoreText!.Content);
        Assert.Equal(0, board.Manager.scoreText!.targetValue);
        Assert.Equal(0, SaveGameController.Instance!.GameSaveData.GetWeeklyScore());
    }

    [Fact]
    public void TheNextCharacterDueJustAfterTheEndWaitsUntilARevival()
    {
        using var board = new MergeBoard();
        board.Manager.ReleaseFruit();
        board.Manager.EndGame();
        board.Host.Step(1.5f);
        Assert.Null(board.Manager.currentFruit);

        board.Host.FindObject<MergoFailPopup>()!.HidePopup();
        ZanyxMerge.Game.Foundation.Observer.Instance.Notify(MergoGameManager.REVIVAL_GAME);
        Assert.True(board.Host.StepUntil(() => board.Manager.currentFruit is not null, 2f));
        Assert.True(board.Manager.currentFruit!.ActiveInHierarchy);
    }
}

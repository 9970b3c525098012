using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

/// <summary>
/// The danger zones' clock, a tenth of a second either side of each boundary. Times count from the board's
/// first frame (the zones' start) or from the moment a countdown began, as each case says.
/// </summary>
public sealed class DangerZoneTimingTests
{
    private static readonly float InEndZone = (GameplayDanger.DangerLine + GameplayDanger.EndTop) / 2f;
    private static readonly float InWarningZone = (GameplayDanger.WarningBottom + GameplayDanger.DangerLine) / 2f;

    private static EndGameBarController Zones(MergeBoard board) => board.Host.FindObject<EndGameBarController>()!;

    // Kinematic, so it rests exactly where it is put for as long as a case needs.
    private static Rigidbody2D Still(MergeBoard board, int level, float x, float y)
    {
        var body = board.Place(level, new Vector2(x, y)).GetComponent<Rigidbody2D>()!;
        body.BodyType = RigidbodyType2D.Kinematic;
        return body;
    }

    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(1.1f, true)]
    public void TheZonesAreFirstLookedAtOneSecondAfterTheBoardStarts(float seconds, bool looked)
    {
        using var board = new MergeBoard();
        Still(board, 1, -2f, InEndZone);
        Still(board, 2, 2f, InWarningZone);
        board.Host.Step(seconds);
        Assert.Equal(looked, Zones(board).isCheckEndGame);
        Assert.Equal(looked, Zones(board).isCheckWarning);
    }

    // Found at 1 s and taken away at 1.2 s: the next look, at 1.5 s, is the one that cancels.
    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.6f, false)]
    public void TheZonesAreLookedAtAgainEveryHalfSecond(float seconds, bool stillCounting)
    {
        using var board = new MergeBoard();
        var end = Still(board, 1, -2f, InEndZone);
        var warning = Still(board, 2, 2f, InWarningZone);
        board.Host.Step(1.2f);
        end.Position = new Vector2(-2f, -6f);
        warning.Position = new Vector2(2f, -6f);
        board.Host.Step(seconds - 1.2f);
        Assert.Equal(stillCounting, Zones(board).isCheckEndGame);
        Assert.Equal(stillCounting, Zones(board).isCheckWarning);
    }

    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2.1f, true)]
    public void TheWarningShowsTwoSecondsAfterAStillCharacterIsFound(float seconds, bool warned)
    {
        using var board = new MergeBoard();
        var zones = Zones(board);
        Observer.Instance.Notify(ObserverKey.START_GAME);
        Still(board, 2, 0f, InWarningZone);
        Assert.True(board.Host.StepUntil(() => zones.isCheckWarning, 2f));
        board.Host.Step(seconds);
        Assert.Equal(warned, zones.warningBar!.ActiveSelf);
        Assert.Equal(warned, zones.heartController!.IsFastBeat);
    }

    [Theory]
    [InlineData(5.9f, false)]
    [InlineData(6.1f, true)]
    public void TheGameEndsSixSecondsAfterACharacterIsFoundInTheEndZone(float seconds, bool ended)
    {
        using var board = new MergeBoard();
        var zones = Zones(board);
        Still(board, 1, 0f, InEndZone);
        Assert.True(board.Host.StepUntil(() => zones.isCheckEndGame, 2f));
        board.Host.Step(seconds);
        Assert.Equal(ended, board.Manager.IsPause);
    }

    // At 4 s both countdowns run and the warning shows; the next look is at 4.5 s, after both cases.
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.15f, false)]
    public void ABoosterCancelsBothCountdownsATenthOfASecondLater(float seconds, bool stillCounting)
    {
        using var board = new MergeBoard();
        var zones = Zones(board);
        Still(board, 1, 0f, InEndZone);
        Still(board, 2, 2.5f, InWarningZone);
        board.Host.Step(4f);
        Assert.True(zones.isCheckEndGame && zones.warningBar!.ActiveSelf);

        Observer.Instance.Notify(ObserverKey.USING_BOOSTER, BoosterTypeEnum.Shake);
        board.Host.Step(seconds);
        Assert.Equal(stillCounting, zones.isCheckEndGame);
        Assert.Equal(stillCounting, zones.warningBar!.ActiveSelf);
    }

    // Characters falling through the end zone just after each drop are not resting in it.
    [Theory]
    [InlineData(0.55f)]
    [InlineData(0.6f)]
    [InlineData(0.65f)]
    public void FastDropsIntoAHalfEmptyBoxNeitherWarnNorEndTheGame(float cadence)
    {
        using var board = new MergeBoard();
        var zones = Zones(board);
        int drop = 0;
        board.Manager.clockMillisecond = () => drop % 3;
        float[] columns = [-3f, -1.5f, 0f, 1.5f, 3f];
        bool counted = false;
        for (; drop < 24; drop++)
        {
            Assert.True(board.Host.StepUntil(() => board.Manager.currentFruit is not null, 1f));
            board.Manager.MoveCurrentFruit(columns[drop % columns.Length]);
            board.Manager.ReleaseFruit();
            for (float t = 0f; t < cadence; t += board.Host.FrameTime)
            {
                board.Host.Frame();
                counted |= zones.isCheckEndGame;
            }
        }
        board.Host.Step(1f);
        Assert.True(board.Characters.All(c => c.Transform.Position.Y < GameplayDanger.WarningBottom), "the box filled up");
        Assert.False(counted);
        Assert.False(board.Manager.IsPause);
    }
}

/*
 * Plays the hunting mode's shot from bullet to removal on a board with no window. Each test builds
 * its own HuntingBoard, places zombies and steps half a second before acting. A shot then follows
 * a fixed order: load bullets, arm with the shoot button, and hit a zombie by a tap or a direct
 * DestroyObject call. The outcome is read from the manager, which holds bullets, score and pause,
 * and from the zombie's own IsShot. Since removal and the return to play are delayed, checks made
 * before and after a step see different stages of the same shot.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Modes.Hunting;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Hunting;

public sealed class ShootingTests
{
    /// <summary>
    /// Calls OnReload once per bullet wanted. The tests rely on one call adding exactly one bullet:
    /// two calls and one shot must leave a count of 1.
    /// </summary>
    private static void Bullets(HuntingBoard board, int count)
    {
        for (int i = 0; i < count; i++) board.Manager.OnReload();
    }

    [Fact]
    public void WithOneBulletTheFirstZombieTapShootsItAndDisarmsAndASecondQuickTapDoesNothing()
    {
        using var board = new HuntingBoard();
        var first = board.PlaceZombie(2, -2.5f);
        var second = board.PlaceZombie(3, 2.5f);
        var character = board.Place(1, 0f, -3f);
        board.Host.Step(0.5f);
        Bullets(board, 1);
        board.Host.Frame();
        Assert.Equal("1", board.ShootButton.bulletText!.Content);

        board.Press(board.ShootButton);
        Assert.True(board.Armed);
        Assert.True(board.Manager.IsPause);
        // Arming swaps what can be tapped: characters are switched off while both zombies are on,
        // so a tap meant for a zombie can't pick a character.
        Assert.False(character.Selectable!.Enabled);
        Assert.True(first.Selectable!.Enabled && second.Selectable!.Enabled);
        Assert.Equal(ZombieGameManagerController.ShootHint, board.Manager.boosterHint!.Content);

        board.Tap(first);
        // The expected score comes from rung 2 of the ladder, where the first zombie was placed,
        // so a change to the score table doesn't break this test.
        int score = board.Zombies[2].score;
        Assert.True(first.IsShot);
        Assert.Equal(0, board.Manager.GetBulletCount());
        Assert.False(board.Armed);
        Assert.Equal(score, board.Manager.CurrentScore);
        Assert.Equal(score, board.TournamentScore);
        Assert.Equal(ZombieObjectController.HitClip, first.Animation!.SkeletonAnimation!.GetCurrent(0)!.ClipName);

        // This tap comes before the removal wait has been stepped through. The only bullet is
        // spent and the board is already disarmed, so the second zombie must stay unshot although
        // play is still paused.
        board.Tap(second);
        Assert.False(second.IsShot);
        Assert.Equal(score, board.Manager.CurrentScore);

        board.Host.Step(0.5f);
        // The variable still holds its reference, so the object's own conversion to bool is what
        // reports that the zombie is gone.
        Assert.False(first);
        Assert.True(second && second.GameObject.ActiveSelf);
        Assert.False(board.Manager.IsPause);
        Assert.All(board.Manager.boosterControls, c => Assert.False(c.ActiveSelf));
        Assert.All(board.Manager.gameControls, c => Assert.True(c.ActiveSelf));
        // The dying animation plays on a separate object that outlives the zombie: it is there
        // half a second after the shot and gone a second later.
        var remains = board.Host.Find("ZombieRemains")!;
        Assert.Equal(ZombieObjectController.DieClip, remains.GetComponent<SkeletonAnimation>()!.GetCurrent(0)!.ClipName);
        board.Host.Step(1f);
        Assert.Null(board.Host.Find("ZombieRemains"));
        Assert.Empty(board.Host.Errors);
    }

    /// <summary>250 ms of game time after the shot the zombie leaves the box; 100 ms later, with no bullet left, play resumes.</summary>
    [Theory]
    [InlineData(1f, 0.23f, true, true)]
    [InlineData(1f, 0.27f, false, true)]
    [InlineData(1f, 0.33f, false, true)]
    [InlineData(1f, 0.40f, false, false)]
    [InlineData(0.5f, 0.46f, true, true)]
    [InlineData(0.5f, 0.54f, false, true)]
    [InlineData(0.5f, 0.80f, false, false)]
    public void TheShotZombieLeavesTheBoxAfterAQuarterSecondAndPlayResumesATenthLater(float timeScale, float seconds, bool inBox, bool armedControls)
    {
        using var board = new HuntingBoard();
        var zombie = board.PlaceZombie(0, 0f);
        board.Host.Step(0.5f);
        Bullets(board, 1);
        board.ShootButton.Shoot();
        board.Host.Frame();
        Time.TimeScale = timeScale;
        // Calling DestroyObject directly starts the measured time at the call itself, with no tap
        // in between.
        zombie.DestroyObject();
        // Step counts unscaled seconds. At half speed 0.46 s is 0.23 s of game time, just short of
        // the removal at 0.25; 0.54 s is 0.27, just past it; and 0.80 s is 0.40, beyond the 0.35
        // at which play resumes.
        board.Host.Step(seconds);
        Assert.Equal(inBox, zombie && zombie.GameObject.ActiveSelf);
        Assert.All(board.Manager.boosterControls, c => Assert.Equal(armedControls, c.ActiveSelf));
        Assert.Equal(armedControls, board.Manager.IsPause);
    }

    [Fact]
    public void ATapOnAZombieAlreadyBeingRemovedSpendsNoSecondBulletAndTheBoardStaysArmedForTheNext()
    {
        using var board = new HuntingBoard();
        var first = board.PlaceZombie(1, -2.5f);
        var second = board.PlaceZombie(1, 2.5f);
        board.Host.Step(0.5f);
        Bullets(board, 2);
        board.Press(board.ShootButton);

        board.Tap(first);
        board.Tap(first);
        // Third request for the same zombie, this time past the tap handling. Only the first may
        // count, so two bullets become one and the score holds a single rung 1 reward.
        first.DestroyObject();
        Assert.Equal(1, board.Manager.GetBulletCount());
        Assert.Equal(board.Zombies[1].score, board.Manager.CurrentScore);
        board.Host.Step(0.5f);
        // A bullet is left, so the end of the removal keeps the board armed and paused instead of
        // resuming play.
        Assert.True(board.Armed);
        Assert.True(board.Manager.IsPause);

        board.Tap(second);
        board.Host.Step(0.5f);
        Assert.Equal(0, board.Manager.GetBulletCount());
        Assert.Equal(2 * board.Zombies[1].score, board.Manager.CurrentScore);
        Assert.Empty(board.ZombiesOnBoard);
        Assert.False(board.Manager.IsPause);
    }

    [Fact]
    public void TheShootButtonWithoutABulletDoesNothing()
    {
        using var board = new HuntingBoard();
        var zombie = board.PlaceZombie(0, 0f);
        board.Host.Step(0.5f);
        board.Press(board.ShootButton);
        board.Host.Step(0.3f);
        Assert.False(board.Armed);
        Assert.False(board.Manager.IsPause);
        // The direct call needs no armed board to reach the zombie, so this checks that the zombie
        // itself refuses a shot when there is no bullet.
        zombie.DestroyObject();
        Assert.False(zombie.IsShot);
    }

    /// <summary>An armed break that came from anywhere but a bullet shoots nothing for free.</summary>
    [Fact]
    public void ABreakWithNoBulletInHandShootsNothing()
    {
        using var board = new HuntingBoard();
        var zombie = board.PlaceZombie(0, 0f);
        board.Host.Step(0.5f);
        // Sends the booster message that arms a break without going through the shoot button, so
        // no bullet backs it.
        Observer.Instance.Notify(ObserverKey.USING_BOOSTER, BoosterTypeEnum.Break);
        board.Tap(zombie);
        board.Host.Step(0.5f);
        Assert.False(zombie.IsShot);
        Assert.Equal(0, board.Manager.CurrentScore);
        Assert.Equal(0, board.Manager.GetBulletCount());
        Assert.False(board.Armed);
    }

    [Theory]
    [InlineData(BoosterTypeEnum.Clean)]
    [InlineData(BoosterTypeEnum.Shake)]
    [InlineData(BoosterTypeEnum.Upgrade)]
    public void BoostersOtherThanTheShotDoNothingHere(BoosterTypeEnum type)
    {
        using var board = new HuntingBoard();
        board.Place(0, -2f);
        board.Place(1, 2f);
        board.PlaceZombie(0, 0f, -3f);
        board.Host.Step(0.5f);
        Observer.Instance.Notify(ObserverKey.USING_BOOSTER, type);
        board.Host.Step(2f);
        // Two characters and one zombie were placed. All three must remain after two seconds, long
        // enough for a delayed effect to show.
        Assert.Equal(3, board.Manager.Board.ChildCount);
        Assert.False(board.Manager.IsPause);
        Assert.False(board.Manager.IsBoosterPlaying());
        Assert.False(board.Manager.Upgrade.Armed);
        Assert.All(board.Manager.boosterControls, c => Assert.False(c.ActiveSelf));
        Assert.Null(board.Host.Find("BoosterSlot"));
    }

    /// <summary>Home mid-shot, during either wait: nothing of the shot is left, nothing throws, and the next board starts disarmed.</summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    public void LeavingTheSceneWhileZombiesAreInTheirRemovalDelayLeavesNothingBehind(float after)
    {
        using var board = new HuntingBoard();
        var first = board.PlaceZombie(0, -2.5f);
        board.PlaceZombie(1, 2.5f);
        board.Host.Step(0.5f);
        Bullets(board, 2);
        board.ShootButton.Shoot();
        board.Host.Frame();
        first.DestroyObject();
        // With removal at 0.25 s and the following wait ending at 0.35 s, 0.1 s stops inside the
        // first and 0.3 s inside the second. The second bullet keeps the board armed at either
        // moment.
        board.Host.Step(after);
        Assert.True(board.Armed);

        board.Host.LoadScene(HomeScene.Name);
        // A full second outlasts both waits, so a callback left over from the old scene would have
        // run by now and any error it raised would be recorded.
        board.Host.Step(1f);
        Assert.Empty(board.Host.FindObjects<ZombieObjectController>(true));
        Assert.Null(board.Host.Find("ZombieRemains"));
        Assert.Empty(board.Host.Errors);

        board.Host.LoadScene(GameplayScene.Name);
        board.Host.Step(0.5f);
        Assert.False(board.Armed);
        Assert.Empty(board.Host.Errors);
    }
}

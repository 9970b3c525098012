/*
 * Checks when a zombie is dropped in the hunting mode and how it differs from a character once on
 * the board. The manager picks each drop from what already lies there, so the tests either take
 * the opening drop or lay out a board and ask for the next template. The rest let physics or the
 * save controller run, then confirm that zombies neither merge nor load the gun, and that they
 * stay out of the saved items.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Modes.Hunting;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Hunting;

public sealed class ZombieDropTests
{
    [Fact]
    public void TheFirstDropOfANewHuntingGameIsAZombieDrawnOverTheCharactersThatNeverMerges()
    {
        using var board = new HuntingBoard();
        // The component is looked up by its base type, and IsType then demands exactly the zombie
        // controller, so an ordinary character fails here.
        var waiting = Assert.IsType<ZombieObjectController>(board.Manager.currentFruit!.GetComponent<QzMergoObjectController>());
        Assert.InRange(waiting.id, 0, board.Zombies.Count - 1);
        // A merging pair is marked with IsDestroy once consumed. A zombie carries the mark from
        // the start, which keeps it out of merges.
        Assert.True(waiting.IsDestroy);
        Assert.Equal(ZombieObjectController.ZombieLayer, waiting.Animation!.SkeletonAnimation!.SortingOrder);

        board.Manager.ReleaseFruit();
        board.Host.Step(0.6f);
        Assert.Equal(ZombieObjectController.ZombieLayer, waiting.Animation!.SkeletonAnimation!.SortingOrder);
        // One character on the board: the next drop is of the ladder.
        Assert.IsNotType<ZombieObjectController>(board.Manager.currentFruit!.GetComponent<QzMergoObjectController>());
    }

    /// <summary>The next drop is a zombie when the characters under the board (zombies too) are a multiple of six and at most four of them are zombies.</summary>
    [Theory]
    [InlineData(6, 0, true)]
    [InlineData(6, 4, true)]
    [InlineData(6, 5, false)]
    [InlineData(12, 5, false)]
    [InlineData(12, 1, true)]
    [InlineData(5, 0, false)]
    [InlineData(7, 2, false)]
    public void AZombieComesEverySixthCharacterWhileAtMostFourAreOnTheBoard(int characters, int zombies, bool zombieNext)
    {
        using var board = new HuntingBoard();
        for (int i = 0; i < characters; i++)
        {
            // Lays rows of six, 1.6 apart and 3 high, so bodies start clear of each other: index 7
            // lands at x -2.4, y -4.
            float x = -4f + (i % 6) * 1.6f, y = -7f + (i / 6) * 3f;
            // Zombies take the first places and count within the total: 12 with 5 means five
            // zombies and seven characters, which is a multiple of six but over the limit of four.
            if (i < zombies) board.PlaceZombie(i % board.Zombies.Count, x, y);
            else board.Place(i % 3, x, y);
        }
        var template = board.Manager.GetFruitTemplate();
        Assert.Equal(zombieNext, board.Zombies.Any(z => z.characterTemplate == template));
    }

    [Fact]
    public void TwoZombiesOfOneRungThatTouchStayTwoAndLoadNothing()
    {
        using var board = new HuntingBoard();
        int formed = 0;
        board.Manager.LevelFormed += _ => formed++;
        var low = board.PlaceZombie(0, 0f, -7f);
        // Starts three units above the other and slightly to the side, so it falls onto it during
        // the two seconds.
        var high = board.PlaceZombie(0, 0.2f, -4f);
        board.Host.Step(2f);
        Assert.True(low && high);
        Assert.True(low.GameObject.ActiveSelf && high.GameObject.ActiveSelf);
        Assert.Equal(0, formed);
        // A merge would load the gun and add score, so both staying at zero backs up the count of
        // formed levels.
        Assert.Equal(0f, board.Manager.ReloadAmount);
        Assert.Equal(0, board.Manager.CurrentScore);
    }

    [Fact]
    public void AZombieIsNotSavedWithTheBoardAndTheBoardAndScoreGoToTheHuntingTournamentOnly()
    {
        using var board = new HuntingBoard();
        string endless = PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey);
        board.Place(2, -2f);
        board.Place(4, 2f);
        board.PlaceZombie(1, 0f, -3f);
        board.Manager.currentScore = 75;
        board.Host.Step(1f);
        board.Manager.saveController!.SaveItems();

        // The zombie's id 1 must be missing. Ids are sorted because the order of saving doesn't
        // matter here.
        Assert.Equal([2, 4], board.Hunting!.saveItems.Select(i => i.id).Order());
        Assert.Equal(75, board.Hunting.sessionScore);
        Assert.Equal(75, board.TournamentScore);
        // The endless game's saved text is compared with the copy read before play, so any write
        // to it from this mode shows up.
        Assert.Equal(endless, PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
    }
}

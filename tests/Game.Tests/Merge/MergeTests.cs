/*
 * Lets physics bring equal characters together on the real board and checks what the merge leaves
 * behind: the characters, the score, the spawn range and the voice. Each test places characters
 * through MergeBoard, steps the host long enough for contact and the removal delay, then counts
 * the survivors by level.
 */
using System.Numerics;
using ZanyxMerge.Game.Merge;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class MergeTests
{
    [Fact]
    public void TwoLevelThreeCharactersMergeIntoOneLevelFourAtTheLowerPlaceAndScoreLevelThree()
    {
        using var board = new MergeBoard();
        board.Manager.currentScore = 0;
        board.Place(3, new Vector2(-2f, -7f));
        board.Place(3, new Vector2(-2f, -4f));
        board.Host.Step(2f);

        Assert.Equal(0, board.Count(3));
        var formed = Assert.Single(board.Characters, c => c.id == 4);
        Assert.InRange(formed.Transform.Position.X, -2.6f, -1.4f);
        // The pair starts at heights -7 and -4, so a result below -5 formed near the lower one.
        Assert.True(formed.Transform.Position.Y < -5f);
        Assert.Equal(board.Ladder[3].score, board.Manager.CurrentScore);
        Assert.Equal(4, board.Manager.GetHighObject());
    }

    [Fact]
    public void ThreeTouchingCharactersOfOneLevelMergeOnlyOnePair()
    {
        using var board = new MergeBoard();
        // The lowest character sits between the other two and can touch both, yet it may be
        // consumed only once, which leaves one over.
        board.Place(1, new Vector2(0f, -7.4f));
        board.Place(1, new Vector2(-0.7f, -6.6f));
        board.Place(1, new Vector2(0.7f, -6.6f));
        board.Host.Step(2f);
        Assert.Equal(1, board.Count(1));
        Assert.Equal(1, board.Count(2));
    }

    [Fact]
    public void TwoTopLevelCharactersDisappearScoreAndFormNothing()
    {
        using var board = new MergeBoard();
        // Levels are indexes into the ladder, so the last one has no next level to form.
        int top = board.Ladder.Count - 1;
        board.Manager.currentScore = 0;
        board.Place(top, new Vector2(-2.2f, -5f));
        board.Place(top, new Vector2(2.2f, -5f));
        board.Host.Step(3f);
        Assert.Empty(board.Characters);
        Assert.Equal(board.Ladder[top].score, board.Manager.CurrentScore);
        Assert.Empty(board.Host.Errors);
    }

    [Fact]
    public void FormingLevelSevenOpensTheWiderSpawnRange()
    {
        using var board = new MergeBoard();
        Assert.False(board.Manager.spawnTargetFruit);
        board.Place(6, new Vector2(-0.9f, -6f));
        board.Place(6, new Vector2(0.9f, -6f));
        board.Host.Step(3f);
        Assert.Equal(1, board.Count(7));
        Assert.True(board.Manager.spawnTargetFruit);
    }

    [Fact]
    public void WithinOneSecondOnlyTheHighestLevelFormedIsVoiced()
    {
        using var board = new MergeBoard();
        board.Place(1, new Vector2(-3f, -7f));
        board.Place(1, new Vector2(-3f, -5f));
        board.Place(4, new Vector2(2f, -6f));
        board.Place(4, new Vector2(2f, -3f));
        var sang = new HashSet<int>();
        // Levels 2 and 5 both form here. Sampling every frame also catches a voice that starts and
        // stops midway, so the set would reveal a level 2 that sang.
        for (int frame = 0; frame < 240; frame++)
        {
            board.Host.Frame();
            foreach (var c in board.Characters.Where(c => c.IsSinging)) sang.Add(c.id);
        }
        Assert.Equal(new[] { 5 }, sang);
    }
}

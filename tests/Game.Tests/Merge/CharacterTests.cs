/*
 * Checks a single character on the board: swapping its animation rig, keeping the old rig when the
 * new one cannot be read, and shrinking on a revival. The rig tests compare the skeleton's data
 * and current clip before and after ChangeAnimationData, whose return value tells whether the swap
 * took place. The last test reads the scale once the shrinking has finished.
 */
using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class CharacterTests
{
    [Fact]
    public void ANewRigReplacesTheOldOneAndItsClipsPlayFromIdle()
    {
        using var board = new MergeBoard();
        var character = board.Place(0, new Vector2(0f, -7f));
        board.Host.Step(0.3f);
        var skeleton = character.Animation!.SkeletonAnimation!;
        var before = skeleton.Data;

        Assert.True(character.ChangeAnimationData("Characters/cats/3/rig"));
        Assert.NotSame(before, skeleton.Data);
        Assert.Equal("Characters/cats/3/rig", skeleton.Data!.Name);
        Assert.Equal("Idle", skeleton.GetCurrent(0)!.ClipName);

        character.PlaySingingAnimation(0.5f);
        Assert.Equal("Sing", skeleton.GetCurrent(0)!.ClipName);
        // Just past the half second of singing, after which the character falls back to Idle by
        // itself.
        board.Host.Step(0.6f);
        Assert.Equal("Idle", skeleton.GetCurrent(0)!.ClipName);
        Assert.Empty(board.Host.Errors);
    }

    [Fact]
    public void ARigThatDoesNotParseLeavesTheOldAnimationPlayingAndIsLoggedOnceByName()
    {
        using var board = new MergeBoard();
        var character = board.Place(2, new Vector2(0f, -7f));
        board.Host.Step(0.3f);
        var skeleton = character.Animation!.SkeletonAnimation!;
        var before = skeleton.Data;
        // Five seconds of singing outlast the rest of the test, so the clip can stop only if the
        // failed swap disturbs it.
        character.PlaySingingAnimation(5f);
        var playing = skeleton.GetCurrent(0);

        var folder = Path.Combine(Path.GetTempPath(), "zanyx-rig-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The JSON breaks off inside the bones array, so it cannot be parsed.
            File.WriteAllText(Path.Combine(folder, "rig.json"), "{ \"format\": \"zanyx-rig\", \"bones\": [");
            string path = Path.Combine(folder, "rig");
            Assert.False(character.ChangeAnimationData(path));
            Assert.Same(before, skeleton.Data);
            Assert.Same(playing, skeleton.GetCurrent(0));
            Assert.Contains(path, Assert.Single(board.Host.Errors));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
        board.Host.Step(0.5f);
        Assert.Equal("Sing", skeleton.GetCurrent(0)!.ClipName);
    }

    /// <summary>
    /// The scale is multiplied by 0.75 and then held between 0.25 and 1. For example, 0.3 gives
    /// 0.225 and is raised to 0.25, while 2 gives 1.5 and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.75f)]
    [InlineData(0.5f, 0.375f)]
    [InlineData(0.3f, 0.25f)]
    [InlineData(2f, 1f)]
    public void ARevivalShrinksALoneCharacterToThreeQuartersBetweenAQuarterAndFullSize(float scale, float after)
    {
        using var board = new MergeBoard();
        var character = board.Place(4, new Vector2(0f, -7f));
        character.Transform.LocalScale = new Vector3(scale, scale, 1f);
        character.RevivalGame();
        board.Host.Step(0.6f);
        Assert.Equal(after, character.Transform.LocalScale.X, 3);
    }
}

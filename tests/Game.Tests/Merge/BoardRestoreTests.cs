using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class BoardRestoreTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(-1, false)]
    public void OnlyASavedLevelOnTheLadderWithACharacterCanBeRebuilt(int level, bool rebuilt)
    {
        // Levels 0 and 1 have characters, level 2 has none, level 3 is past the top.
        var template = new Template("character", parent => new GameObject("character", parent));
        var ladder = new List<ZanyxInformation>
        {
            new() { characterTemplate = template },
            new() { characterTemplate = template },
            new(),
        };
        Assert.Equal(rebuilt, BoardRestore.CanRebuild(new MergoSaveItem { id = level }, ladder));
    }
}

/*
 * Checks which saved characters are let back onto the board. Usable takes the saved list and a
 * warning callback, and returns the items that can be built inside the box; the tests compare the
 * returned items and count the warnings.
 */
using ZanyxMerge.Game.Data;

namespace ZanyxMerge.Game.Tests.Data;

public sealed class SavedBoardCheckTests
{
    // Levels of radius 0.5 and 1 and one that cannot be built; a box 9 wide from -8 to 5.2, characters up to 9.
    private static readonly SavedBoardCheck Check = new([0.5f, 1f, 0f], 4.5f, -8f, 5.2f, 9f);

    private static MergoSaveItem Item(int id, float x, float y, float scale = 1f, float turn = 0f) =>
        new() { id = id, position = new SerializeVector3 { x = x, y = y }, rotation = new SerializeVector3 { z = turn }, scale = scale };

    /// <summary>
    /// Gives a description, the item and whether it is kept. Walls stand at x ±4.5, but a centre at
    /// 4.9 is still kept, as a character may be pressed into the wall, while 5.5 is refused. Width
    /// is radius times scale: level 1 at 4.6 is 9.2 wide and refused, at 4.4 it is 8.8 and fits.
    /// </summary>
    public static TheoryData<string, MergoSaveItem?, bool> Cases => new()
    {
        { "resting on the floor", Item(1, 0f, -7f), true },
        { "pressed into a wall", Item(0, 4.9f, -7f), true },
        { "high over the rim", Item(0, 0f, 8.9f), true },
        { "missing", null, false },
        { "level off the ladder", Item(3, 0f, -7f), false },
        { "negative level", Item(-1, 0f, -7f), false },
        { "level that cannot be built", Item(2, 0f, -7f), false },
        { "x not a number", Item(0, float.NaN, -7f), false },
        { "y infinite", Item(0, 0f, float.PositiveInfinity), false },
        { "rotation infinite", Item(0, 0f, -7f, turn: float.NegativeInfinity), false },
        { "no position", new MergoSaveItem { id = 0, position = null! }, false },
        { "beside the box", Item(0, 5.5f, -7f), false },
        { "under the floor", Item(0, 0f, -8.6f), false },
        { "above the top", Item(0, 0f, 9.5f), false },
        { "scale 0", Item(0, 0f, -7f, 0f), false },
        { "negative scale", Item(0, 0f, -7f, -1f), false },
        { "scale not a number", Item(0, 0f, -7f, float.NaN), false },
        { "wider than the box", Item(1, 0f, -7f, 4.6f), false },
        { "just fits between the walls", Item(1, 0f, -3f, 4.4f), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ACharacterIsKeptOnlyWhenItCanBeBuiltInTheBox(string what, MergoSaveItem? item, bool kept)
    {
        var warnings = new List<string>();
        // The item sits between two good ones, so a refusal must drop it alone and leave its
        // neighbours.
        var usable = Check.Usable([Item(0, -2f, -7f), item, Item(0, 2f, -7f)], warnings.Add);
        Assert.True(usable.Count == (kept ? 3 : 2), what);
        Assert.Equal(kept ? 0 : 1, warnings.Count);
    }

    /// <summary>
    /// The heights run from -7 to 2.95, so each item would pass by itself and the limit on the
    /// number decides. The list is built from the bottom up, which makes its first 34 the lowest.
    /// The 166 dropped items share one warning.
    /// </summary>
    [Fact]
    public void NoMoreAreKeptThanTheBoxCanHoldLowestFirst()
    {
        // Circles of radius 1 (area π) fill at most 90.69 % of the 9 × 13.2 box: 34 of them.
        var items = Enumerable.Range(0, 200).Select(i => (MergoSaveItem?)Item(1, 0f, -7f + i * 0.05f)).ToList();
        var warnings = new List<string>();

        var usable = Check.Usable(items, warnings.Add);

        Assert.Equal(34, usable.Count);
        Assert.Equal(items.Take(34), usable);
        Assert.Single(warnings);
    }
}

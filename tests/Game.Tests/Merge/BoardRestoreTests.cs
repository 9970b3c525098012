/*
 * Feeds damaged or unusual saved boards to the game and checks that it restores what it can, warns
 * about the rest and does not lose the record. Most tests write raw JSON into a temporary data
 * folder with StoreRecord, close that host, and open a board on the same folder; one hands its
 * list straight to LoadSaveItems instead. AssertStillPlaying then drops a character and saves
 * again, to show that the restore ended in a playable state.
 */
using System.Numerics;
using Newtonsoft.Json;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

/// <summary>Saved boards that are broken in the store: the game restores what it can and goes on playing and saving.</summary>
public sealed class BoardRestoreTests
{
    /// <summary>
    /// With two dollar signs, single braces are JSON text and only double braces are filled in.
    /// </summary>
    private static string Item(int level, float x, float y, float scale = 1f) =>
        $$"""{"id":{{level}},"position":{"x":{{x}},"y":{{y}},"z":0},"rotation":{"x":0,"y":0,"z":0},"scale":{{scale}}}""";

    /// <summary>
    /// Reads through PlayerPrefs, so a host opened on the wanted folder must be running when this
    /// is called.
    /// </summary>
    private static QzMergoData Stored() => JsonConvert.DeserializeObject<QzMergoData>(PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey))!;

    /// <summary>Writes the merge record's text into a data folder, as an edit of the store by hand would.</summary>
    private static void StoreRecord(string folder, string text)
    {
        // Disposed on return, so the caller can open its own host on the same folder and load the
        // text from there.
        using var host = new HeadlessHost(dataPath: folder);
        PlayerPrefs.SetString(QzMergoSaveData.QzMergoSaveKey, text);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The finally block deletes the folder even when an assertion throws. Hosts opened inside the
    /// callback are disposed as it returns, before the deletion.
    /// </summary>
    private static void WithFolder(Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory("zanyx-restore-").FullName;
        try
        {
            test(folder);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Call it once the restore has had time to finish. The score is compared before the drop,
    /// since a merge after it could raise the score.
    /// </summary>
    private static void AssertStillPlaying(MergeBoard board, int score)
    {
        Assert.False(board.Manager.IsRestoring);
        Assert.All(board.Characters, c => Assert.True(float.IsFinite(c.Transform.Position.X) && float.IsFinite(c.Transform.Position.Y), $"{c.id} at {c.Transform.Position}"));
        Assert.Equal(score, board.Manager.CurrentScore);
        // The game goes on: a drop lands and the board is saved again.
        board.Manager.ReleaseFruit();
        board.Host.Step(2f);
        // Losing focus saves at once, so the stored count can be compared with the live one
        // without waiting for the timer.
        board.Host.SetFocus(false);
        Assert.Equal(board.Characters.Count(), Stored().saveItems.Count);
        Assert.Empty(board.Host.Errors);
    }

    /// <summary>
    /// Each case gives the bad entry, a part of the warning it must cause and the number of
    /// characters restored: 2 when the entry is dropped, 3 when it is mended and kept. For example,
    /// 1e39 is beyond the largest float, about 3.4e38, so that scale is mended, while a scale of 50
    /// is a valid number that does not fit and is dropped.
    /// </summary>
    [Theory]
    [InlineData("null", "saveItems[1]", 2)]
    [InlineData("""{"id":1,"position":null,"rotation":null}""", "saveItems[1].position", 3)] // mended to the middle of the box
    [InlineData("""{"id":1,"position":{"x":NaN,"y":-7,"z":0}}""", "saveItems[1].position.x", 3)]
    [InlineData("""{"id":1,"position":{"x":0,"y":-7,"z":0},"rotation":{"x":0,"y":0,"z":Infinity}}""", "saveItems[1].rotation.z", 3)]
    [InlineData("""{"id":1,"position":{"x":0,"y":-7,"z":0},"scale":1e39}""", "saveItems[1].scale", 3)]
    [InlineData("""{"id":1,"position":{"x":40,"y":-7,"z":0}}""", "outside the box", 2)]
    [InlineData("""{"id":1,"position":{"x":0,"y":-7,"z":0},"scale":50}""", "does not fit", 2)]
    [InlineData("""{"id":1,"position":{"x":0,"y":-7,"z":0},"scale":-1}""", "does not fit", 2)]
    [InlineData("""{"id":"one","position":{"x":0,"y":-7,"z":0}}""", "saveItems[1].id", 3)] // level 0 then
    public void ABadSavedCharacterIsSkippedOrMendedAndTheRestOfTheBoardComesBack(string bad, string warned, int restored)
    {
        WithFolder(folder =>
        {
            // The bad entry sits at index 1 between two good ones, so a restore that gave up on it
            // would also lose the level 3 behind it.
            StoreRecord(folder, $$"""{"saveScore":5170,"topScore":20130,"saveItems":[{{Item(2, -2.5f, -7f)}},{{bad}},{{Item(3, 2.5f, -7f)}}]}""");

            using var board = new MergeBoard(folder);
            board.Host.Step(2f);

            Assert.Equal(restored, board.Characters.Count());
            Assert.Contains(board.Host.Warnings, w => w.Contains(warned));
            AssertStillPlaying(board, 5170);
            // AssertStillPlaying has saved the board again by now, so this shows that the best
            // score survives both the mending and the rewrite.
            Assert.Equal(20130, Stored().topScore);
        });
    }

    [Fact]
    public void ACharacterThatFailsToBuildIsSkippedAndTheRestoreStillEnds()
    {
        using var board = new MergeBoard();
        // The failure comes when level 4 is built, not when its data is read, so it tests a later
        // step than the JSON cases do.
        board.Ladder[4].characterTemplate = new Template("broken", _ => throw new InvalidOperationException("broken rig"));
        var items = new List<MergoSaveItem>
        {
            new() { id = 2, position = new SerializeVector3 { x = -2.5f, y = -7f } },
            new() { id = 4, position = new SerializeVector3 { x = 0f, y = -7f } },
            null!,
            new() { id = 1, position = null! },
            new() { id = 1, rotation = null! },
            new() { id = 3, position = new SerializeVector3 { x = 2.5f, y = -7f } },
        };

        // Passing the list directly bypasses reading the store, where null positions and rotations
        // are mended. Here such entries are skipped instead.
        board.Manager.StartCoroutine(board.Manager.LoadSaveItems(items, 640));
        board.Host.Step(2f);

        Assert.Equal([2, 3], board.Characters.Select(c => c.id).Order());
        Assert.Contains(board.Host.Warnings, w => w.Contains("broken rig"));
        // One warning for each skipped entry: the broken level 4, the null item, the null position
        // and the null rotation.
        Assert.Equal(4, board.Host.Warnings.Count(w => w.Contains("Saved character")));
        AssertStillPlaying(board, 640);
    }

    [Fact]
    public void ASavedBoardOfMoreThanTheBoxHoldsIsCutAndTheRestoreEnds()
    {
        WithFolder(folder =>
        {
            // Fills 50 rows of 8, with integer division giving the row. Item 399 is in column 7
            // and row 49, so it lies at x = 3.5 and y = -7.5 + 49 * 0.3 = 7.2.
            var items = Enumerable.Range(0, 400).Select(i => Item(5, -3.5f + i % 8, -7.5f + i / 8 * 0.3f));
            StoreRecord(folder, $$"""{"saveScore":99,"saveItems":[{{string.Join(",", items)}}]}""");

            using var board = new MergeBoard(folder);
            Assert.True(board.Host.StepUntil(() => !board.Manager.IsRestoring, 30f));

            Assert.Single(board.Host.Warnings, w => w.Contains("more than the box holds"));
            Assert.All(board.Characters, c => Assert.True(float.IsFinite(c.Transform.Position.Y)));
        });
    }

    [Fact]
    public void WithNoThemeLoadedTheSavedBoardIsNotOverwrittenByTheEmptyBox()
    {
        WithFolder(folder =>
        {
            StoreRecord(folder, $$"""{"saveScore":5170,"saveItems":[{{Item(2, -2.5f, -7f)}},{{Item(3, 2.5f, -7f)}}]}""");

            using (var host = new HeadlessHost(dataPath: folder, console: false))
            {
                GameApp.CreateLastingServices();
                var config = QzMergoGameConfig.Instance!;
                // The themes are cleared after the services have created the config but before the
                // scene loads, so the scene starts without one.
                config.themeConfig.Clear();
                config.currentTheme = null;
                GameApp.RegisterScenes();
                host.LoadScene(GameplayScene.Name);
                // Simulates a long stay in the empty scene followed by a focus loss, which on a
                // normal board would write the save.
                host.Step(40f);
                host.SetFocus(false);
                Assert.Contains(host.Warnings, w => w.Contains("No theme is loaded"));
                Assert.Empty(host.Errors);
            }

            // A new host on the folder reads what was really stored, not what the first host held
            // in memory.
            using var after = new HeadlessHost(dataPath: folder);
            var stored = Stored();
            Assert.Equal(2, stored.saveItems.Count);
            Assert.Equal(5170, stored.saveScore);
        });
    }
}

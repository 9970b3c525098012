namespace ZanyxMerge.Game.Tests.Layers;

/// <summary>
/// The game's folders depend one way: a file may use the types of its own folder and of the folders
/// before it in <see cref="Order"/>, never of one after it. Reading the order: settings, analytics and
/// remote configuration are the ground everything stands on; the board and its modes use the economy and
/// the adverts, the scenes build the boards, and the app starts the scenes.
/// </summary>
public sealed class FolderLayersTests
{
    private static readonly string[] Order =
        ["foundation", "online", "data", "presentation", "services", "ads", "economy", "cloud", "merge", "tournament", "leaderboard", "modes", "gallery", "scenes", "app"];

    [Fact]
    public void EveryFolderOfTheGameHasItsPlaceInTheOrder()
    {
        var folders = Directory.GetDirectories(GameSources.Root).Select(Path.GetFileName).Where(GameSources.IsSourceFolder);
        Assert.Equal(Order.Order(), folders.Order());
        Assert.Empty(Directory.GetFiles(GameSources.Root, "*.cs"));
    }

    [Fact]
    public void NoFileUsesATypeOfALaterFolder()
    {
        var files = GameSources.Files().Select(f => (f.Path, Folder: Array.IndexOf(Order, f.Folder), Code: SourceScan.Code(f.Text))).ToList();
        // Each file declares the type it is named after, so the scan knows every type's folder.
        Assert.All(files, f => Assert.Contains(Path.GetFileNameWithoutExtension(f.Path), SourceScan.DeclaredTypes(f.Code)));

        // A name declared in two folders is left out: the scan cannot tell which one a file means.
        var home = files
            .SelectMany(f => SourceScan.DeclaredTypes(f.Code).Select(type => (type, f.Folder)))
            .Distinct()
            .GroupBy(d => d.type)
            .Where(g => g.Count() == 1)
            .ToDictionary(g => g.Key, g => g.Single().Folder);

        var wrongWay = files
            .SelectMany(f => SourceScan.Names(f.Code)
                .Where(name => home.TryGetValue(name, out int folder) && folder > f.Folder)
                .Select(name => $"{f.Path} uses {name} of {Order[home[name]]}/"))
            .Order()
            .ToList();
        Assert.True(wrongWay.Count == 0,
            "A folder may use only itself and the folders before it (" + string.Join(" → ", Order) + "):\n" + string.Join("\n", wrongWay));
    }

    [Theory]
    [InlineData("var x = new Board();", true)]
    [InlineData("Show(nameof(Board));", true)]
    [InlineData("List<Board> boards;", true)]
    [InlineData("// the Board is full", false)]
    [InlineData("/* a Board\n spans lines */ int x;", false)]
    [InlineData("Log(\"Board is full\");", false)]
    [InlineData("Log(@\"the \"\"Board\"\"\");", false)]
    [InlineData("Log(\"a \\\" Board\");", false)]
    [InlineData("char c = '\"'; var b = new Board();", true)]
    [InlineData("Log(\"//\"); var b = new Board();", true)]
    [InlineData("var board = new Boards();", false)]
    public void TheScanSeesCodeAndNotProse(string source, bool usesBoard) =>
        Assert.Equal(usesBoard, SourceScan.Names(SourceScan.Code(source)).Contains("Board"));

    [Theory]
    [InlineData("public sealed class Board : Component", "Board")]
    [InlineData("internal readonly record struct Cell(int X);", "Cell")]
    [InlineData("public delegate void CallBack(object? data);", "CallBack")]
    [InlineData("public enum Side { Left }", "Side")]
    [InlineData("T Make<T>() where T : class, new() => new();", null)]
    public void TheScanSeesDeclarations(string source, string? declared) =>
        Assert.Equal(declared is null ? [] : [declared], SourceScan.DeclaredTypes(SourceScan.Code(source)));
}

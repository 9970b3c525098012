/*
 * Checks how a file is saved into an album below a pictures root, and how that root is found on
 * Linux. The saving tests work on real temporary folders and look at what is left on disk as well
 * as at the returned path and reason. The folder test passes its own environment lookup, so the
 * variables of the machine running it play no part.
 */
namespace ZanyxMerge.Platform.Tests.Desktop;

public class PicturesFolderSaverTests
{
    [Fact]
    public void AFileLandsInItsAlbumReplacingAnOlderOneAndLeavesNothingBeside()
    {
        var root = Directory.CreateTempSubdirectory("pictures-").FullName;
        var saver = new PicturesFolderSaver(root);
        saver.Save([9, 9], "fusion", "fusion_01.mp4", out _);

        var path = saver.Save([1, 2, 3], "fusion", "fusion_01.mp4", out var reason);

        Assert.Null(reason);
        Assert.Equal(Path.Combine(root, "fusion", "fusion_01.mp4"), path);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path!));
        // The count covers the whole album folder, so a leftover temporary file would fail it as
        // surely as a second copy.
        Assert.Single(Directory.GetFiles(Path.Combine(root, "fusion")));
    }

    [Theory]
    [InlineData("fusion", "../escape.mp4")]
    [InlineData("..", "a.mp4")]
    [InlineData("fusion", "a/b.mp4")]
    [InlineData("fusion", "C:a.mp4")]
    [InlineData("fusion", "a\n.mp4")]
    public void NamesThatCouldLeaveTheFolderAreRefused(string album, string file)
    {
        var root = Directory.CreateTempSubdirectory("pictures-").FullName;
        Assert.Null(new PicturesFolderSaver(root).Save([1], album, file, out var reason));
        Assert.StartsWith("refused", reason);
        // An empty root shows that refusal comes before the album folder is created, even where
        // only the file name is bad.
        Assert.Empty(Directory.GetFileSystemEntries(root));
    }

    [Theory]
    [InlineData("/home/ann", null, null, "/home/ann/Pictures")]
    [InlineData("/home/ann", "/data/pics", null, "/data/pics")]
    [InlineData("/home/ann", "relative/pics", null, "/home/ann/Pictures")]
    [InlineData("/home/ann", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann/Bilder")]
    [InlineData("/home/ann", null, "# XDG_PICTURES_DIR=\"$HOME/Nope\"\n", "/home/ann/Pictures")]
    public void ThePicturesFolderFollowsTheXdgRules(string home, string? direct, string? userDirs, string expected)
    {
        var config = Directory.CreateTempSubdirectory("xdg-").FullName;
        if (userDirs is not null) File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs);
        // An absolute variable wins and a relative one is ignored; next comes an uncommented line
        // in `user-dirs.dirs`, with `$HOME` replaced by the `HOME` given here, and last `Pictures`
        // under home.
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_PICTURES_DIR"] = direct, ["XDG_CONFIG_HOME"] = config };
        Assert.Equal(expected, PicturesFolderSaver.UserPicturesFolder(k => env.GetValueOrDefault(k), windows: false));
    }
}

/*
 * Checks which media ids may become file names. An accepted id gives a path inside the persistent
 * media folder with the extension of its kind; a refused one gives null and one logged error that
 * names the reason. Callers therefore have to handle null.
 */
using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Gallery;

public sealed class MediaIdTests
{
    [Theory]
    [InlineData("fusion_01")]
    [InlineData("V_1")]
    [InlineData("cats-2.v2")]
    public void PlainIdsNameAFileInsideTheFolder(string id)
    {
        using var host = new HeadlessHost(console: false);
        var path = MediaFolders.PersistentFile(MediaFolders.Video, id);
        Assert.Equal(Path.Combine(MediaFolders.Persistent, "video", id + ".mp4"), path);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("", "empty")]
    [InlineData("../prefs", "path separator")]
    [InlineData("..", "\"..\"")]
    [InlineData("a..b", "\"..\"")]
    [InlineData("sub/clip", "path separator")]
    [InlineData("sub\\clip", "path separator")]
    [InlineData("C:clip", "drive letter")]
    [InlineData("clip\nnext", "control character")]
    [InlineData("clip\u0000", "control character")]
    [InlineData(".hidden", "starts with '.'")]
    [InlineData("clip?x=1", "other than letters")]
    [InlineData("clip%2e", "other than letters")]
    public void AnIdThatCouldLeaveTheFolderIsRefusedWithOneLine(string id, string reason)
    {
        using var host = new HeadlessHost(console: false);
        Assert.Null(MediaFolders.PersistentFile(MediaFolders.Images, id));
        var line = Assert.Single(host.Errors);
        Assert.Contains(reason, line);
        // The id with a line break must not split the log entry, so a break is allowed only at the
        // very end of the line.
        Assert.DoesNotContain('\n', line.TrimEnd());
    }
}

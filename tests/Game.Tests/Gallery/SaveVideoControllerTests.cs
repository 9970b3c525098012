/*
 * Checks saving a video from the persistent folder to the player's pictures. SaveToSDCard starts
 * work that goes on over later frames: it asks for storage permission if that is not granted,
 * waits, then copies the file through the gallery saver. The tests therefore step the host before
 * looking at LastSaved or the errors.
 */
using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Gallery;

public sealed class SaveVideoControllerTests
{
    /// <summary>
    /// The answer never changes, so a request made after a refusal is counted but grants nothing,
    /// and the wait has to run out.
    /// </summary>
    private sealed class Storage(bool granted) : IStorageAccess
    {
        public int Requests { get; private set; }

        public bool IsGranted(string permission) => granted;

        public void Request(string permission) => Requests++;
    }

    /// <summary>
    /// The two times lie either side of the ten second limit: at 9.9 the controller is still
    /// waiting and has logged nothing.
    /// </summary>
    [Theory]
    [InlineData(9.9f, false)]
    [InlineData(10.1f, true)]
    public void ARefusedPermissionIsWaitedForAtMostTenSeconds(float seconds, bool denied)
    {
        var storage = new Storage(granted: false);
        using var host = new HeadlessHost(console: false, services: s => s.Set<IStorageAccess>(storage));
        var controller = new GameObject("Save").AddComponent<SaveVideoController>();
        host.Frame();
        controller.SaveToSDCard("fusion_01.mp4");
        host.Step(seconds);

        Assert.Equal(1, storage.Requests);
        Assert.Equal(denied, host.Errors.Contains("External storage permission denied"));
    }

    [Fact]
    public void AGrantedPermissionCopiesTheVideoIntoTheAlbumUnderItsName()
    {
        var pictures = Directory.CreateTempSubdirectory("pictures-").FullName;
        using var host = new HeadlessHost(console: false, services: s =>
        {
            s.Set<IStorageAccess>(new DesktopStorageAccess());
            s.Set<IGallerySaver>(new PicturesFolderSaver(pictures));
        });
        var source = Path.Combine(MediaFolders.Persistent, "video", "fusion_02.mp4");
        Directory.CreateDirectory(Path.GetDirectoryName(source)!);
        File.WriteAllBytes(source, [1, 2, 3, 4]);
        var controller = new GameObject("Save").AddComponent<SaveVideoController>();
        host.Frame();
        controller.SaveToSDCard("fusion_02.mp4");
        host.Step(0.1f);

        Assert.Equal(Path.Combine(pictures, "fusion", "fusion_02.mp4"), controller.LastSaved);
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(controller.LastSaved!));
        // A missing source is reported as an error after the same kind of step, not thrown at the
        // caller.
        controller.SaveToSDCard("missing.mp4");
        host.Step(0.1f);
        Assert.Contains(host.Errors, e => e.StartsWith("Source file does not exist: ", StringComparison.Ordinal));
    }
}

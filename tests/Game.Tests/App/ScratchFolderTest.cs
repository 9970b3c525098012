using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.App;

/// <summary>A test with a fresh folder of its own under the system temp folder, removed afterwards; the console kept quiet.</summary>
public abstract class ScratchFolderTest : IDisposable
{
    protected ScratchFolderTest()
    {
        Directory.CreateDirectory(Folder);
        Debug.WriteToConsole = false;
    }

    protected string Folder { get; } = Path.Combine(Path.GetTempPath(), "zanyx-app-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}

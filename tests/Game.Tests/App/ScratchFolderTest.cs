namespace ZanyxMerge.Game.Tests.App;

/// <summary>A test with a fresh folder of its own under the system temp folder, removed afterwards.</summary>
public abstract class ScratchFolderTest : IDisposable
{
    protected ScratchFolderTest() => Directory.CreateDirectory(Folder);

    protected string Folder { get; } = Path.Combine(Path.GetTempPath(), "zanyx-app-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}

namespace ZanyxMerge.Game.Merge;

/// <summary>A clip being made on a worker thread: its progress, read by the game's thread, and its end.</summary>
public sealed class ClipJob
{
    private float _progress;

    public ClipJob(string path, Task<string?> finished)
    {
        Path = path;
        Finished = finished;
    }

    /// <summary>Where the clip is saved.</summary>
    public string Path { get; }

    /// <summary>Null once the clip is saved, else the reason it is not (and no file is left).</summary>
    public Task<string?> Finished { get; }

    /// <summary>0 to 1: the share of the clip's frames made so far.</summary>
    public float Progress
    {
        get => Volatile.Read(ref _progress);
        set => Volatile.Write(ref _progress, Math.Clamp(value, 0f, 1f));
    }
}

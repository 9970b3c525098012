namespace ZanyxMerge.Platform;

/// <summary>A clip playing on one track of a skeleton, with its notifications.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, RigClip clip, bool loop)
    {
        Track = track;
        Clip = clip;
        Loop = loop;
    }

    internal RigClip Clip { get; }

    public int Track { get; }

    public string ClipName => Clip.Name;

    public bool Loop { get; }

    public float Duration => Clip.Duration;

    /// <summary>Seconds into the current loop of the clip.</summary>
    public float Time { get; internal set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Not stepped yet: its events at time 0 are still to fire.</summary>
    internal bool Fresh { get; set; } = true;

    /// <summary>A non-looping clip that reached its end and holds its last pose.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>Raised when a pass of the clip reaches its end (each loop for looping clips).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when the entry is replaced or its track is cleared.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Raised when playback passes a named event key.</summary>
    public event Action<TrackEntry, string>? Event;

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseEvent(string name) => Event?.Invoke(this, name);
}

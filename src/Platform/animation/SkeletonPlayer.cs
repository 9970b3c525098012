using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Plays a rig: clips on tracks (track 0 first, higher tracks layered over what it keys), skins, the
/// setup pose, and the start, end, complete and named-event notifications. The world and UI skeleton
/// components each own one and draw what it poses.
/// </summary>
internal sealed class SkeletonPlayer
{
    private readonly List<TrackEntry?> _tracks = new();
    private SkeletonData? _data;
    private SkeletonPose? _pose;
    private Dictionary<(int Slot, string Attachment), RigAttachment>? _skin;
    private string _skinName = "default";

    public SkeletonData? Data
    {
        get => _data;
        set
        {
            _data = value;
            _tracks.Clear();
            _pose = value is null ? null : new SkeletonPose(value);
            ApplySkin();
            _pose?.UpdateWorld();
        }
    }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Clip set on track 0 when the component starts, if any.</summary>
    public string? StartingAnimation { get; set; }

    public bool StartingLoop { get; set; } = true;

    public event Action<TrackEntry>? TrackStarted;
    public event Action<TrackEntry>? TrackEnded;
    public event Action<TrackEntry>? TrackCompleted;
    public event Action<TrackEntry, string>? EventFired;

    public string SkinName => _skinName;

    public bool HasClip(string name) => _data?.HasClip(name) == true;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Sets the starting clip, if any, on track 0 (the components call it when they wake).</summary>
    public void PlayStartingAnimation()
    {
        if (!string.IsNullOrEmpty(StartingAnimation)) SetAnimation(0, StartingAnimation, StartingLoop);
    }

    /// <summary>Plays a clip on a track from its start. An unknown name changes nothing and returns null.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        if (_data is null || track < 0 || !_data.Clips.TryGetValue(name, out var clip)) return null;
        while (_tracks.Count <= track) _tracks.Add(null);
        EndEntry(_tracks[track]);
        var entry = new TrackEntry(track, clip, loop);
        _tracks[track] = entry;
        TrackStarted?.Invoke(entry);
        return entry;
    }

    public void ClearTrack(int track)
    {
        if (track < 0 || track >= _tracks.Count) return;
        EndEntry(_tracks[track]);
        _tracks[track] = null;
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Switches the attachments to a skin of the data; an unknown skin is logged and ignored.</summary>
    public void SetSkin(string skinName)
    {
        if (_data is null) return;
        if (!_data.Skins.ContainsKey(skinName))
        {
            Debug.LogWarning($"Rig '{_data.Name}' has no skin '{skinName}'");
            return;
        }
        _skinName = skinName;
        ApplySkin();
    }

    public void SetToSetupPose()
    {
        _pose?.SetToSetupPose();
        _pose?.UpdateWorld();
    }

    private void ApplySkin()
    {
        if (_data is null) return;
        if (!_data.Skins.TryGetValue(_skinName, out _skin)) _skin = _data.Skins.Values.FirstOrDefault();
    }

    private void EndEntry(TrackEntry? entry)
    {
        if (entry is null) return;
        entry.RaiseEnd();
        TrackEnded?.Invoke(entry);
    }

    /// <summary>Advances every track by <paramref name="dt"/> scaled seconds and poses the skeleton.</summary>
    public void Update(float deltaTime)
    {
        if (_pose is null) return;
        float dt = deltaTime * TimeScale;
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is { } entry) Advance(entry, dt * entry.TimeScale);
        }
        _pose.SetToSetupPose();
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is { } entry) _pose.Apply(entry.Clip, entry.Time);
        }
        _pose.UpdateWorld();
    }

    private void Advance(TrackEntry entry, float dt)
    {
        if (entry.IsComplete) return;
        var clip = entry.Clip;
        // Events keyed at 0 fire on the first step of the entry, even a step of no time.
        float lower = entry.Fresh ? -1f : entry.Time;
        entry.Fresh = false;
        float to = entry.Time + Math.Max(0f, dt);
        if (clip.Duration <= 0f || to < clip.Duration)
        {
            FireEvents(entry, lower, to);
            entry.Time = to;
            return;
        }
        FireEvents(entry, lower, clip.Duration);
        if (!entry.Loop)
        {
            entry.Time = clip.Duration;
            entry.IsComplete = true;
            RaiseComplete(entry);
            return;
        }
        float rest = to - clip.Duration;
        RaiseComplete(entry);
        while (rest >= clip.Duration)
        {
            FireEvents(entry, -1f, clip.Duration);
            RaiseComplete(entry);
            rest -= clip.Duration;
        }
        if (GetCurrent(entry.Track) != entry) return; // a callback replaced it
        FireEvents(entry, -1f, rest);
        entry.Time = rest;
    }

    private void RaiseComplete(TrackEntry entry)
    {
        entry.RaiseComplete();
        TrackCompleted?.Invoke(entry);
    }

    /// <summary>Fires the clip's events keyed in (lower, upper].</summary>
    private void FireEvents(TrackEntry entry, float lower, float upper)
    {
        foreach (var e in entry.Clip.Events)
        {
            if (e.Time <= lower) continue;
            if (e.Time > upper) break;
            entry.RaiseEvent(e.Name);
            EventFired?.Invoke(entry, e.Name);
        }
    }

    /// <summary>The slot's picture, its placement in canvas pixels (y up, origin at the centre) and tint, when it shows one.</summary>
    public bool TryGetSlot(int slot, out Sprite sprite, out Matrix3x2 placement, out Color tint)
    {
        sprite = null!;
        placement = default;
        tint = default;
        if (_data is null || _pose is null || _skin is null) return false;
        var attachmentName = _pose.Attachments[slot];
        if (attachmentName is null || !_skin.TryGetValue((slot, attachmentName), out var attachment) || attachment.Sprite is null) return false;
        sprite = attachment.Sprite;
        placement = Matrix3x2.CreateTranslation(attachment.X, attachment.Y) * _pose.World[_data.Slots[slot].Bone];
        tint = _pose.Colors[slot];
        return true;
    }

    public int SlotCount => _data?.Slots.Length ?? 0;
}

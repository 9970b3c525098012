using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// A skeleton drawn in the world: plays clips on tracks (track 0 first, higher tracks layered over it),
/// draws its slots in order with its sorting layer and order, and raises start, end, complete and
/// named-event notifications. <see cref="Size"/> is the canvas width in local units.
/// </summary>
public sealed class SkeletonAnimation : Renderer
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

    /// <summary>World width of the canvas at scale 1.</summary>
    public float Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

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

    protected internal override void Awake()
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

    protected internal override void Update()
    {
        if (_pose is null) return;
        float dt = Time.DeltaTime * TimeScale;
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

    public override Rect Bounds
    {
        get
        {
            if (_data is null) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            var half = new Vector2(Size / 2f, Size * _data.Height / _data.Width / 2f);
            var local = Rect.MinMax(-half, half);
            return local.Transformed(Transform.LocalToWorld);
        }
    }

    internal override void Draw(DrawContext context)
    {
        if (_data is null || _pose is null || _skin is null) return;
        var toWorld = Matrix3x2.CreateScale(Size / _data.Width) * Transform.LocalToWorld;
        for (int i = 0; i < _data.Slots.Length; i++)
        {
            var attachmentName = _pose.Attachments[i];
            if (attachmentName is null || !_skin.TryGetValue((i, attachmentName), out var attachment) || attachment.Sprite is null) continue;
            var slot = _data.Slots[i];
            var world = Matrix3x2.CreateTranslation(attachment.X, attachment.Y) * _pose.World[slot.Bone] * toWorld;
            context.DrawSprite(attachment.Sprite, world, _pose.Colors[i] * Color);
        }
    }
}

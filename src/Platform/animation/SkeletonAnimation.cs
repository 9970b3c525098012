using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// A skeleton drawn in the world with its sorting layer and order. <see cref="Size"/> is the rig's
/// canvas width in local units. Playback (tracks, skins, notifications) is the shared rig player's.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    private readonly SkeletonPlayer _player = new();

    public SkeletonData? Data
    {
        get => _player.Data;
        set => _player.Data = value;
    }

    /// <summary>World width of the canvas at scale 1.</summary>
    public float Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public float TimeScale
    {
        get => _player.TimeScale;
        set => _player.TimeScale = value;
    }

    /// <summary>Clip set on track 0 when the component wakes, if any.</summary>
    public string? StartingAnimation
    {
        get => _player.StartingAnimation;
        set => _player.StartingAnimation = value;
    }

    public bool StartingLoop
    {
        get => _player.StartingLoop;
        set => _player.StartingLoop = value;
    }

    public event Action<TrackEntry>? TrackStarted { add => _player.TrackStarted += value; remove => _player.TrackStarted -= value; }
    public event Action<TrackEntry>? TrackEnded { add => _player.TrackEnded += value; remove => _player.TrackEnded -= value; }
    public event Action<TrackEntry>? TrackCompleted { add => _player.TrackCompleted += value; remove => _player.TrackCompleted -= value; }
    public event Action<TrackEntry, string>? EventFired { add => _player.EventFired += value; remove => _player.EventFired -= value; }

    public string SkinName => _player.SkinName;

    public bool HasClip(string name) => _player.HasClip(name);

    public TrackEntry? GetCurrent(int track) => _player.GetCurrent(track);

    /// <summary>Plays a clip on a track from its start. An unknown name changes nothing and returns null.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop) => _player.SetAnimation(track, name, loop);

    public void ClearTrack(int track) => _player.ClearTrack(track);

    public void ClearTracks() => _player.ClearTracks();

    /// <summary>Switches the attachments to a skin of the data; an unknown skin is logged and ignored.</summary>
    public void SetSkin(string skinName) => _player.SetSkin(skinName);

    public void SetToSetupPose() => _player.SetToSetupPose();

    internal SkeletonPlayer Player => _player;

    protected internal override void Awake() => _player.PlayStartingAnimation();

    protected internal override void Update() => _player.Update(Time.DeltaTime);

    public override Rect Bounds
    {
        get
        {
            if (Data is not { } data) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            var half = new Vector2(Size / 2f, Size * data.Height / data.Width / 2f);
            return Rect.MinMax(-half, half).Transformed(Transform.LocalToWorld);
        }
    }

    internal override void Paint(SoftwareCanvas canvas)
    {
        if (Data is not { } data) return;
        var toWorld = Matrix3x2.CreateScale(Size / data.Width) * Transform.LocalToWorld;
        for (int i = 0; i < _player.SlotCount; i++)
        {
            if (_player.TryGetSlot(i, out var sprite, out var placement, out var tint)) canvas.DrawSprite(sprite, placement * toWorld, tint * Color);
        }
    }

    internal override void Draw(DrawContext context)
    {
        if (Data is not { } data) return;
        var toWorld = Matrix3x2.CreateScale(Size / data.Width) * Transform.LocalToWorld;
        for (int i = 0; i < _player.SlotCount; i++)
        {
            if (_player.TryGetSlot(i, out var sprite, out var placement, out var tint)) context.DrawSprite(sprite, placement * toWorld, tint * Color);
        }
    }
}

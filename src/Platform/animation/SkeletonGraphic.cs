/*
 * Shows a rig as a UI graphic by forwarding playback to its own SkeletonPlayer and drawing what
 * that player poses. Awake starts the starting clip, Update advances and poses, and Draw only
 * reads the result, slot by slot. Data must be set for anything to play or appear.
 */
using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// A skeleton drawn inside a canvas: the rig's canvas fills the width of this object's rect (its height
/// follows the rig's proportions, centred). Playback is the shared rig player's, as for the world skeleton.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly SkeletonPlayer _player = new();

    public SkeletonGraphic() => RaycastTarget = false;

    public SkeletonData? Data
    {
        get => _player.Data;
        // Assigning data, even the same rig, drops the playing tracks without raising TrackEnded
        // and returns to the setup pose.
        set => _player.Data = value;
    }

    /// <summary>
    /// Read only in Awake; setting it later starts nothing, so use SetAnimation then.
    /// </summary>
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

    /// <summary>Plays on while the game is paused (popups over a stopped board).</summary>
    public bool UseUnscaledTime { get; set; }

    public event Action<TrackEntry>? TrackStarted { add => _player.TrackStarted += value; remove => _player.TrackStarted -= value; }
    public event Action<TrackEntry>? TrackEnded { add => _player.TrackEnded += value; remove => _player.TrackEnded -= value; }
    public event Action<TrackEntry>? TrackCompleted { add => _player.TrackCompleted += value; remove => _player.TrackCompleted -= value; }
    public event Action<TrackEntry, string>? EventFired { add => _player.EventFired += value; remove => _player.EventFired -= value; }

    public string SkinName => _player.SkinName;

    public bool HasClip(string name) => _player.HasClip(name);

    public TrackEntry? GetCurrent(int track) => _player.GetCurrent(track);

    public TrackEntry? SetAnimation(int track, string name, bool loop) => _player.SetAnimation(track, name, loop);

    public void ClearTracks() => _player.ClearTracks();

    public void SetSkin(string skinName) => _player.SetSkin(skinName);

    public void SetToSetupPose() => _player.SetToSetupPose();

    protected internal override void Awake() => _player.PlayStartingAnimation();

    /// <summary>
    /// The player's overall TimeScale is not exposed here and stays 1; speed is changed on a
    /// TrackEntry.
    /// </summary>
    protected internal override void Update() => _player.Update(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    internal override void Draw(IUiSurface surface, in Matrix3x2 toScreen, float alpha)
    {
        if (Data is not { } data) return;
        var rect = RectTransform.Rect;
        // One factor for both axes: a 400 pixel canvas in a rect 200 wide is scaled by 0.5, so a
        // point 100 right of the canvas centre lands 50 right of the rect's centre.
        var toLocal = Matrix3x2.CreateScale(rect.Width / data.Width) * Matrix3x2.CreateTranslation(rect.Center);
        var color = DrawColor(alpha);
        for (int i = 0; i < _player.SlotCount; i++)
        {
            if (!_player.TryGetSlot(i, out var sprite, out var placement, out var tint)) continue;
            var size = sprite.Rect.Size;
            // Centred on the origin, so the placement turns and scales the picture about its
            // middle.
            var local = new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
            // Matrices apply left to right: picture to canvas, canvas to rect, rect to screen.
            surface.Stretched(sprite, local, sprite.Rect, tint * color, placement * toLocal * toScreen);
        }
    }
}

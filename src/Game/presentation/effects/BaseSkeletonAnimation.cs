using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The game's thin layer over a skeleton, drawn in the world or inside a canvas: plays a clip by name on
/// track 0, sets the drawing order, swaps skins, resets the pose, and forwards start, end, complete and
/// named events to callbacks.
/// </summary>
public class BaseSkeletonAnimation : Component
{
    public bool isEnabled = true;

    private SkeletonAnimation? skeletonAnimation;
    private SkeletonGraphic? skeletonGraphic;
    private bool _graphicLookedUp;
    private readonly Dictionary<string, Action> eventActions = new();

    public Action? StartAction { get; set; }
    public Action? EndAction { get; set; }
    public Action? CompleteAction { get; set; }

    public SkeletonAnimation? SkeletonAnimation => skeletonAnimation;

    /// <summary>The UI-drawn skeleton on this object; its notifications are connected the first time it is asked for.</summary>
    public SkeletonGraphic? SkeletonGraphic
    {
        get
        {
            if (_graphicLookedUp) return skeletonGraphic;
            _graphicLookedUp = true;
            skeletonGraphic = GetComponent<SkeletonGraphic>();
            if (skeletonGraphic is not null)
            {
                skeletonGraphic.TrackStarted += _ => StartAction?.Invoke();
                skeletonGraphic.TrackEnded += _ => EndAction?.Invoke();
                skeletonGraphic.EventFired += (_, name) => HandleEvent(name);
                skeletonGraphic.TrackCompleted += _ => CompleteAction?.Invoke();
            }
            return skeletonGraphic;
        }
    }

    public Renderer? Renderer => skeletonAnimation;

    protected override void Awake()
    {
        GameObject.SetActive(isEnabled);
        skeletonAnimation = GetComponent<SkeletonAnimation>();
        if (skeletonAnimation is null) return;
        skeletonAnimation.EventFired += (_, name) => HandleEvent(name);
        skeletonAnimation.TrackStarted += _ => StartAction?.Invoke();
        skeletonAnimation.TrackEnded += _ => EndAction?.Invoke();
        skeletonAnimation.TrackCompleted += _ => CompleteAction?.Invoke();
    }

    /// <summary>Plays a clip on track 0 of each skeleton; an empty name plays its starting clip; an unknown name changes nothing.</summary>
    public void Play(string animName, bool loop)
    {
        if (skeletonAnimation is { } world)
        {
            var name = string.IsNullOrEmpty(animName) ? world.StartingAnimation : animName;
            if (!string.IsNullOrEmpty(name) && world.HasClip(name)) world.SetAnimation(0, name, loop);
        }
        if (SkeletonGraphic is { } ui)
        {
            var name = string.IsNullOrEmpty(animName) ? ui.StartingAnimation : animName;
            if (!string.IsNullOrEmpty(name) && ui.HasClip(name)) ui.SetAnimation(0, name, loop);
        }
    }

    public void ChangeLayerIndex(int layerIndex)
    {
        if (SkeletonGraphic?.Canvas is { } canvas) canvas.SortingOrder = layerIndex;
        if (skeletonAnimation is not null) skeletonAnimation.SortingOrder = layerIndex;
    }

    /// <summary>Sets the callback of a named event, replacing any earlier one.</summary>
    public void AddEventAction(string eventName, Action action) => eventActions[eventName] = action;

    public void SetActionComplete(Action action) => CompleteAction = action;

    public void ChangeSkin(string skinName)
    {
        if (SkeletonGraphic is not { } ui) return;
        ui.SetSkin(skinName);
        ui.SetToSetupPose();
    }

    public void ResetAnimationState()
    {
        if (SkeletonGraphic is not { } ui) return;
        ui.ClearTracks();
        ui.SetToSetupPose();
        ui.Enabled = true;
    }

    private void HandleEvent(string name)
    {
        Debug.LogVerbose("Event Skeleton: " + name);
        if (eventActions.TryGetValue(name, out var action)) action();
    }
}

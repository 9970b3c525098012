using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The game's thin layer over a skeleton: plays a clip by name on track 0, sets the drawing order,
/// swaps skins, resets the pose, and forwards start, end, complete and named events to callbacks.
/// </summary>
public class BaseSkeletonAnimation : Component
{
    public bool isEnabled = true;

    private SkeletonAnimation? skeletonAnimation;
    private readonly Dictionary<string, Action> eventActions = new();

    public Action? StartAction { get; set; }
    public Action? EndAction { get; set; }
    public Action? CompleteAction { get; set; }

    public SkeletonAnimation? SkeletonAnimation => skeletonAnimation;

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

    /// <summary>Plays a clip on track 0; an empty name plays the starting clip; an unknown name changes nothing.</summary>
    public void Play(string animName, bool loop)
    {
        if (skeletonAnimation is null) return;
        if (string.IsNullOrEmpty(animName))
        {
            if (!string.IsNullOrEmpty(skeletonAnimation.StartingAnimation)) skeletonAnimation.SetAnimation(0, skeletonAnimation.StartingAnimation, loop);
            return;
        }
        if (skeletonAnimation.HasClip(animName)) skeletonAnimation.SetAnimation(0, animName, loop);
    }

    public void ChangeLayerIndex(int layerIndex)
    {
        if (skeletonAnimation is not null) skeletonAnimation.SortingOrder = layerIndex;
    }

    /// <summary>Sets the callback of a named event, replacing any earlier one.</summary>
    public void AddEventAction(string eventName, Action action) => eventActions[eventName] = action;

    public void SetActionComplete(Action action) => CompleteAction = action;

    public void ChangeSkin(string skinName)
    {
        if (skeletonAnimation is null) return;
        skeletonAnimation.SetSkin(skinName);
        skeletonAnimation.SetToSetupPose();
    }

    public void ResetAnimationState()
    {
        if (skeletonAnimation is null) return;
        skeletonAnimation.ClearTracks();
        skeletonAnimation.SetToSetupPose();
        skeletonAnimation.Enabled = true;
    }

    private void HandleEvent(string name)
    {
        Debug.Log("Event Skeleton: " + name);
        if (eventActions.TryGetValue(name, out var action)) action();
    }
}

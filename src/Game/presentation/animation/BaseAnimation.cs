using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The face every animated scene object shows, whatever plays its clips: a current and a next state,
/// a cross-fade time, listeners of the clips' named events, and a flag that holds changes while a clip
/// that must finish plays. The operations a kind of animation does not have do nothing.
/// </summary>
public abstract class BaseAnimation : Component
{
    public string animationState = "";
    public string animationNextState = "";

    /// <summary>Seconds one clip blends into the next.</summary>
    public float durationCrossFade = 0.3f;

    public Action<string>? eventCallBack;
    public bool isCanChangeAnimation = true;

    /// <summary>Remembers a new state; the same state again only with <paramref name="passCheck"/>. True when it changed.</summary>
    public virtual bool ChangeAnim(string nameAnim, bool loop = true, bool passCheck = false)
    {
        if (!passCheck && nameAnim == animationState) return false;
        animationState = nameAnim;
        return true;
    }

    public virtual void OnLoad(object dataLoad) { }

    public virtual void SetSpeed(float speed) { }

    public virtual void SetCrossFade(float seconds) => durationCrossFade = seconds;

    public virtual void SetParameter(string name, float value) { }

    public virtual void ChangeLayer(int layer, float weight) { }

    public virtual bool CheckState(string state) => animationState == state;

    /// <summary>Seconds the clip of the current state lasts; 0 when unknown.</summary>
    public virtual float GetAnimationLength() => 0f;

    /// <summary>Seconds the clip playing now lasts; 0 when unknown.</summary>
    public virtual float GetAnimationLengthCurrent() => 0f;

    /// <summary>A named event of the clip.</summary>
    public void OnEvent(string name) => eventCallBack?.Invoke(name);

    /// <summary>A clip that must finish began: changes wait.</summary>
    public void StartAnim() => isCanChangeAnimation = false;

    public void EndAnim() => isCanChangeAnimation = true;
}

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// A state animation played by the rig among its children (the game's characters are rigs, not frame
/// sheets): a state is the clip of that name, and a clip the rig lacks changes nothing on screen.
/// </summary>
public sealed class AnimationCharacterFarmeByFarme : BaseAnimation
{
    private BaseSkeletonAnimation? _rig;

    private BaseSkeletonAnimation? Rig => _rig ??= GetComponentInChildren<BaseSkeletonAnimation>(true);

    public override bool ChangeAnim(string nameAnim, bool loop = true, bool passCheck = false)
    {
        if (!isCanChangeAnimation || !base.ChangeAnim(nameAnim, loop, passCheck)) return false;
        Rig?.Play(nameAnim, loop);
        return true;
    }

    public override void SetSpeed(float speed)
    {
        if (Rig?.SkeletonAnimation is { } world) world.TimeScale = speed;
    }

    public override float GetAnimationLength() => Rig?.SkeletonAnimation?.Data?.ClipDuration(animationState) ?? 0f;

    public override float GetAnimationLengthCurrent() => Rig?.SkeletonAnimation?.GetCurrent(0)?.Duration ?? 0f;
}

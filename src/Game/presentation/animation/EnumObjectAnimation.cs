using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Plays an <see cref="ObjectState"/> on the state animation among its children, standing the object on its base line.</summary>
public sealed class EnumObjectAnimation : Component
{
    private BaseAnimation? _animation;

    public BaseAnimation? Animation => _animation ??= GetComponentInChildren<BaseAnimation>(true);

    public void RunAnimation(ObjectState value, bool loop = true)
    {
        try
        {
            if (Animation is not { } animation) throw new InvalidOperationException($"'{Name}' has no state animation under it");
            animation.ChangeAnim(value.ToString(), loop);
            var at = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(at.X, 0f, at.Z);
        }
        catch (Exception e)
        {
            Debug.LogException(e, $"Animation {value} of '{Name}'");
        }
    }
}

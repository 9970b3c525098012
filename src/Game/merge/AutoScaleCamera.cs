using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>Gives its camera a half-height of 12 on screens taller than 9:16 and 10 on the others, once at start.</summary>
public sealed class AutoScaleCamera : Component
{
    public const float TallSize = 12f, NormalSize = 10f;

    /// <summary>Width over height of a 9:16 screen.</summary>
    public const float TallBelowAspect = 9f / 16f;

    protected override void Start()
    {
        if (GetComponent<Camera>() is { } camera) camera.OrthographicSize = SizeFor(Screen.Width, Screen.Height);
    }

    public static float SizeFor(float width, float height) => width / height < TallBelowAspect ? TallSize : NormalSize;
}

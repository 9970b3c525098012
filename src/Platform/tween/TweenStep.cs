using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// One authored tween of a <see cref="TweenAnimation"/>. Values are vectors: Rotate reads the z component
/// (degrees), Fade the x component (alpha).
/// </summary>
public sealed class TweenStep
{
    public TweenStepKind Kind { get; set; }

    /// <summary>The play this step belongs to (<c>"show"</c>, <c>"hide"</c>); every step plays when the whole animation plays.</summary>
    public string? Id { get; set; }

    /// <summary>The object animated; null animates the animation's own object.</summary>
    public GameObject? Target { get; set; }

    /// <summary>Start value, applied as soon as a play starts from the beginning; null starts from the value the step finds.</summary>
    public Vector3? From { get; set; }

    public Vector3 To { get; set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>Seconds from the start of the play; a Custom step's own delay is added to it.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Loops of this step within the play; a play cannot loop forever, so -1 runs once.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    /// <summary>For Custom: makes the tween, not yet started; it keeps its own ease and loops.</summary>
    public Func<Tween>? Create { get; set; }
}

using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// A vector tween whose path is a function of the start value and the loop's progress rather than a
/// straight line: punches, shakes and jumps. The curve gets the linear progress (for oscillations and
/// arcs) and the eased one.
/// </summary>
internal sealed class CurveTween : Tween
{
    public delegate Vector3 Curve(Vector3 start, bool relative, float linear, float eased);

    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Curve _curve;
    private readonly float _duration;
    private Vector3 _start;

    public CurveTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Curve curve)
    {
        _getter = getter;
        _setter = setter;
        _duration = Math.Max(0f, duration);
        _curve = curve;
    }

    public override float Duration => _duration;

    private protected override void Startup() => _start = _getter();

    private protected override void Render(int cycle, float from, float to, bool forward, bool includeFrom, bool callbacks)
    {
        _setter(_curve(_start, IsRelative, Progress(cycle, to), Shape(cycle, to)));
    }
}

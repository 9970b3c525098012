namespace ZanyxMerge.Platform;

/// <summary>The arithmetic a value tween needs for one value type: unclamped interpolation and addition.</summary>
internal sealed class ValueMath<T>
{
    public ValueMath(Func<T, T, float, T> lerp, Func<T, T, T> add)
    {
        Lerp = lerp;
        Add = add;
    }

    /// <summary>a + (b - a) * t, with t outside 0..1 for overshooting curves and incremental loops.</summary>
    public Func<T, T, float, T> Lerp { get; }

    public Func<T, T, T> Add { get; }
}

namespace ZanyxMerge.Platform;

/// <summary>
/// Two values: a start value is picked at random between them; a value over a lifetime goes from
/// <see cref="From"/> at birth to <see cref="To"/> at death. A single number converts to a constant range.
/// </summary>
public readonly record struct FloatRange(float From, float To)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Lerp(float t) => From + (To - From) * t;
}

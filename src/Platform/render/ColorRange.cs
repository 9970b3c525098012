namespace ZanyxMerge.Platform;

/// <summary>
/// Two colours: a start colour is picked at random between them; a colour over a lifetime goes from
/// <see cref="From"/> at birth to <see cref="To"/> at death. A single colour converts to a constant range.
/// </summary>
public readonly record struct ColorRange(Color From, Color To)
{
    public static implicit operator ColorRange(Color value) => new(value, value);

    public Color Lerp(float t) => Color.Lerp(From, To, t);
}

namespace ZanyxMerge.Game.Data;

/// <summary>Sums of stored amounts: a sum past the range of int stays at its end rather than wrapping round to the other sign.</summary>
public static class ClampedSum
{
    public static int Add(int total, int value) => (int)Math.Clamp((long)total + value, int.MinValue, int.MaxValue);
}

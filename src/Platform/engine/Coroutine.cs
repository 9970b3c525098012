using System.Collections;

namespace ZanyxMerge.Platform;

/// <summary>
/// A running routine: a stack of enumerators (a yielded enumerator runs nested) owned by a component.
/// Yield it from another routine to wait until it ends.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }

    /// <summary>What the routine waits on now; null means the next frame.</summary>
    internal object? Waiting { get; set; }

    /// <summary>Scaled or unscaled clock reading at which a timed wait ends.</summary>
    internal double WakeTime { get; set; }

    public bool IsDone { get; internal set; }
}

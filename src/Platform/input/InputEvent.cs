using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// One report of a host, in the order it happened: a button or key code (<see cref="KeyCode"/> as an
/// integer), or a pointer position in screen pixels with the origin at the top left.
/// </summary>
internal readonly record struct InputEvent(InputEventKind Kind, int Code = 0, Vector2 Position = default, bool Inside = true)
{
    public static InputEvent PointerAt(Vector2 position, bool inside) => new(InputEventKind.Pointer, 0, position, inside);
}

namespace ZanyxMerge.Platform;

/// <summary>What a host reported between two frames.</summary>
internal enum InputEventKind
{
    /// <summary>The pointer is at <see cref="InputEvent.Position"/>, inside the window or not.</summary>
    Pointer,
    ButtonDown,
    ButtonUp,
    KeyDown,
    KeyUp,
    FocusGained,
    FocusLost,
}

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// One frame of the pointer as aiming reads it: the primary button (or the first touch) held, pressed
/// or released this frame, its screen height (origin bottom-left), its world x and whether it is over the window.
/// </summary>
public readonly record struct PointerSample(bool Held, bool Pressed, bool Released, float ScreenY, float WorldX, bool Inside = true);

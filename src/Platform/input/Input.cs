using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// The player's input this frame: the mouse, the fingers of a touch screen, keys and the gamepad.
/// Positions are in screen pixels with the origin at the bottom left, as camera conversions expect.
/// </summary>
public static class Input
{
    private static InputState State => GameRuntime.Current.Input;

    /// <summary>Pointer position in screen pixels, origin bottom-left.</summary>
    public static Vector2 MousePosition => new(State.PointerPosition.X, Screen.Height - State.PointerPosition.Y);

    /// <summary>False while the pointer is outside the window (a press may go on out there).</summary>
    public static bool PointerInsideWindow => State.PointerInside;

    /// <summary>
    /// Makes a press that was held back (made while the screen was not ready) again: down on the next frame
    /// at <paramref name="position"/> (origin bottom-left, as <see cref="MousePosition"/>) and up on the one
    /// after; a press still held goes on from where the pointer is.
    /// </summary>
    public static void ReplayPress(Vector2 position) => State.ReplayPress(new Vector2(position.X, Screen.Height - position.Y));

    public static bool GetMouseButton(int button) => State.GetButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetButtonUp(button);

    /// <summary>Wheel notches this frame; positive scrolls up.</summary>
    public static float MouseScrollDelta => State.ScrollDelta;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool AnyKeyDown => State.AnyKeyDown;

    public static bool GetGamepadButton(GamepadButton button) => State.GetPadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => State.GetPadButtonDown(button);
    public static Vector2 GamepadLeftStick => State.LeftStick;

    /// <summary>Characters typed this frame.</summary>
    public static string InputString => State.TypedText;

    /// <summary>Text pasted this frame, or null.</summary>
    public static string? PastedText => State.PastedText;

    /// <summary>
    /// -1, 0 or 1 from the keys and the gamepad: "Horizontal" is left/right arrows, A/D, d-pad and stick;
    /// "Vertical" is down/up arrows, S/W, d-pad and stick.
    /// </summary>
    public static float GetAxisRaw(string axis)
    {
        var s = State;
        switch (axis)
        {
            case "Horizontal":
                {
                    float v = 0;
                    if (s.GetKey(KeyCode.LeftArrow) || s.GetKey(KeyCode.A) || s.GetPadButton(GamepadButton.DPadLeft)) v -= 1;
                    if (s.GetKey(KeyCode.RightArrow) || s.GetKey(KeyCode.D) || s.GetPadButton(GamepadButton.DPadRight)) v += 1;
                    if (v == 0 && MathF.Abs(s.LeftStick.X) > 0.25f) v = s.LeftStick.X;
                    return Math.Clamp(v, -1f, 1f);
                }
            case "Vertical":
                {
                    float v = 0;
                    if (s.GetKey(KeyCode.DownArrow) || s.GetKey(KeyCode.S) || s.GetPadButton(GamepadButton.DPadDown)) v -= 1;
                    if (s.GetKey(KeyCode.UpArrow) || s.GetKey(KeyCode.W) || s.GetPadButton(GamepadButton.DPadUp)) v += 1;
                    if (v == 0 && MathF.Abs(s.LeftStick.Y) > 0.25f) v = s.LeftStick.Y;
                    return Math.Clamp(v, -1f, 1f);
                }
            default:
                Debug.LogWarning($"Unknown input axis '{axis}'");
                return 0;
        }
    }

    public static float GetAxis(string axis) => GetAxisRaw(axis);

    /// <summary>The pointer is over a UI element that takes it, or over an advert: world objects leave it alone.</summary>
    public static bool IsPointerOverUi => State.PointerOnOverlay || GameRuntime.Current.GetSystem<UiSystem>().PointerOverUi;

    /// <summary>Fingers on a touch screen this frame, those that lifted in it included.</summary>
    public static int TouchCount => State.Touches.Count;

    /// <summary>Touch <paramref name="index"/> (0 = the first finger down), its position with the origin at the bottom left.</summary>
    public static Touch GetTouch(int index)
    {
        var touch = State.Touches[index];
        return touch with { Position = new Vector2(touch.Position.X, Screen.Height - touch.Position.Y) };
    }
}

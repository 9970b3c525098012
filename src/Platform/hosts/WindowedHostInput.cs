using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace ZanyxMerge.Platform;

/// <summary>Reads MonoGame's mouse, touch panel, keyboard and first gamepad once a frame into the runtime's input state.</summary>
internal sealed class WindowedHostInput
{
    private static readonly (XnaKeys Key, KeyCode Code)[] s_keys = BuildKeyMap();

    private static readonly (Buttons Button, GamepadButton Code)[] s_pad =
    [
        (Buttons.A, GamepadButton.A), (Buttons.B, GamepadButton.B), (Buttons.X, GamepadButton.X), (Buttons.Y, GamepadButton.Y),
        (Buttons.Start, GamepadButton.Start), (Buttons.Back, GamepadButton.Back),
        (Buttons.DPadLeft, GamepadButton.DPadLeft), (Buttons.DPadRight, GamepadButton.DPadRight),
        (Buttons.DPadUp, GamepadButton.DPadUp), (Buttons.DPadDown, GamepadButton.DPadDown),
        (Buttons.LeftShoulder, GamepadButton.LeftShoulder), (Buttons.RightShoulder, GamepadButton.RightShoulder),
    ];

    private int _lastWheel;
    private bool _wheelKnown;
    private bool _pasteHeld;

    // A finger the panel stops reporting without a lift ended all the same.
    private readonly HashSet<int> _fingers = new(), _seen = new();

    /// <summary>Keyboard state of the last gather, for the host's own shortcuts.</summary>
    public KeyboardState Keyboard { get; private set; }

    public void Gather(InputState input, Point windowSize, bool focused)
    {
        var mouse = Mouse.GetState();
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < windowSize.X && mouse.Y < windowSize.Y;
        input.SetPointer(new System.Numerics.Vector2(mouse.X, mouse.Y), inside);
        input.SetButton(0, mouse.LeftButton == ButtonState.Pressed);
        input.SetButton(1, mouse.RightButton == ButtonState.Pressed);
        input.SetButton(2, mouse.MiddleButton == ButtonState.Pressed);
        if (_wheelKnown && mouse.ScrollWheelValue != _lastWheel) input.AddScroll((mouse.ScrollWheelValue - _lastWheel) / 120f);
        _lastWheel = mouse.ScrollWheelValue;
        _wheelKnown = true;
        GatherTouches(input, focused);

        // Unfocused, keys read as released so nothing stays held while the player is elsewhere.
        Keyboard = focused ? Microsoft.Xna.Framework.Input.Keyboard.GetState() : default;
        foreach (var (key, code) in s_keys) input.SetKey(code, Keyboard.IsKeyDown(key));

        bool paste = Keyboard.IsKeyDown(XnaKeys.V) && (Keyboard.IsKeyDown(XnaKeys.LeftControl) || Keyboard.IsKeyDown(XnaKeys.RightControl));
        if (paste && !_pasteHeld && WindowedHostSdl.ClipboardText() is { } text) input.Paste(text);
        _pasteHeld = paste;

        var pad = GamePad.GetState(PlayerIndex.One);
        foreach (var (button, code) in s_pad) input.SetPadButton(code, pad.IsConnected && pad.IsButtonDown(button));
        var stick = pad.IsConnected ? pad.ThumbSticks.Left : Vector2.Zero;
        input.SetLeftStick(new System.Numerics.Vector2(stick.X, stick.Y));
    }

    private void GatherTouches(InputState input, bool focused)
    {
        if (!focused)
        {
            if (_fingers.Count > 0) input.CancelTouches();
            _fingers.Clear();
            return;
        }
        _seen.Clear();
        foreach (var touch in TouchPanel.GetState())
        {
            if (touch.State == TouchLocationState.Invalid) continue;
            bool down = touch.State != TouchLocationState.Released;
            var at = new System.Numerics.Vector2(touch.Position.X, touch.Position.Y);
            input.SetTouch(touch.Id, at, down);
            if (down) _seen.Add(touch.Id);
        }
        foreach (var lost in _fingers)
        {
            if (!_seen.Contains(lost)) input.SetTouch(lost, input.Touches.FirstOrDefault(t => t.FingerId == lost).Position, false);
        }
        _fingers.Clear();
        _fingers.UnionWith(_seen);
    }

    /// <summary>Typed characters from the window; control characters are left to the key state.</summary>
    public static void OnTextInput(InputState input, char character)
    {
        if (char.IsControl(character)) return;
        input.AddText(character);
    }

    private static (XnaKeys, KeyCode)[] BuildKeyMap()
    {
        var map = new List<(XnaKeys, KeyCode)>();
        for (int i = 0; i < 26; i++) map.Add((XnaKeys.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) map.Add((XnaKeys.D0 + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) map.Add((XnaKeys.F1 + i, KeyCode.F1 + i));
        map.AddRange([
            (XnaKeys.Space, KeyCode.Space), (XnaKeys.Enter, KeyCode.Return), (XnaKeys.Escape, KeyCode.Escape),
            (XnaKeys.Back, KeyCode.Backspace), (XnaKeys.Delete, KeyCode.Delete), (XnaKeys.Tab, KeyCode.Tab),
            (XnaKeys.Left, KeyCode.LeftArrow), (XnaKeys.Right, KeyCode.RightArrow), (XnaKeys.Up, KeyCode.UpArrow), (XnaKeys.Down, KeyCode.DownArrow),
            (XnaKeys.Home, KeyCode.Home), (XnaKeys.End, KeyCode.End), (XnaKeys.PageUp, KeyCode.PageUp), (XnaKeys.PageDown, KeyCode.PageDown),
            (XnaKeys.LeftShift, KeyCode.LeftShift), (XnaKeys.RightShift, KeyCode.RightShift),
            (XnaKeys.LeftControl, KeyCode.LeftControl), (XnaKeys.RightControl, KeyCode.RightControl),
            (XnaKeys.LeftAlt, KeyCode.LeftAlt), (XnaKeys.RightAlt, KeyCode.RightAlt),
        ]);
        return map.ToArray();
    }
}

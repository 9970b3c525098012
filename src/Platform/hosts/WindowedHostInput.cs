using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace ZanyxMerge.Platform;

/// <summary>
/// Feeds the window's input to the runtime; touches come from MonoGame's touch panel once a frame. Pointer, buttons and keys are taken from the window's own
/// events as they arrive, so a click shorter than a frame is not lost and the pointer follows a held
/// press even when the system's pointer does not move (injected or remote input leaves SDL's global
/// mouse state at the press point). The wheel and the first gamepad are read once a frame.
/// </summary>
internal sealed unsafe class WindowedHostInput : IDisposable
{
    private const uint SdlWindowEvent = 0x200, SdlMouseMotion = 0x400, SdlMouseButtonDown = 0x401, SdlMouseButtonUp = 0x402;
    private const byte SdlWindowLeave = 11;
    // The part of an SDL_Event read here (every event is 56 bytes).
    private const int SdlEventPrefix = 28;

    private static readonly Dictionary<XnaKeys, KeyCode> s_keys = BuildKeyMap();

    private static readonly (Buttons Button, GamepadButton Code)[] s_pad =
    [
        (Buttons.A, GamepadButton.A), (Buttons.B, GamepadButton.B), (Buttons.X, GamepadButton.X), (Buttons.Y, GamepadButton.Y),
        (Buttons.Start, GamepadButton.Start), (Buttons.Back, GamepadButton.Back),
        (Buttons.DPadLeft, GamepadButton.DPadLeft), (Buttons.DPadRight, GamepadButton.DPadRight),
        (Buttons.DPadUp, GamepadButton.DPadUp), (Buttons.DPadDown, GamepadButton.DPadDown),
        (Buttons.LeftShoulder, GamepadButton.LeftShoulder), (Buttons.RightShoulder, GamepadButton.RightShoulder),
    ];

    // SDL calls a plain function back, with this handle to find the input it feeds.
    private GCHandle _self;

    private InputState? _input;
    private System.Numerics.Vector2 _pointer;
    private bool _watching;
    private MouseState _polled;
    private int _lastWheel;
    private bool _wheelKnown;
    private bool _pasteHeld;

    // A finger the panel stops reporting without a lift ended all the same.
    private readonly HashSet<int> _fingers = new(), _seen = new();

    /// <summary>Keyboard state of the last gather, for the host's own shortcuts.</summary>
    public KeyboardState Keyboard { get; private set; }

    /// <summary>Pixels of the drawing area, as of the last gather: a pointer beyond it is outside the window.</summary>
    public Point WindowSize { get; set; } = new(1, 1);

    /// <summary>Starts listening to the window: keys from its key events, the mouse from SDL's event queue.</summary>
    public void Attach(InputState input, GameWindow window)
    {
        _input = input;
        window.KeyDown += (_, e) => PostKey(e.Key, InputEventKind.KeyDown);
        window.KeyUp += (_, e) => PostKey(e.Key, InputEventKind.KeyUp);
        _self = GCHandle.Alloc(this);
        _watching = WindowedHostSdl.AddEventWatch(&OnSdlEvent, GCHandle.ToIntPtr(_self));
        if (!_watching) Debug.LogWarning("SDL offers no event watch: the mouse is read once a frame, and clicks shorter than a frame are missed");
    }

    public void Gather(InputState input, Point windowSize, bool focused)
    {
        WindowSize = windowSize;
        var mouse = Mouse.GetState();
        if (!_watching) PollMouse(input, mouse);
        if (_wheelKnown && mouse.ScrollWheelValue != _lastWheel) input.AddScroll((mouse.ScrollWheelValue - _lastWheel) / 120f);
        _lastWheel = mouse.ScrollWheelValue;
        _wheelKnown = true;
        GatherTouches(input, focused);

        Keyboard = focused ? Microsoft.Xna.Framework.Input.Keyboard.GetState() : default;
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

    public void Dispose()
    {
        if (_watching) WindowedHostSdl.DeleteEventWatch(&OnSdlEvent, GCHandle.ToIntPtr(_self));
        _watching = false;
        if (_self.IsAllocated) _self.Free();
    }

    private void PostKey(XnaKeys key, InputEventKind kind)
    {
        if (_input is not null && s_keys.TryGetValue(key, out var code)) _input.Post(new InputEvent(kind, (int)code));
    }

    // Without a watch: the state once a frame, its changes as events.
    private void PollMouse(InputState input, MouseState mouse)
    {
        PostPointer(input, mouse.X, mouse.Y);
        (ButtonState Now, ButtonState Before, int Code)[] buttons =
        [
            (mouse.LeftButton, _polled.LeftButton, 0), (mouse.RightButton, _polled.RightButton, 1), (mouse.MiddleButton, _polled.MiddleButton, 2),
        ];
        foreach (var (now, before, code) in buttons)
        {
            if (now != before) input.Post(new InputEvent(now == ButtonState.Pressed ? InputEventKind.ButtonDown : InputEventKind.ButtonUp, code));
        }
        _polled = mouse;
    }

    private void PostPointer(InputState input, int x, int y)
    {
        _pointer = new System.Numerics.Vector2(x, y);
        bool inside = x >= 0 && y >= 0 && x < WindowSize.X && y < WindowSize.Y;
        input.Post(InputEvent.PointerAt(_pointer, inside));
    }

    // SDL_Event: type at 0; motion x, y at 20 and 24; button: the button at 16, x, y at 20 and 24; window: its event at 12.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnSdlEvent(nint userData, byte* e)
    {
        try
        {
            if (GCHandle.FromIntPtr(userData).Target is WindowedHostInput { _input: { } input } self) self.Take(input, new ReadOnlySpan<byte>(e, SdlEventPrefix));
        }
        catch (Exception ex)
        {
            Debug.LogException(ex, "window input");
        }
        return 1;
    }

    /// <summary>One SDL event, as its first bytes: mouse motion, buttons and the pointer leaving the window become input events.</summary>
    internal void Take(InputState input, ReadOnlySpan<byte> e)
    {
        uint type = BitConverter.ToUInt32(e);
        int x = BitConverter.ToInt32(e[20..]), y = BitConverter.ToInt32(e[24..]);
        switch (type)
        {
            case SdlMouseMotion:
                PostPointer(input, x, y);
                break;
            case SdlMouseButtonDown or SdlMouseButtonUp:
                // SDL numbers left, middle, right as 1, 2, 3; here they are 0, 2, 1.
                int code = e[16] switch { 1 => 0, 2 => 2, 3 => 1, _ => -1 };
                if (code < 0) break;
                PostPointer(input, x, y);
                input.Post(new InputEvent(type == SdlMouseButtonDown ? InputEventKind.ButtonDown : InputEventKind.ButtonUp, code));
                break;
            case SdlWindowEvent when e[12] == SdlWindowLeave:
                input.Post(InputEvent.PointerAt(_pointer, false));
                break;
        }
    }

    private static Dictionary<XnaKeys, KeyCode> BuildKeyMap()
    {
        var map = new Dictionary<XnaKeys, KeyCode>();
        for (int i = 0; i < 26; i++) map[XnaKeys.A + i] = KeyCode.A + i;
        for (int i = 0; i < 10; i++) map[XnaKeys.D0 + i] = KeyCode.Alpha0 + i;
        for (int i = 0; i < 12; i++) map[XnaKeys.F1 + i] = KeyCode.F1 + i;
        (XnaKeys, KeyCode)[] named =
        [
            (XnaKeys.Space, KeyCode.Space), (XnaKeys.Enter, KeyCode.Return), (XnaKeys.Escape, KeyCode.Escape),
            (XnaKeys.Back, KeyCode.Backspace), (XnaKeys.Delete, KeyCode.Delete), (XnaKeys.Tab, KeyCode.Tab),
            (XnaKeys.Left, KeyCode.LeftArrow), (XnaKeys.Right, KeyCode.RightArrow), (XnaKeys.Up, KeyCode.UpArrow), (XnaKeys.Down, KeyCode.DownArrow),
            (XnaKeys.Home, KeyCode.Home), (XnaKeys.End, KeyCode.End), (XnaKeys.PageUp, KeyCode.PageUp), (XnaKeys.PageDown, KeyCode.PageDown),
            (XnaKeys.LeftShift, KeyCode.LeftShift), (XnaKeys.RightShift, KeyCode.RightShift),
            (XnaKeys.LeftControl, KeyCode.LeftControl), (XnaKeys.RightControl, KeyCode.RightControl),
            (XnaKeys.LeftAlt, KeyCode.LeftAlt), (XnaKeys.RightAlt, KeyCode.RightAlt),
        ];
        foreach (var (key, code) in named) map[key] = code;
        return map;
    }
}

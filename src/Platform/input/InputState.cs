using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// What the host reports for the current frame: pointer position in screen pixels (origin top-left),
/// buttons, touches, keys, typed text, wheel and gamepad. Down and up edges last one frame.
/// </summary>
internal sealed class InputState
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _buttonsDown = new bool[3];
    private readonly bool[] _buttonsUp = new bool[3];
    private readonly HashSet<GamepadButton> _padHeld = new();
    private readonly HashSet<GamepadButton> _padDown = new();
    private readonly System.Text.StringBuilder _typed = new();
    private readonly List<Touch> _touches = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerInside { get; private set; } = true;
    public float ScrollDelta { get; private set; }
    public Vector2 LeftStick { get; private set; }
    public string TypedText => _typed.ToString();

    /// <summary>Fingers on the screen, in the order they touched; an ended one stays for the frame it ended in.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Text pasted this frame (Ctrl+V), kept apart from typed characters so fields can filter it.</summary>
    public string? PastedText { get; private set; }

    /// <summary>
    /// Set by what is drawn above every canvas (the house adverts): whether it takes the pointer at a screen
    /// point (origin top-left). Presses it takes reach neither world objects nor UI.
    /// </summary>
    public Func<Vector2, bool>? OverlayHit { get; set; }

    public bool PointerOnOverlay => OverlayHit?.Invoke(PointerPosition) == true;

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _down.Contains(key);
    public bool GetKeyUp(KeyCode key) => _up.Contains(key);
    public bool GetButton(int button) => button is >= 0 and < 3 && _buttons[button];
    public bool GetButtonDown(int button) => button is >= 0 and < 3 && _buttonsDown[button];
    public bool GetButtonUp(int button) => button is >= 0 and < 3 && _buttonsUp[button];
    public bool GetPadButton(GamepadButton button) => _padHeld.Contains(button);
    public bool GetPadButtonDown(GamepadButton button) => _padDown.Contains(button);
    public bool AnyKeyDown => _down.Count > 0 || _buttonsDown.Any(b => b) || _padDown.Count > 0;

    public void SetPointer(Vector2 position, bool inside = true)
    {
        PointerPosition = position;
        PointerInside = inside;
    }

    public void SetButton(int button, bool held)
    {
        if (button is < 0 or >= 3 || _buttons[button] == held) return;
        _buttons[button] = held;
        if (held) _buttonsDown[button] = true;
        else _buttonsUp[button] = true;
    }

    public void SetKey(KeyCode key, bool held)
    {
        if (held)
        {
            if (_held.Add(key)) _down.Add(key);
        }
        else if (_held.Remove(key))
        {
            _up.Add(key);
        }
    }

    public void SetPadButton(GamepadButton button, bool held)
    {
        if (held)
        {
            if (_padHeld.Add(button)) _padDown.Add(button);
        }
        else
        {
            _padHeld.Remove(button);
        }
    }

    /// <summary>A finger is down at a point, or has lifted there (<paramref name="down"/> false); a lift of an unknown finger is ignored.</summary>
    public void SetTouch(int fingerId, Vector2 position, bool down)
    {
        int i = _touches.FindIndex(t => t.FingerId == fingerId);
        if (i < 0)
        {
            if (down) _touches.Add(new Touch(fingerId, position, TouchPhase.Began));
            return;
        }
        var touch = _touches[i];
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) return;
        var phase = !down ? TouchPhase.Ended
            : touch.Phase == TouchPhase.Began ? TouchPhase.Began
            : touch.Position != position ? TouchPhase.Moved
            : touch.Phase;
        _touches[i] = touch with { Position = position, Phase = phase };
    }

    /// <summary>Fingers the device lost track of (the window lost focus): they end without a lift.</summary>
    public void CancelTouches()
    {
        for (int i = 0; i < _touches.Count; i++) _touches[i] = _touches[i] with { Phase = TouchPhase.Canceled };
    }

    public void SetLeftStick(Vector2 value) => LeftStick = value;

    public void AddScroll(float notches) => ScrollDelta += notches;

    public void AddText(char c) => _typed.Append(c);

    public void Paste(string text) => PastedText = text;

    /// <summary>Clears the one-frame edges after the frame has run.</summary>
    public void EndFrame()
    {
        _down.Clear();
        _up.Clear();
        Array.Clear(_buttonsDown);
        Array.Clear(_buttonsUp);
        _padDown.Clear();
        _typed.Clear();
        PastedText = null;
        ScrollDelta = 0;
        _touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < _touches.Count; i++) _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary };
    }
}

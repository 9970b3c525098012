using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// What the host reports for the current frame: pointer position in screen pixels (origin top-left),
/// buttons, touches, keys, typed text, wheel and gamepad. Down and up edges last one frame.
/// Pointer, buttons, keys and focus arrive as events between frames and are applied in order at the
/// start of the next one, so a press and release shorter than a frame still read as down on one frame
/// and up on the next. While the window is unfocused they are dropped, and a press that comes with the
/// focus (the click that brings the window back) acts on nothing, nor does its release.
/// </summary>
internal sealed class InputState
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    // Keys the overlay took, hidden from the game until they are let go.
    private readonly HashSet<KeyCode> _claimedKeys = new();
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _buttonsDown = new bool[3];
    private readonly bool[] _buttonsUp = new bool[3];
    private readonly bool[] _swallowed = new bool[3];
    private readonly HashSet<GamepadButton> _padHeld = new();
    private readonly HashSet<GamepadButton> _padDown = new();
    private readonly System.Text.StringBuilder _typed = new();
    private readonly List<Touch> _touches = new();
    // SDL calls its event watch on the thread that queued the event, not always the main one: the lock keeps the order whole.
    private readonly Queue<InputEvent> _pending = new();
    private readonly object _pendingLock = new();
    private bool _focused = true;
    private bool _focusReturnedThisFrame;
    private bool _releasedThisFrame;
    private bool _replayHeld;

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

    public bool PointerOnOverlay => PointerClaimed || OverlayHit?.Invoke(PointerPosition) == true;

    /// <summary>The overlay took the pointer's press: until its release has passed, the buttons read as up to the game.</summary>
    public bool PointerClaimed { get; private set; }

    public bool GetKey(KeyCode key) => _held.Contains(key) && !_claimedKeys.Contains(key);
    public bool GetKeyDown(KeyCode key) => _down.Contains(key) && !_claimedKeys.Contains(key);
    public bool GetKeyUp(KeyCode key) => _up.Contains(key) && !_claimedKeys.Contains(key);
    public bool GetButton(int button) => !PointerClaimed && GetButtonRaw(button);
    public bool GetButtonDown(int button) => !PointerClaimed && GetButtonDownRaw(button);
    public bool GetButtonUp(int button) => !PointerClaimed && GetButtonUpRaw(button);
    public bool GetPadButton(GamepadButton button) => _padHeld.Contains(button);
    public bool GetPadButtonDown(GamepadButton button) => _padDown.Contains(button);
    public bool AnyKeyDown => AnyKeyDownUnclaimed() || (!PointerClaimed && _buttonsDown.Any(static b => b)) || _padDown.Count > 0;

    private bool AnyKeyDownUnclaimed()
    {
        if (_claimedKeys.Count == 0) return _down.Count > 0;
        foreach (var key in _down) if (!_claimedKeys.Contains(key)) return true;
        return false;
    }

    // What the overlay itself reads: the input before its claims.
    internal bool GetButtonRaw(int button) => button is >= 0 and < 3 && _buttons[button];
    internal bool GetButtonDownRaw(int button) => button is >= 0 and < 3 && _buttonsDown[button];
    internal bool GetButtonUpRaw(int button) => button is >= 0 and < 3 && _buttonsUp[button];
    internal bool GetKeyDownRaw(KeyCode key) => _down.Contains(key);

    /// <summary>The press going on (or the release of this frame) is the overlay's alone, up to and including its release.</summary>
    internal void ClaimPointer()
    {
        if (_buttons.Any(static b => b) || _buttonsDown.Any(static b => b) || _buttonsUp.Any(static b => b)) PointerClaimed = true;
    }

    /// <summary>Every key pressed this frame is the overlay's alone until it is let go.</summary>
    internal void ClaimKeysPressed() => _claimedKeys.UnionWith(_down);

    /// <summary>Adds what the host saw; it takes effect at the start of the next frame, in order.</summary>
    public void Post(InputEvent e)
    {
        lock (_pendingLock) _pending.Enqueue(e);
    }

    /// <summary>
    /// A press that something held back (a screen not yet ready) is made again: down on the next frame at
    /// <paramref name="position"/> and up on the one after, or, while the button is still held, down
    /// where the pointer is now and held on.
    /// </summary>
    public void ReplayPress(Vector2 position)
    {
        if (!_focused) return;
        lock (_pendingLock)
        {
            if (_buttons[0])
            {
                _replayHeld = true;
                return;
            }
            _pending.Enqueue(InputEvent.PointerAt(position, true));
            _pending.Enqueue(new InputEvent(InputEventKind.ButtonDown, 0));
            _pending.Enqueue(new InputEvent(InputEventKind.ButtonUp, 0));
        }
    }

    /// <summary>Applies the events posted since the last frame, stopping at one that would undo an edge of this frame.</summary>
    public void BeginFrame()
    {
        lock (_pendingLock)
        {
            if (_replayHeld && _buttons[0]) _buttonsDown[0] = true;
            _replayHeld = false;
            while (_pending.TryPeek(out var e) && !WaitsForNextFrame(e)) Apply(_pending.Dequeue());
        }
    }

    private bool WaitsForNextFrame(InputEvent e) => e.Kind switch
    {
        // The release point is where the pointer was when the button came up.
        InputEventKind.Pointer => _releasedThisFrame,
        InputEventKind.ButtonDown => e.Code is >= 0 and < 3 && _buttonsUp[e.Code],
        InputEventKind.ButtonUp => e.Code is >= 0 and < 3 && _buttonsDown[e.Code],
        InputEventKind.KeyDown => _up.Contains((KeyCode)e.Code),
        InputEventKind.KeyUp => _down.Contains((KeyCode)e.Code),
        _ => false,
    };

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Pointer:
                PointerPosition = e.Position;
                PointerInside = e.Inside;
                break;
            case InputEventKind.ButtonDown or InputEventKind.ButtonUp:
                ApplyButton(e.Code, e.Kind == InputEventKind.ButtonDown);
                break;
            case InputEventKind.KeyDown or InputEventKind.KeyUp:
                if (_focused) SetKey((KeyCode)e.Code, e.Kind == InputEventKind.KeyDown);
                break;
            case InputEventKind.FocusLost:
                _focused = false;
                DropEverything();
                break;
            case InputEventKind.FocusGained:
                _focused = true;
                _focusReturnedThisFrame = true;
                break;
        }
    }

    private void ApplyButton(int button, bool held)
    {
        if (!_focused || button is < 0 or >= 3) return;
        if (held && _focusReturnedThisFrame) _swallowed[button] = true;
        if (_swallowed[button])
        {
            if (!held) _swallowed[button] = false;
            return;
        }
        if (_buttons[button] == held) return;
        _buttons[button] = held;
        if (held) _buttonsDown[button] = true;
        else
        {
            _buttonsUp[button] = true;
            _releasedThisFrame = true;
        }
    }

    // Whatever was held or begun before the window went away is forgotten, without a release to act on.
    private void DropEverything()
    {
        Array.Clear(_buttons);
        Array.Clear(_buttonsDown);
        Array.Clear(_buttonsUp);
        Array.Clear(_swallowed);
        _held.Clear();
        _down.Clear();
        _up.Clear();
        _replayHeld = false;
    }

    private void SetKey(KeyCode key, bool held)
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
        if (PointerClaimed && !_buttons.Any(static b => b)) PointerClaimed = false;
        _claimedKeys.IntersectWith(_held);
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
        _focusReturnedThisFrame = false;
        _releasedThisFrame = false;
    }
}

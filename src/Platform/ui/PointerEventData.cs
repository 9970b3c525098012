using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>One pointer event, positions in screen pixels with the origin at the top-left.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object that received the press, if any.</summary>
    public GameObject? PressTarget { get; internal set; }

    public bool Dragging { get; internal set; }
}

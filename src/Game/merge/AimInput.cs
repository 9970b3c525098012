namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Aiming and dropping. A mouse press that begins on the drop area slides the waiting character and its
/// release drops it; a touch slides it wherever it begins and drops it when it began on the area; keys
/// and the gamepad slide at a steady speed and drop at once. Presses in the top quarter of the screen
/// (the controls up there) are not aims.
/// </summary>
public sealed class AimInput
{
    /// <summary>Keyboard and gamepad aiming speed, world units per second.</summary>
    public const float KeyAimSpeed = 7f;

    /// <summary>The top of the screen that is left to the controls, as a share of its height.</summary>
    public const float ControlsShare = 0.25f;

    public float MinX { get; set; } = -4f;
    public float MaxX { get; set; } = 4f;

    /// <summary>Screen height (pixels from the bottom) above which presses are ignored.</summary>
    public float TopLimit { get; set; }

    /// <summary>A press that counts for dropping is in progress.</summary>
    public bool IsTouching { get; set; }

    // The press in progress began among the controls: it never aims, wherever it goes.
    private bool _pressFromControls;

    public void FitScreen(float screenHeight) => TopLimit = screenHeight * (1f - ControlsShare);

    public float Clamp(float x) => Math.Clamp(x, MinX, MaxX);

    public void Cancel() => IsTouching = false;

    /// <summary>The mouse: <paramref name="onDropArea"/> is whether the drop area holds the press.</summary>
    public AimStep Mouse(PointerSample pointer, bool onDropArea, bool hasWaiting)
    {
        if (pointer.Pressed) _pressFromControls = pointer.ScreenY > TopLimit;
        if (!(pointer.Held || pointer.Released) || !hasWaiting || pointer.ScreenY > TopLimit) return AimStep.None;
        var lineOnly = new AimStep(true, null, false);
        if (pointer.Pressed && !onDropArea) return lineOnly;
        // Every held frame counts, not only the first: a press made before the next character appeared aims it once it does.
        if (pointer.Held && onDropArea && !_pressFromControls) IsTouching = true;
        if (!IsTouching) return lineOnly;
        if (!pointer.Inside)
        {
            // Let go outside the window: the aim is called off, the character keeps waiting.
            if (pointer.Released) IsTouching = false;
            return lineOnly;
        }
        return new AimStep(true, Clamp(pointer.WorldX), pointer.Released);
    }

    /// <summary>The first touch: it slides the character from anywhere below the controls, and drops it only when it began on the drop area.</summary>
    public AimStep Touch(PointerSample touch, bool onDropArea, bool hasWaiting)
    {
        if (touch.Pressed) _pressFromControls = touch.ScreenY > TopLimit;
        if (!hasWaiting || touch.ScreenY > TopLimit) return AimStep.None;
        if (touch.Held && onDropArea && !_pressFromControls) IsTouching = true;
        return new AimStep(false, Clamp(touch.WorldX), IsTouching && touch.Released);
    }

    /// <summary>Keys and gamepad, ignored while a press aims: <paramref name="axis"/> in [-1, 1].</summary>
    public AimStep Keys(float axis, bool dropKey, float waitingX, float deltaTime, bool hasWaiting)
    {
        if (!hasWaiting || IsTouching) return AimStep.None;
        float? move = axis != 0 ? Clamp(waitingX + axis * KeyAimSpeed * deltaTime) : null;
        return new AimStep(false, move, dropKey);
    }
}

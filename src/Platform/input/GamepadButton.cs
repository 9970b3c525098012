namespace ZanyxMerge.Platform;

/// <summary>Buttons of the first connected gamepad, by their common layout names.</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Back,
    DPadLeft,
    DPadRight,
    DPadUp,
    DPadDown,
    LeftShoulder,
    RightShoulder,
}

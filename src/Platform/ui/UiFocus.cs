namespace ZanyxMerge.Platform;

/// <summary>The keyboard and gamepad focus of the running game's screens.</summary>
public static class UiFocus
{
    /// <summary>The object of the focused button while its ring shows; null before the first navigation key and after a pointer press.</summary>
    public static GameObject? Focused => GameRuntime.Current.GetSystem<UiSystem>().Focus.Focused;
}

namespace ZanyxMerge.Platform;

/// <summary>
/// Makes a world object with a collider selectable by the pointer: pressed on it → Selected; released
/// on it → Tapped; released anywhere → Deselected. Only the topmost selectable under the pointer
/// (highest sorting order of its sprite, then newest) is chosen, and never when the press landed on UI.
/// </summary>
public sealed class TapSelectable : Component
{
    public event Action? Selected;
    public event Action? Deselected;
    public event Action? Tapped;

    public bool IsSelected { get; private set; }

    protected internal override void OnEnable() => GameRuntime.Current.GetSystem<TapSelection>().Add(this);

    protected internal override void OnDisable()
    {
        GameRuntime.Current.GetSystem<TapSelection>().Remove(this);
        if (IsSelected) Release(false);
    }

    internal void Press()
    {
        IsSelected = true;
        Selected?.Invoke();
    }

    internal void Release(bool overThis)
    {
        IsSelected = false;
        if (overThis) Tapped?.Invoke();
        Deselected?.Invoke();
    }
}

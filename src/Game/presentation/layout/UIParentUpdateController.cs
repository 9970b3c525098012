using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Tells the children of a screen when it is enabled or disabled, so they refresh themselves.</summary>
public class UIParentUpdateController : Component
{
    public readonly UiEvent onEnable = new();
    public readonly UiEvent onDisable = new();

    public void AddOnEnableListener(Action action) => onEnable.AddListener(action);

    public void AddOnDisableListener(Action action) => onDisable.AddListener(action);

    public void RemoveOnEnableListener(Action action) => onEnable.RemoveListener(action);

    public void RemoveOnDisableListener(Action action) => onDisable.RemoveListener(action);

    public void RemoveAllListeners()
    {
        onEnable.RemoveAllListeners();
        onDisable.RemoveAllListeners();
    }

    /// <summary>Makes every listener refresh now, as if the screen had just been enabled.</summary>
    public void RaiseOnEnable() => onEnable.Invoke();

    protected override void OnEnable() => onEnable.Invoke();

    protected override void OnDisable() => onDisable.Invoke();
}

/*
 * Finds a canvas on Awake and switches it on or off as the screen is shown or hidden. The OnShow
 * overloads all enable the canvas, but just the one taking a plain Action stores its argument,
 * which OnHide runs; the data and callback arguments are left to overrides.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A screen drawn by one canvas, shown and hidden by enabling that canvas.</summary>
public abstract class BaseUI : Component
{
    public Canvas? canvas;
    public Action? onClosePopup;

    protected override void Awake() => OnCreate();

    protected virtual void OnCreate() => Initiation();

    public virtual void Initiation() => canvas ??= GetComponentInChildren<Canvas>(true);

    public virtual void OnShow() => ShowCanvas();

    public virtual void OnShow(object? data) => ShowCanvas();

    public virtual void OnShow(Action? onClose)
    {
        onClosePopup = onClose;
        ShowCanvas();
    }

    public virtual void OnShow(Action<object?>? callback) => ShowCanvas();

    public virtual void OnHide()
    {
        // Searched again because OnHide can be called before Awake has found the canvas.
        canvas ??= GetComponentInChildren<Canvas>(true);
        if (canvas is not null) canvas.Enabled = false;
        onClosePopup?.Invoke();
    }

    private void ShowCanvas()
    {
        if (canvas is not null) canvas.Enabled = true;
    }
}

namespace ZanyxMerge.Game.Presentation;

/// <summary>One queued request to show a popup.</summary>
public sealed class PopupInformation
{
    public required BasePopup popup;
    public object? data;
    public Action<object?>? endShow;
}

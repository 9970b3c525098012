using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>Opens the showcase's queued pair of popups and a welcome toast once the screen is up.</summary>
public sealed class ShowcasePopupOpener : Component
{
    public PopupUI? layer;

    protected override void Start()
    {
        if (layer is null) return;
        layer.ShowToast("Welcome to the showcase!");
        layer.ShowPopup<NoticePopup>("Popups wait in a queue: close this one and the next comes up by itself.");
        layer.ShowPopup<HelpPopup>();
    }
}

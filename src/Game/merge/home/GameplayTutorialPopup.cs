using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>How to play; its close button waits <see cref="CloseDelay"/> so that a hurried press does not skip it.</summary>
public sealed class GameplayTutorialPopup : BasePopup
{
    public const float CloseDelay = 1f;

    public override void InitializePopup(object? data)
    {
        CancelInvoke(ShowClose);
        closeButton?.GameObject.SetActive(false);
        Invoke(ShowClose, CloseDelay);
    }

    private void ShowClose() => closeButton?.GameObject.SetActive(true);
}

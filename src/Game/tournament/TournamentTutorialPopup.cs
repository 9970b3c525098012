using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>How the tournament works. It cannot be closed in the first moments, so that it is read.</summary>
public sealed class TournamentTutorialPopup : AnimationBasePopup
{
    public const float CloseDelay = 1.5f;

    public Text? touchToCloseText;

    public override void InitializePopup(object? data)
    {
        SetClosable(false);
        CancelInvoke();
        Invoke(() => SetClosable(true), CloseDelay);
    }

    private void SetClosable(bool closable)
    {
        closeButton?.GameObject.SetActive(closable);
        touchToCloseText?.GameObject.SetActive(closable);
    }
}

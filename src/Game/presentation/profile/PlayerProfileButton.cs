namespace ZanyxMerge.Game.Presentation;

/// <summary>Opens the player's profile.</summary>
public class PlayerProfileButton : UIButton
{
    protected override void Start() => SetUpEvent(() => Open());

    /// <summary>Shows the profile popup (queued behind any popup on screen); null when its template is not registered.</summary>
    public static PlayerProfilePopup? Open() => PopupManager.Instance?.ShowPopup<PlayerProfilePopup>();
}

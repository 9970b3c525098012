using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Asks before something the player cannot undo (a board thrown away): a question, a button that goes
/// ahead and one that backs out. Its data is a <see cref="ConfirmRequest"/>; each answer runs once.
/// </summary>
public sealed class ConfirmPopup : AnimationBasePopup
{
    public Text? titleText;
    public Text? messageText;
    public UIButton? yesButton;
    public Text? yesLabel;
    public UIButton? noButton;

    private ConfirmRequest? _request;

    protected override void OnCreate()
    {
        base.OnCreate();
        yesButton?.SetUpEvent(OnClickYesButton);
        noButton?.SetUpEvent(OnClickCloseButton);
    }

    public override void InitializePopup(object? data)
    {
        _request = data as ConfirmRequest;
        if (_request is null) Debug.LogWarning("A confirmation was asked for with no question");
        if (titleText is not null) titleText.Content = _request?.Title ?? "";
        if (messageText is not null) messageText.Content = _request?.Message ?? "";
        if (yesLabel is not null) yesLabel.Content = _request?.YesLabel ?? "OK";
    }

    public void OnClickYesButton() => Answer(yes: true);

    public override void OnClickCloseButton() => Answer(yes: false);

    private void Answer(bool yes)
    {
        var request = _request;
        _request = null;
        HidePopup();
        if (yes) request?.OnYes();
        else request?.OnNo?.Invoke();
    }
}

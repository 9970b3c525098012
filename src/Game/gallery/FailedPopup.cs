using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Gallery;

/// <summary>Says the fusion's result could not be copied; closing it goes back to the mode choice.</summary>
public sealed class FailedPopup : NoticePopup
{
    public const string Message = "The fusion could not be made this time. Please try again.";

    public override void InitializePopup(object? data) => base.InitializePopup(data ?? Message);
}

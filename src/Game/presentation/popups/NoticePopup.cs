using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A plain message popup: a title and a message given as its data.</summary>
public class NoticePopup : AnimationBasePopup
{
    public Text? title;
    public Text? message;
    public string defaultTitle = "Notice";

    public override void InitializePopup(object? data)
    {
        if (title is not null) title.Content = defaultTitle;
        if (message is not null) message.Content = data?.ToString() ?? "";
    }
}

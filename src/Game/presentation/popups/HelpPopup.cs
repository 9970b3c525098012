namespace ZanyxMerge.Game.Presentation;

/// <summary>The how-to-play popup: a fixed title and text, no data.</summary>
public sealed class HelpPopup : NoticePopup
{
    public override void InitializePopup(object? data)
    {
        if (title is not null) title.Content = defaultTitle;
        if (message is not null) message.Content = "Drop a character, match two of a kind and they <color=#7a4fd8>merge</color> into the next one. Keep the pile under the line!";
    }
}

using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A player's name in a label: names come from players, so any tags in them show as typed.</summary>
public static class PlayerNameText
{
    public static void Show(Text? label, string? name)
    {
        if (label is null) return;
        label.Content = RichText.Escape(name);
    }
}

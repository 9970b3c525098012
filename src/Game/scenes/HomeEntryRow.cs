using System.Numerics;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Game.Leaderboard;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// The row of entry buttons along the bottom of Home: one per feature that brings a screen of its own
/// (profile, leaderboard, daily reward, lucky spin, achievements, gallery). A feature adds its entry in
/// <see cref="Build"/>, in the order the row reads.
/// </summary>
public static class HomeEntryRow
{
    public static readonly Vector2 EntrySize = new(150f, 150f);

    public static RectTransform Build(RectTransform canvas)
    {
        var entries = UiKit.Rect("EntryRow", canvas, new Vector2(0.5f, 0f), new Vector2(1000f, 170f), new Vector2(0f, 210f));
        var row = entries.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 18f;
        row.ChildAlignment = TextAnchor.MiddleCenter;

        Entry<PlayerProfileButton>(entries, "ProfileButton", "Me", UiSkin.Grape);
        Entry<GalleryButton>(entries, "GalleryButton", "Gallery", UiSkin.Coral);
        Entry<LeaderboardButton>(entries, "LeaderboardButton", "Ranks", UiSkin.Sun);
        var daily = Entry<DailyRewardButton>(entries, "DailyRewardButton", "Daily", UiSkin.Mint);
        daily.notifObject = DailyPopupTemplates.Badge(daily.Transform);
        var spin = Entry<LuckySpinButton>(entries, "LuckySpinButton", "Spin", UiSkin.Coral);
        spin.notificationObj = DailyPopupTemplates.Badge(spin.Transform);
        AchievementTemplates.Entry(entries);
        return entries;
    }

    /// <summary>One square entry button with a short caption; its behaviour is the component <typeparamref name="T"/>.</summary>
    public static T Entry<T>(RectTransform row, string name, string caption, Color color) where T : UIButton, new()
    {
        var button = UiKit.Button<T>(row, name, caption, color, Vector2.Zero, EntrySize);
        var label = button.GetComponentInChildren<Text>();
        if (label) label!.FontSize = 40f;
        return button;
    }
}

/*
 * Adds the replay controls to a gameplay HUD that is already built: a row with the badge and speed
 * buttons, and a clip button below it. Each speed button carries its own number, while the watcher
 * on the row receives the playback and the badge's label.
 */
using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>What a replay adds over the board: a "Replay" badge with its speed and the 1×, 2× and 4× buttons, under the score row.</summary>
public static class ReplayHud
{
    /// <summary>
    /// Build makes one button per entry, in this order. The badge, three buttons and three gaps
    /// take 190 + 3 × 96 + 3 × 14 = 520, the row's full width, so a fourth speed needs a wider row.
    /// </summary>
    public static readonly int[] Speeds = [1, 2, 4];

    public static void Build(ReplayMode mode, GameplayHud hud)
    {
        var row = UiKit.Row("ReplayBar", hud.Column, new Vector2(0.5f, 1f), new Vector2(520f, 84f), new Vector2(0f, -330f), 14f);
        var badge = UiKit.Rect("ReplayBadge", row, new Vector2(0.5f, 0.5f), new Vector2(190f, 72f));
        UiKit.Image(badge, UiSkin.ButtonFace(UiSkin.Ink), Color.White);
        var label = UiKit.Label(badge, "Label", "Replay 1×", 30f, Color.White);
        foreach (int speed in Speeds)
        {
            var button = UiKit.Button<ReplaySpeedButton>(row, $"ReplaySpeed{speed}", $"{speed}×", UiSkin.Sky, new Vector2(0.5f, 0.5f), new Vector2(96f, 72f));
            button.speed = speed;
        }
        ClipButton.Build(hud.Column, "SaveClipButton", new Vector2(0.5f, 1f), new Vector2(300f, 72f), new Vector2(0f, -426f)).bestCombo = true;
        var watcher = row.GameObject.AddComponent<ReplayWatcher>();
        watcher.playback = mode.Playback;
        watcher.speedLabel = label;
    }
}

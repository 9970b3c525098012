/*
 * Checks how ComboController counts merges that follow quickly on one another and what it shows
 * for them. The tests call ShowCombo directly instead of making characters merge, and step the
 * clock between calls: short steps keep the combo alive, a long one ends it. Labels are found by
 * their object name and compared with their markup, which carries both the count and the font
 * size.
 */
using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class ComboTests
{
    private static ComboController Combo(MergeBoard board) => board.Manager.comboController!;

    private static string[] ComboLabels(MergeBoard board) =>
        board.Host.FindObjects<TextRenderer>().Where(t => t.GameObject.Name == "ComboLabel").Select(t => t.Text).ToArray();

    [Fact]
    public void QuickMergesCountUpShowGrowingLabelsAndFromTheFourthShakeTheCamera()
    {
        using var board = new MergeBoard();
        var combo = Combo(board);
        var camera = Camera.Main!.Transform;
        // Noted before the first merge, so that the camera can be compared with its exact resting
        // place during and after the shake.
        var rest = camera.Position;

        combo.ShowCombo(Vector3.Zero, 3);
        // Long enough for the delayed display to happen, yet short enough for the next merge to
        // continue the combo.
        board.Host.Step(0.3f);
        Assert.Equal(1, combo.currentCombo);
        // A single merge counts as 1 but shows no label; labels start at 2.
        Assert.Empty(ComboLabels(board));

        combo.ShowCombo(Vector3.Zero, 3);
        board.Host.Step(0.3f);
        combo.ShowCombo(Vector3.Zero, 3);
        board.Host.Step(0.3f);
        Assert.Equal(3, combo.currentCombo);
        // The third count replaces the second's label rather than piling on it.
        Assert.Equal(["COMBO <color=yellow><size=111>x3"], ComboLabels(board));
        Assert.Equal(rest, camera.Position);

        combo.ShowCombo(Vector3.Zero, 3);
        board.Host.Step(0.25f);
        Assert.NotEqual(rest, camera.Position);
        // With no merge for this long the combo runs out: the count returns to 0 and the camera to
        // where it was.
        board.Host.Step(1.5f);
        Assert.Equal(0, combo.currentCombo);
        Assert.Equal(rest, camera.Position);
    }

    [Fact]
    public void TheFirstLabelsSizesGrowBySevenFromNinety()
    {
        using var board = new MergeBoard();
        var combo = Combo(board);
        combo.ShowCombo(Vector3.Zero, 3);
        board.Host.Step(0.3f);
        combo.ShowCombo(Vector3.Zero, 3);
        board.Host.Step(0.3f);
        // The size is 7 times the count plus 90, so a count of 2 gives 104.
        Assert.Equal(["COMBO <color=yellow><size=104>x2"], ComboLabels(board));
    }

    [Fact]
    public void ALongComboShowsOneLabelAtATimeReadableAndInsideTheBoxWhereverItsMergesAre()
    {
        using var board = new MergeBoard();
        var combo = Combo(board);
        // Four points close to the walls, the floor and the danger line, and one high in the
        // middle. A label centred on them unadjusted could cross a limit.
        Vector3[] corners = [new(4.4f, 5f, 0f), new(-4.4f, 5f, 0f), new(-4.4f, -7.9f, 0f), new(4.4f, -7.9f, 0f), new(0f, 4.8f, 0f)];
        // Each merge is followed by 6 steps of 0.05 s, or 0.3 s, which keeps the combo going. The
        // last gets 40 steps, or 2 s, so that its label is watched until it goes.
        for (int i = 0; i < 14; i++)
        {
            combo.ShowCombo(corners[i % corners.Length], 5);
            // Watched through its rise, the last one to its end.
            for (int frame = 0; frame < (i == 13 ? 40 : 6); frame++)
            {
                board.Host.Step(0.05f);
                var shown = board.Host.FindObjects<TextRenderer>().Where(t => t.GameObject.Name == "ComboLabel").ToList();
                Assert.True(shown.Count <= 1, $"{shown.Count} combo labels at once");
                foreach (var label in shown)
                {
                    var bounds = label.Bounds;
                    Assert.True(bounds.X >= -GameplayScene.InnerHalfWidth - 0.01f && bounds.XMax <= GameplayScene.InnerHalfWidth + 0.01f, $"{label.Text} at {bounds} crosses a wall");
                    Assert.True(bounds.Y >= GameplayScene.FloorTop - 0.01f, $"{label.Text} at {bounds} sinks under the floor");
                    Assert.True(bounds.YMax < GameplayDanger.DangerLine, $"{label.Text} at {bounds} rises over the danger line");
                }
            }
            var last = ComboLabels(board);
            // The first merge shows no label and the last one's has already gone, so neither has a
            // text to check.
            if (i == 0 || i == 13) continue;
            var text = Assert.Single(last);
            Assert.EndsWith($">x{i + 1}", text);
            // The size stops growing at MaxLabelCombo. The fixed 146 is what the formula gives for
            // a count of 8: 8 * 7 + 90.
            Assert.Contains(i + 1 >= ComboController.MaxLabelCombo ? "<size=146>" : $"<size={(i + 1) * 7 + 90}>", text);
        }
        board.Host.Step(2f);
        Assert.Empty(ComboLabels(board));
    }

    [Fact]
    public void AMergeWithinTheDisplayDelayCancelsTheEarlierDisplayButCounts()
    {
        using var board = new MergeBoard();
        var combo = Combo(board);
        combo.ShowCombo(Vector3.Zero, 0);
        // Shorter than the display delay, so the second merge arrives while the first display is
        // still pending.
        board.Host.Step(0.1f);
        combo.ShowCombo(Vector3.Zero, 0);
        board.Host.Step(0.3f);
        Assert.Equal(2, combo.currentCombo);
        Assert.Single(ComboLabels(board));
        // Both merges were passed 0 as their second argument, and no score label appears for that.
        Assert.DoesNotContain(board.Host.FindObjects<TextRenderer>(), t => t.GameObject.Name == "ScoreLabel");
    }
}

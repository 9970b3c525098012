using System.Numerics;
using ZanyxMerge.Game.Merge;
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
        var rest = camera.Position;

        combo.ShowCombo(Vector3.Zero, 3);
        board.Host.Step(0.3f);
        Assert.Equal(1, combo.currentCombo);
        Assert.Empty(ComboLabels(board));

        combo.ShowCombo(Vector3.Zero, 3);
        board.Host.Step(0.3f);
        combo.ShowCombo(Vector3.Zero, 3);
        board.Host.Step(0.3f);
        Assert.Equal(3, combo.currentCombo);
        Assert.Contains("COMBO <color=yellow><size=104>x2", ComboLabels(board));
        Assert.Contains("COMBO <color=yellow><size=111>x3", ComboLabels(board));
        Assert.Equal(rest, camera.Position);

        combo.ShowCombo(Vector3.Zero, 3);
        board.Host.Step(0.25f);
        Assert.NotEqual(rest, camera.Position);
        board.Host.Step(1.5f);
        Assert.Equal(0, combo.currentCombo);
        Assert.Equal(rest, camera.Position);
    }

    [Fact]
    public void AMergeWithinTheDisplayDelayCancelsTheEarlierDisplayButCounts()
    {
        using var board = new MergeBoard();
        var combo = Combo(board);
        combo.ShowCombo(Vector3.Zero, 0);
        board.Host.Step(0.1f);
        combo.ShowCombo(Vector3.Zero, 0);
        board.Host.Step(0.3f);
        Assert.Equal(2, combo.currentCombo);
        Assert.Single(ComboLabels(board));
        Assert.DoesNotContain(board.Host.FindObjects<TextRenderer>(), t => t.GameObject.Name == "ScoreLabel");
    }
}

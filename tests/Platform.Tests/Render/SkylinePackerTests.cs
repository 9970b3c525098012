/*
 * Fills square pages through SkylinePacker.TryPlace, which returns false when a rectangle finds no
 * room, and checks bounds, overlap and how full the page gets.
 */
namespace ZanyxMerge.Platform.Tests.Render;

public class SkylinePackerTests
{
    [Fact]
    public void Pictures_of_mixed_sizes_fill_most_of_a_page_without_overlapping()
    {
        // Sizes like a ladder's rig parts: tall bodies, wide mouths, small eyes, in no helpful order.
        (int W, int H)[] sizes = [(224, 240), (192, 80), (144, 48), (80, 48), (144, 136), (400, 400), (112, 112), (72, 40), (224, 232), (144, 88)];
        var packer = new SkylinePacker(1024);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; ; i++)
        {
            // Stepping by 7 through ten sizes visits each once per round: 0, 7, 4, 1, 8 and so on.
            var (w, h) = sizes[i * 7 % sizes.Length];
            // The loop has no other end: the first refusal stops it.
            if (!packer.TryPlace(w, h, out int x, out int y)) break;
            placed.Add((x, y, w, h));
        }

        foreach (var (x, y, w, h) in placed) Assert.True(x >= 0 && y >= 0 && x + w <= 1024 && y + h <= 1024, $"{x},{y} {w}x{h} leaves the page");
        for (int a = 0; a < placed.Count; a++)
        {
            for (int b = a + 1; b < placed.Count; b++)
            {
                var (p, q) = (placed[a], placed[b]);
                // Strict comparisons let rectangles share an edge.
                Assert.False(p.X < q.X + q.W && q.X < p.X + p.W && p.Y < q.Y + q.H && q.Y < p.Y + p.H, $"{p} overlaps {q}");
            }
        }
        double filled = placed.Sum(r => (double)r.W * r.H) / (1024 * 1024);
        Assert.True(filled > 0.75, $"only {filled:P0} of the page filled");
    }

    [Fact]
    public void A_rectangle_larger_than_what_is_left_is_refused_and_a_smaller_one_still_fits()
    {
        var packer = new SkylinePacker(64);
        Assert.True(packer.TryPlace(64, 48, out _, out _));
        // Only 16 rows remain, so a height of 24 is refused.
        Assert.False(packer.TryPlace(8, 24, out _, out _));
        Assert.True(packer.TryPlace(64, 16, out int x, out int y));
        // The refusal used up no space: the strip starts right at row 48.
        Assert.Equal((0, 48), (x, y));
        Assert.False(packer.TryPlace(1, 1, out _, out _));
    }
}

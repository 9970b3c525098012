using System.Numerics;

namespace ZanyxMerge.Platform.Tests.Render;

public class TextureAtlasTests
{
    // A background keeps one level (its mip levels would add a third to its memory); a large sprite drawn
    // small keeps them all; a packed one gets the page's levels.
    [Theory]
    [InlineData(1080, 1920, 1)]
    [InlineData(720, 720, 1)]
    [InlineData(600, 1920, 11)]
    [InlineData(640, 640, 10)]
    [InlineData(64, 64, 12)]
    public void Screen_sized_pictures_are_prepared_without_mip_levels(int width, int height, int levels)
    {
        Assert.Equal(levels, TextureAtlas.Prepare(new byte[width * height * 4], width, height).Levels.Length);
    }

    [Fact]
    public void Pixels_someone_else_holds_are_premultiplied_into_a_copy_and_just_decoded_ones_where_they_lie()
    {
        byte[] Half() => Enumerable.Range(0, 600 * 600).SelectMany(_ => new byte[] { 200, 100, 50, 128 }).ToArray();
        var held = Half();
        var decoded = Half();

        var fromHeld = TextureAtlas.Prepare(held, 600, 600).Levels[0];
        var fromDecoded = TextureAtlas.Prepare(decoded, 600, 600, owned: true).Levels[0];

        Assert.Equal(new byte[] { 200, 100, 50, 128 }, held[..4]);
        Assert.Equal(new byte[] { 100, 50, 25, 128 }, fromHeld[..4]);
        Assert.Same(decoded, fromDecoded);
        Assert.Equal(fromHeld, fromDecoded);
    }

    // Pixels of a 64x64 picture, clear but for an opaque rectangle; rows top to bottom.
    private static byte[] ClearWithBlock(int x, int y, int width, int height)
    {
        var pixels = new byte[64 * 64 * 4];
        for (int row = y; row < y + height; row++)
        {
            for (int column = x; column < x + width; column++) pixels[(row * 64 + column) * 4 + 3] = 255;
        }
        return pixels;
    }

    // The visible part grows by the 8-pixel padding, starts on the padding's grid and stops at the picture's
    // edges; nothing visible keeps one pixel.
    [Theory]
    [InlineData(30, 20, 4, 6, 16, 8, 26, 26)]
    [InlineData(0, 0, 2, 2, 0, 0, 10, 10)]
    [InlineData(60, 58, 4, 6, 48, 48, 16, 16)]
    [InlineData(0, 0, 64, 64, 0, 0, 64, 64)]
    [InlineData(0, 0, 0, 0, 0, 0, 1, 1)]
    public void A_packed_picture_keeps_only_the_part_around_what_shows(int x, int y, int width, int height, int cropX, int cropY, int cropWidth, int cropHeight)
    {
        var picture = TextureAtlas.Prepare(ClearWithBlock(x, y, width, height), 64, 64);

        Assert.Equal((cropX, cropY, cropWidth, cropHeight), (picture.CropX, picture.CropY, picture.CropWidth, picture.CropHeight));
        int block = (cropWidth + 16 + 7) / 8 * 8;
        Assert.Equal(block * ((cropHeight + 16 + 7) / 8 * 8) * 4, picture.Levels[0].Length);
    }

    [Fact]
    public void A_quad_over_a_trimmed_picture_shrinks_to_the_content_under_any_rotation()
    {
        var content = new Rect(0.25f, 0.5f, 0.5f, 0.25f);
        // The unit square turned a quarter: u runs up the screen, v to the left.
        Vector2 bl = new(1, 0), br = new(1, 1), tr = new(0, 1), tl = new(0, 0);
        var uv = new Rect(0, 0, 1, 1);

        Assert.True(DrawContext.ClipToContent(content, ref bl, ref br, ref tr, ref tl, ref uv));

        Assert.Equal(content, uv);
        Assert.Equal(new Vector2(0.5f, 0.25f), bl);
        Assert.Equal(new Vector2(0.5f, 0.75f), br);
        Assert.Equal(new Vector2(0.25f, 0.75f), tr);
        Assert.Equal(new Vector2(0.25f, 0.25f), tl);
    }

    [Fact]
    public void A_quad_showing_only_clear_parts_of_a_trimmed_picture_is_not_drawn()
    {
        Vector2 bl = new(0, 0), br = new(1, 0), tr = new(1, 1), tl = new(0, 1);
        var uv = new Rect(0f, 0f, 0.2f, 1f);

        Assert.False(DrawContext.ClipToContent(new Rect(0.25f, 0f, 0.5f, 1f), ref bl, ref br, ref tr, ref tl, ref uv));
    }

    [Fact]
    public void A_triangle_is_cut_to_the_content_keeping_position_colour_and_uv_in_step()
    {
        // Position equals uv and red equals u, so every corner the cut makes must keep them equal.
        static DrawVertex Corner(float u, float v) => new(new Vector2(u, v), new Vector2(u, v), new Color(u, 0, 0));
        var content = new Rect(0.1f, 0.3f, 0.5f, 0.5f);
        Span<DrawVertex> polygon = stackalloc DrawVertex[DrawContext.ClippedCorners];

        int count = DrawContext.ClipToContent(content, Corner(0, 0), Corner(1, 0), Corner(0, 1), polygon);

        // The square's part under the diagonal u + v = 1, which cuts off its top-right corner: a pentagon.
        Assert.Equal(5, count);
        foreach (var corner in polygon[..count])
        {
            Assert.Equal(corner.Position, corner.Uv);
            Assert.Equal(corner.Uv.X, corner.Color.R, 5);
            Assert.InRange(corner.Uv.X, 0.1f, 0.6f);
            Assert.InRange(corner.Uv.Y, 0.3f, 0.8f);
            Assert.True(corner.Uv.X + corner.Uv.Y <= 1.00001f);
        }
        Assert.Equal(0, DrawContext.ClipToContent(content, Corner(0.8f, 0.8f), Corner(1, 0.8f), Corner(1, 1), polygon));
    }
}

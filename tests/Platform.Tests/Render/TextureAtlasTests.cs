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
        Assert.Equal(levels, TextureAtlas.Prepare(new byte[width * height * 4], width, height).Length);
    }

    [Fact]
    public void Pixels_someone_else_holds_are_premultiplied_into_a_copy_and_just_decoded_ones_where_they_lie()
    {
        byte[] Half() => Enumerable.Range(0, 600 * 600).SelectMany(_ => new byte[] { 200, 100, 50, 128 }).ToArray();
        var held = Half();
        var decoded = Half();

        var fromHeld = TextureAtlas.Prepare(held, 600, 600)[0];
        var fromDecoded = TextureAtlas.Prepare(decoded, 600, 600, owned: true)[0];

        Assert.Equal(new byte[] { 200, 100, 50, 128 }, held[..4]);
        Assert.Equal(new byte[] { 100, 50, 25, 128 }, fromHeld[..4]);
        Assert.Same(decoded, fromDecoded);
        Assert.Equal(fromHeld, fromDecoded);
    }
}

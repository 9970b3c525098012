/*
 * Checks how textures are made from raw pixels and from PNG files, and what a damaged file turns
 * into. The file tests write pictures into a uniquely named folder under Resources.Root, load them
 * by name through Resources, and delete the folder in a finally block. Errors are read from the
 * log of a GameRuntime created before the load that is expected to fail. A file with no readable
 * header gives null, while one with a good header loads and fails only at Decode.
 */
namespace ZanyxMerge.Platform.Tests.Render;

public class TextureTests
{
    // A 3x2 RGBA PNG.
    private const string PngBase64 = "iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAYAAACddGYaAAAAHElEQVR4nGP4z8DwHwwZ/gPJ//8bGICAS0TuPwCYpgqzhOOo/QAAAABJRU5ErkJggg==";

    [Fact]
    public void GeneratedPixelsKeepTheirSize()
    {
        var texture = Texture.FromPixels("gen", 4, 3, new uint[12]);

        Assert.Equal((4, 3), (texture.Width, texture.Height));
        // 4 x 3 needs 12 pixels, so an array of 11 must be refused.
        Assert.Throws<ArgumentException>(() => Texture.FromPixels("bad", 4, 3, new uint[11]));
    }

    [Fact]
    public void PngResourcesLoadWithoutAGpuAndSpritesShareTheirTexture()
    {
        RenderResources.EnsureRegistered();
        var folder = $"RenderTests-{Guid.NewGuid():N}";
        var directory = Path.Combine(Resources.Root, folder);
        Directory.CreateDirectory(directory);
        try
        {
            File.WriteAllBytes(Path.Combine(directory, "tiny.png"), Convert.FromBase64String(PngBase64));
            File.WriteAllBytes(Path.Combine(directory, "broken.png"), [1, 2, 3, 4]);

            // The name goes in without ".png", and one file serves both as Texture and as Sprite.
            var texture = Resources.Load<Texture>($"{folder}/tiny");
            var sprite = Resources.Load<Sprite>($"{folder}/tiny");
            var errors = new List<string>();
            void Collect(LogLevel level, string message)
            {
                if (level == LogLevel.Error) errors.Add(message);
            }
            Texture? broken;
            using (var runtime = new GameRuntime())
            {
                runtime.Log.MessageLogged += Collect;
                broken = Resources.Load<Texture>($"{folder}/broken");
            }

            Assert.NotNull(texture);
            Assert.Equal((3, 2), (texture.Width, texture.Height));
            Assert.NotNull(sprite);
            Assert.Same(texture, sprite.Texture);
            // 3 x 2 pixels become 0.03 x 0.02 units, a hundredth of a unit per pixel.
            Assert.Equal(new System.Numerics.Vector2(0.03f, 0.02f), sprite.Size);
            Assert.Null(broken);
            Assert.Contains(errors, e => e.Contains("broken"));
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void A_picture_is_measured_when_loaded_and_one_that_fails_to_decode_later_becomes_a_placeholder_said_in_the_log()
    {
        RenderResources.EnsureRegistered();
        var folder = $"RenderTests-{Guid.NewGuid():N}";
        var directory = Path.Combine(Resources.Root, folder);
        Directory.CreateDirectory(directory);
        try
        {
            var png = Convert.FromBase64String(PngBase64);
            File.WriteAllBytes(Path.Combine(directory, "tiny.png"), png);
            // The header chunk intact, the compressed pixels overwritten: the size is readable, the pixels are not.
            var cutPng = png.ToArray();
            // The signature takes 8 bytes, the IHDR chunk 25, and the IDAT length and type 8, so
            // the compressed data starts at 41. It is 28 bytes long, so these 20 stay inside it.
            cutPng.AsSpan(41, 20).Fill(0xFF);
            File.WriteAllBytes(Path.Combine(directory, "cut.png"), cutPng);
            var errors = new List<string>();
            using var runtime = new GameRuntime();
            runtime.Log.MessageLogged += (level, message) =>
            {
                if (level == LogLevel.Error) errors.Add(message);
            };

            var tiny = Resources.Load<Texture>($"{folder}/tiny")!;
            var cut = Resources.Load<Texture>($"{folder}/cut")!;
            Assert.True(cut is not null, string.Join("; ", errors));
            Assert.Equal((3, 2), (cut.Width, cut.Height));
            // Loading must not report the damage, because the pixels are first needed by Decode
            // below.
            Assert.Empty(errors);

            Assert.Equal(3 * 2 * 4, tiny.Decode().Length);
            Assert.Empty(errors);
            var placeholder = cut.Decode();
            Assert.Equal(3 * 2 * 4, placeholder.Length);
            // Alpha is 0x80 as well, so the placeholder is half-transparent grey.
            Assert.All(placeholder, b => Assert.Equal(0x80, b));
            Assert.Contains(errors, e => e.Contains("'cut'") && e.Contains("placeholder"));
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }
}

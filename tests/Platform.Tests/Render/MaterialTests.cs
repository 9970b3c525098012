/*
 * Checks the hue turn and the shine band that a Material adds to an Image. RotateHue is tested
 * directly on colours; the image is drawn straight onto a RecordingSurface, which keeps the
 * colours, triangles and clips it is given instead of painting them.
 */
using System.Numerics;

namespace ZanyxMerge.Platform.Tests.Render;

public sealed class MaterialTests
{
    /// <summary>Notes what an image asks the surface to draw.</summary>
    private sealed class RecordingSurface : IUiSurface
    {
        /// <summary>
        /// Filled by both Stretched and Sliced, so one entry means one base picture, whichever way
        /// it was drawn.
        /// </summary>
        public List<Color> Colors { get; } = new();
        public List<Rect> Clips { get; } = new();
        public int Triangles { get; private set; }

        public void Stretched(Sprite? sprite, Rect local, Rect sourcePixels, Color color, in Matrix3x2 toScreen) => Colors.Add(color);

        public void Sliced(Sprite sprite, Rect local, Color color, float unitsPerPixel, in Matrix3x2 toScreen) => Colors.Add(color);

        /// <summary>
        /// Implemented explicitly because the counter property already uses the name Triangles.
        /// Three vertices make one triangle.
        /// </summary>
        void IUiSurface.Triangles(Texture? texture, ReadOnlySpan<DrawVertex> vertices, in Matrix3x2 toScreen) => Triangles += vertices.Length / 3;

        public void Text(Font font, string text, float lineHeight, Vector2 topLeft, Color color, in Matrix3x2 toScreen) { }

        public void PushClip(Rect screenRect) => Clips.Add(screenRect);

        public void PopClip() { }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(200f)]
    public void AGreyStaysGreyAtAnyTurnAndAFullTurnGivesTheColourBack(float degrees)
    {
        var grey = new Color(0.4f, 0.4f, 0.4f, 0.5f);
        var turned = Material.RotateHue(grey, degrees);
        Assert.Equal(0.4f, turned.R, 0.01f);
        Assert.Equal(0.4f, turned.G, 0.01f);
        Assert.Equal(0.4f, turned.B, 0.01f);
        // Alpha takes no part in the turn, so it is compared exactly.
        Assert.Equal(0.5f, turned.A);
        var coral = new Color(0.95f, 0.45f, 0.4f);
        var back = Material.RotateHue(coral, degrees + 360f);
        var once = Material.RotateHue(coral, degrees);
        // Compares a turn with the same turn plus 360 degrees, which must agree within rounding.
        Assert.Equal(once.R, back.R, 0.01f);
        Assert.Equal(once.G, back.G, 0.01f);
    }

    [Fact]
    public void ATurnOfAThirdMovesRedTowardGreen()
    {
        var turned = Material.RotateHue(new Color(0.9f, 0.1f, 0.1f), 120f);
        Assert.True(turned.G > turned.R && turned.G > turned.B, $"{turned}");
    }

    [Theory]
    // No material, a hue turn only, a shine in the middle, a shine off the end of its sweep.
    [InlineData(null, null, 0)]
    [InlineData(180f, null, 0)]
    [InlineData(null, 0.5f, 2)]
    [InlineData(null, 1.5f, 0)]
    public void AnImageDrawsItsHueTurnAndABandOfLightOnlyWhileTheShineIsOnIt(float? hue, float? shine, int bandTriangles)
    {
        using var host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var image = GameObject.CreateUI("Card", canvas.Transform).AddComponent<Image>();
        image.Color = new Color(1f, 0.8f, 0.2f);
        // The first row leaves the image without any material, to cover the plain path.
        if (hue is not null || shine is not null) image.Material = new Material("card");
        if (hue is { } h) image.Material!.SetFloat(Material.HsvShift, h);
        if (shine is { } s) image.Material!.SetFloat(Material.ShineLocation, s);
        var surface = new RecordingSurface();
        image.Draw(surface, Matrix3x2.Identity, 1f);

        Assert.Single(surface.Colors);
        var expected = hue is { } turn ? Material.RotateHue(image.Color, turn) : image.Color;
        Assert.Equal(expected, surface.Colors[0]);
        Assert.Equal(bandTriangles, surface.Triangles);
        // A visible band is two triangles inside one clip; at 1.5 the shine is past the picture,
        // so neither is drawn.
        Assert.Equal(bandTriangles > 0 ? 1 : 0, surface.Clips.Count);
    }
}

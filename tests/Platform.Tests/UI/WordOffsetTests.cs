/*
 * Checks that a text with a word offset is drawn word by word, each word moved by the offset for
 * its index. Draw renders one fixed line into a Recorder, which stands in for the drawing surface
 * and keeps the text runs. The test compares the runs for no offset, a zero offset and a growing
 * one.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.UI;

public sealed class WordOffsetTests
{
    /// <summary>Keeps every run of text drawn, with where it was drawn.</summary>
    private sealed class Recorder : IUiSurface
    {
        public List<(string Text, Vector2 At)> Runs { get; } = new();

        /// <summary>
        /// Shapes and clips are ignored, as the test compares nothing but text runs.
        /// </summary>
        public void Stretched(Sprite? sprite, Rect local, Rect sourcePixels, Color color, in Matrix3x2 toScreen) { }

        public void Sliced(Sprite sprite, Rect local, Color color, float unitsPerPixel, in Matrix3x2 toScreen) { }

        public void Triangles(Texture? texture, ReadOnlySpan<DrawVertex> vertices, in Matrix3x2 toScreen) { }

        public void Text(Font font, string text, float lineHeight, Vector2 topLeft, Color color, in Matrix3x2 toScreen) => Runs.Add((text, topLeft));

        public void PushClip(Rect screenRect) { }

        public void PopClip() { }
    }

    /// <summary>
    /// The runs hold plain strings and positions, so they stay usable after the fixture is
    /// disposed.
    /// </summary>
    private static List<(string Text, Vector2 At)> Draw(Func<int, Vector2>? offset)
    {
        using var ui = new UiFixture();
        var text = ui.Box("Line", new Vector2(900f, 100f), image: false).GameObject.AddComponent<Text>();
        text.Content = "one two  three";
        text.WordOffset = offset;
        ui.Host.Frame();
        var recorder = new Recorder();
        text.Draw(recorder, Matrix3x2.Identity, 1f);
        return recorder.Runs;
    }

    [Fact]
    public void EachWordIsDrawnOnItsOwnAtItsPlacePlusItsOffset()
    {
        var whole = Draw(null);
        Assert.Equal(["one two  three"], whole.Select(r => r.Text));

        // A zero offset still splits the line, and the double space yields no empty word.
        var still = Draw(_ => Vector2.Zero);
        Assert.Equal(["one", "two", "three"], still.Select(r => r.Text));
        Assert.Equal(whole[0].At, still[0].At);
        Assert.True(still[0].At.X < still[1].At.X && still[1].At.X < still[2].At.X);
        Assert.All(still, r => Assert.Equal(whole[0].At.Y, r.At.Y));

        // Words 0, 1 and 2 move by 0, 10 and 20, so the index counts words, not characters.
        var moved = Draw(i => new Vector2(0f, 10f * i));
        Assert.Equal(still.Select((r, i) => r.At + new Vector2(0f, 10f * i)), moved.Select(r => r.At));
    }
}

/*
 * Checks text measurement at two levels: Font.Measure, which takes a text and a line height, and
 * TextRenderer.Measure, which adds the renderer's font size and rich text tags. The tests compare
 * widths with one another instead of with fixed numbers, so they don't depend on the glyph widths
 * of the font. DefaultFont has to run first, as it registers the resources the font is loaded
 * through.
 */
using System.Numerics;

namespace ZanyxMerge.Platform.Tests.Render;

public class TextMeasureTests
{
    private static Font DefaultFont()
    {
        RenderResources.EnsureRegistered();
        // A missing font stops the test here with its path, not later with a null reference.
        return Font.Default ?? throw new InvalidOperationException($"{Font.DefaultPath} is missing from the test output");
    }

    [Fact]
    public void WidthIsPositiveAndGrowsWithTheText()
    {
        var font = DefaultFont();
        string[] texts = ["i", "Hi", "Hello", "Hello world", "Hello world, again"];

        var widths = texts.Select(t => font.Measure(t, 1f).X).ToArray();

        Assert.All(widths, w => Assert.True(w > 0f));
        for (int i = 1; i < widths.Length; i++) Assert.True(widths[i] > widths[i - 1], $"'{texts[i]}' should be wider than '{texts[i - 1]}'");
    }

    /// <summary>
    /// The empty line in the middle of the third text counts like any other, so the height is 3 *
    /// 0.5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData("one", 1)]
    [InlineData("one\ntwo", 2)]
    [InlineData("a\n\nlonger third", 3)]
    public void HeightIsOneLineHeightALine(string text, int lines)
    {
        var size = DefaultFont().Measure(text, 0.5f);

        Assert.Equal(lines * 0.5f, size.Y, 5);
    }

    [Fact]
    public void TextRendererMeasuresInWorldUnitsOfItsFontSize()
    {
        using var rt = new GameRuntime();
        // Called for its registration and its check that the font exists; the result isn't needed.
        DefaultFont();
        var text = new GameObject("label").AddComponent<TextRenderer>();
        text.Text = "Score 120";
        text.FontSize = 0.5f;
        var half = text.Measure();
        text.FontSize = 1f;
        var full = text.Measure();

        Assert.Equal(full.X / 2f, half.X, 4);
        Assert.Equal(new Vector2(full.X, 1f), full);
        Assert.True(text.Bounds.Width >= full.X);
    }

    [Fact]
    public void RichTextIsMeasuredAsDrawnWithItsTagsLeftOutAndItsSizesApplied()
    {
        using var rt = new GameRuntime();
        var font = DefaultFont();
        var text = new GameObject("label").AddComponent<TextRenderer>();
        text.FontSize = 0.5f;
        text.RichText = true;
        text.RichTextReferenceSize = 100f;
        text.Text = "ab <color=yellow><size=200>cd";

        var size = text.Measure();
        // Size 200 against the reference of 100 doubles the font size of 0.5, so "cd" measures as
        // at 1. The larger run also sets the line height, hence 1 below.
        Assert.Equal(font.Measure("ab ", 0.5f).X + font.Measure("cd", 1f).X, size.X, 4);
        Assert.Equal(1f, size.Y, 4);
        text.RichText = false;
        // With rich text off the tags are ordinary characters, which makes the line wider.
        Assert.True(text.Measure().X > size.X);
    }
}

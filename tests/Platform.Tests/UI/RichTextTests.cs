/*
 * Checks how rich text is split into spans with a colour and a size, which tags are accepted, and
 * that escaped text survives unchanged. Parse supplies the defaults, white and size 40, that hold
 * wherever no tag applies.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.UI;

public sealed class RichTextTests
{
    private static List<TextSpan> Parse(string text)
    {
        var spans = new List<TextSpan>();
        RichText.Parse(text, Color.White, 40f, spans);
        return spans;
    }

    /// <summary>
    /// Tag names may be in capitals and values in quotes, and a tag left open applies to the end.
    /// Unknown tags, bad colours, negative sizes, closers without an opener and unfinished tags
    /// stay as text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a <color=red>b</color> c", "a b c")]
    [InlineData("<color=#00ff00>x<size=20>y</size></color>", "xy")]
    [InlineData("<COLOR=\"blue\">q</color>", "q")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>")]
    [InlineData("x</color>y</size>", "x</color>y</size>")]
    [InlineData("<color=red>open to the end", "open to the end")]
    [InlineData("<size=-4>a</size>", "<size=-4>a</size>")]
    [InlineData("a < b > c <", "a < b > c <")]
    [InlineData("<color=red", "<color=red")]
    public void TagsThatAreUnderstoodApplyAndTheRestShowAsWritten(string text, string shown)
    {
        Assert.Equal(shown, RichText.Strip(text));
    }

    [Fact]
    public void SpansCarryTheirColourAndSizeAndNestedTagsRestoreOnClose()
    {
        // Closing the size restores 40 for "d" while red goes on until its own closer, so "e" is
        // back to both defaults.
        var spans = Parse("a<color=#ff0000>b<size=20>c</size>d</color>e");
        Assert.Equal(["a", "b", "c", "d", "e"], spans.Select(s => s.Text));
        Assert.Equal([Color.White, Color.Red, Color.Red, Color.Red, Color.White], spans.Select(s => s.Color));
        Assert.Equal([40f, 40f, 20f, 40f, 40f], spans.Select(s => s.Size));
    }

    [Theory]
    [InlineData("<color=red>Hacker</color>")]
    [InlineData("</size>&lt;<size=200>")]
    [InlineData("Pip & Pop <3")]
    public void EscapedOutsideTextShowsExactlyAsGivenInsideRichText(string name)
    {
        // The name must neither close the surrounding colour nor have its own "&lt;" decoded.
        var spans = Parse($"<color=#00ff00>{RichText.Escape(name)}</color>!");
        Assert.Equal(name + "!", string.Concat(spans.Select(s => s.Text)));
        // Leaves out the last span, the "!" that follows the closing tag.
        Assert.All(spans.Take(spans.Count - 1), s => Assert.Equal(new Color(0, 1, 0), s.Color));
        Assert.All(spans, s => Assert.Equal(40f, s.Size));
    }
}

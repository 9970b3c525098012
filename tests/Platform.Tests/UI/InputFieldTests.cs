/*
 * Drives a text field through the headless host's typing, keys, paste and clicks, and checks its
 * content, focus and end-of-edit event. Field builds the screen and hands back a field that
 * already has focus; the test that receives the fixture must dispose it. Typed or pasted text is
 * given a frame before the content is read.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.UI;

public sealed class InputFieldTests
{
    /// <summary>
    /// The click at the canvas centre lands on the box, which gives the field focus. A limit of 0
    /// means no limit.
    /// </summary>
    private static (UiFixture Ui, InputField Field) Field(int limit = 0, bool multiLine = false)
    {
        var ui = new UiFixture();
        var box = ui.Box("Field", new Vector2(600, 100));
        var field = box.GameObject.AddComponent<InputField>();
        field.CharacterLimit = limit;
        field.MultiLine = multiLine;
        var text = GameObject.CreateUI("Text", box).AddComponent<Text>();
        text.RectTransform.Stretch();
        field.TextComponent = text;
        ui.Host.Frame();
        ui.Click(Vector2.Zero);
        return (ui, field);
    }

    [Fact]
    public void TypingGoesInAtTheCaretAndBackspaceRemovesBeforeIt()
    {
        var (ui, field) = Field();
        using var _ = ui;
        Assert.True(field.IsFocused);
        ui.Host.Type("helo");
        ui.Host.Frame();
        // Moves the caret before the "o", so "l" makes "hello"; End and Backspace then drop the
        // "o" before "!" is added.
        ui.Host.PressKey(KeyCode.LeftArrow);
        ui.Host.Type("l");
        ui.Host.Frame();
        ui.Host.PressKey(KeyCode.End);
        ui.Host.PressKey(KeyCode.Backspace);
        ui.Host.Type("!");
        ui.Host.Frame();
        Assert.Equal("hell!", field.Content);
        // The text shows it as written, tags and all.
        Assert.False(field.TextComponent!.RichText);
        ui.Host.PressKey(KeyCode.Return);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// A single-line field stops at the first line break. A multi-line one keeps breaks as "\n" and
    /// drops the tab. The break counts towards the limit: "ab\ncd" is five characters.
    /// </summary>
    [Theory]
    [InlineData(8, false, "first line\nsecond", "first li")]
    [InlineData(0, false, "one\r\ntwo", "one")]
    [InlineData(0, true, "one\r\ntwo\tthree", "one\ntwothree")]
    [InlineData(5, true, "ab\ncdefgh", "ab\ncd")]
    public void APasteKeepsOnlyWhatFitsTheFieldsLimits(int limit, bool multiLine, string pasted, string kept)
    {
        var (ui, field) = Field(limit, multiLine);
        using var _ = ui;
        ui.Host.Paste(pasted);
        ui.Host.Frame();
        Assert.Equal(kept, field.Content);
        // The limited cases are already full after the paste, so this must add nothing.
        ui.Host.Type("zz");
        ui.Host.Frame();
        if (limit > 0) Assert.Equal(limit, field.Content.Length);
    }

    [Fact]
    public void APressElsewhereTakesTheKeyboardAway()
    {
        var (ui, field) = Field();
        using var _ = ui;
        string? ended = null;
        field.OnEndEdit.AddListener(v => ended = v);
        ui.Host.Type("abc");
        ui.Host.Frame();
        // The field reaches 50 units above the centre, so a press at 600 is well outside it.
        ui.Click(new Vector2(0, 600));
        Assert.False(field.IsFocused);
        Assert.Equal("abc", ended);
        ui.Host.Type("d");
        ui.Host.Frame();
        Assert.Equal("abc", field.Content);
    }
}

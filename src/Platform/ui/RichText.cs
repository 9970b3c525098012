using System.Globalization;
using System.Text;

namespace ZanyxMerge.Platform;

/// <summary>
/// The inline tags of UI text: <c>&lt;color=name&gt;</c> or <c>&lt;color=#rrggbb&gt;</c> (also #rgb and
/// #rrggbbaa) and <c>&lt;size=n&gt;</c>, each closed by its end tag, nested freely. Anything else that looks
/// like a tag (unknown names, bad values, an end tag with nothing open) is shown as written; a tag left open
/// runs to the end. The entities &amp;lt; &amp;gt; and &amp;amp; stand for their characters, which is how
/// <see cref="Escape"/> keeps outside text (a player's name) from ever being read as tags.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> s_names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = new(0f, 0.5f, 0f),
        ["blue"] = Color.Blue,
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["orange"] = new(1f, 0.65f, 0f),
        ["purple"] = new(0.5f, 0f, 0.5f),
        ["cyan"] = new(0f, 1f, 1f),
        ["aqua"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
        ["fuchsia"] = new(1f, 0f, 1f),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["brown"] = new(0.65f, 0.16f, 0.16f),
        ["lime"] = new(0f, 1f, 0f),
        ["navy"] = new(0f, 0f, 0.5f),
        ["silver"] = new(0.75f, 0.75f, 0.75f),
        ["teal"] = new(0f, 0.5f, 0.5f),
        ["olive"] = new(0.5f, 0.5f, 0f),
        ["maroon"] = new(0.5f, 0f, 0f),
    };

    /// <summary>Text from outside made safe to put inside rich text: it shows exactly as given.</summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal).Replace(">", "&gt;", StringComparison.Ordinal);

    /// <summary>The text as it shows, without tags.</summary>
    public static string Strip(string text)
    {
        var spans = new List<TextSpan>();
        Parse(text, Color.White, 1f, spans);
        return string.Concat(spans.Select(s => s.Text));
    }

    internal static void Parse(string text, Color color, float size, List<TextSpan> output)
    {
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var run = new StringBuilder();
        void Flush()
        {
            if (run.Length == 0) return;
            output.Add(new TextSpan(run.ToString(), colors.Count > 0 ? colors.Peek() : color, sizes.Count > 0 ? sizes.Peek() : size));
            run.Clear();
        }
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '&' && Entity(text, i, out char decoded, out int entityLength))
            {
                run.Append(decoded);
                i += entityLength;
                continue;
            }
            if (c == '\n')
            {
                Flush();
                output.Add(new TextSpan("\n", color, sizes.Count > 0 ? sizes.Peek() : size));
                i++;
                continue;
            }
            if (c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && Tag(text.AsSpan(i + 1, close - i - 1), colors, sizes, size, Flush))
                {
                    i = close + 1;
                    continue;
                }
            }
            run.Append(c);
            i++;
        }
        Flush();
    }

    private static bool Entity(string text, int at, out char decoded, out int length)
    {
        foreach (var (name, ch) in new[] { ("&lt;", '<'), ("&gt;", '>'), ("&amp;", '&') })
        {
            if (string.CompareOrdinal(text, at, name, 0, name.Length) == 0)
            {
                decoded = ch;
                length = name.Length;
                return true;
            }
        }
        decoded = '\0';
        length = 0;
        return false;
    }

    // A tag's inside (between '<' and '>'): applied and true when understood.
    private static bool Tag(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes, float baseSize, Action flush)
    {
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count == 0) return false;
            flush();
            colors.Pop();
            return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizes.Count == 0) return false;
            flush();
            sizes.Pop();
            return true;
        }
        int eq = tag.IndexOf('=');
        if (eq < 0) return false;
        var name = tag[..eq];
        var value = tag[(eq + 1)..].Trim().Trim('"').Trim('\'');
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            var text = value.ToString();
            if (!(text.StartsWith('#') && Color.TryParseHex(text, out var parsed)) && !s_names.TryGetValue(text, out parsed)) return false;
            flush();
            colors.Push(parsed);
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            bool percent = value.EndsWith("%");
            var number = percent ? value[..^1] : value;
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v) || v <= 0f || v > 1000f) return false;
            flush();
            sizes.Push(percent ? baseSize * v / 100f : v);
            return true;
        }
        return false;
    }
}

using System.Text.RegularExpressions;

namespace ZanyxMerge.Game.Tests.Layers;

/// <summary>
/// A token scan of C# sources: the type names a file declares and the capitalised names it uses, with
/// comments and literals blanked first so that prose and text never count as a reference.
/// </summary>
internal static partial class SourceScan
{
    /// <summary>The source with comments, strings and characters blanked; line breaks kept.</summary>
    public static string Code(string source) =>
        Literal().Replace(source, m => new string(m.Value.Select(c => c == '\n' ? '\n' : ' ').ToArray()));

    public static IEnumerable<string> DeclaredTypes(string code) => Declaration().Matches(code).Select(m => m.Groups["name"].Value);

    public static ISet<string> Names(string code) => Name().Matches(code).Select(m => m.Value).ToHashSet();

    // One pass, so that a quote inside a comment or a slash inside a string is read as what it is.
    [GeneratedRegex("""//[^\n]*|/\*.*?\*/|@\$?"(?:[^"]|"")*"|\$?@"(?:[^"]|"")*"|"{3,}.*?"{3,}|\$?"(?:\\.|[^"\\\n])*"|'(?:\\.|[^'\\\n])+'""", RegexOptions.Singleline)]
    private static partial Regex Literal();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record|delegate\s+[\w<>\[\],.? ]+?)\s+(?<name>[A-Z]\w*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\b[A-Z]\w*\b")]
    private static partial Regex Name();
}

namespace ZanyxMerge.AssetGen;

/// <summary>
/// Who is in the gallery and which pairs fuse: three creatures of every theme (levels 2, 5 and 8), and 45
/// pairs in which every character takes part at least once. Rankings and partners come from one seeded stream.
/// </summary>
internal static class GalleryCast
{
    public static readonly int[] Levels = { 2, 5, 8 };

    public const int FusionCount = 45;

    public static IReadOnlyList<GalleryCharacter> Characters { get; } = MakeCharacters();

    public static IReadOnlyList<GalleryFusion> Fusions { get; } = MakeFusions(Characters);

    private static List<GalleryCharacter> MakeCharacters()
    {
        var picks = new List<(ThemeArt Theme, int Level, int ThemeIndex)>();
        for (int t = 0; t < Catalog.Themes.Count; t++)
        {
            foreach (int level in Levels) picks.Add((Catalog.Themes[t], level, t));
        }
        // A shuffled ranking 1..N: the top tab is not simply theme order.
        var ranks = Enumerable.Range(1, picks.Count).ToArray();
        var rng = Rng.For("gallery/ranking");
        for (int i = ranks.Length - 1; i > 0; i--)
        {
            int j = rng.Int(i + 1);
            (ranks[i], ranks[j]) = (ranks[j], ranks[i]);
        }
        return picks.Select((p, i) => new GalleryCharacter(
            $"{p.Theme.Key}_{p.Level}", p.Theme, p.Level, p.Theme.Levels[p.Level].Name,
            p.ThemeIndex % 2 == 0 ? "Zanyx" : "Most_Likes", ranks[i])).ToList();
    }

    private static List<GalleryFusion> MakeFusions(IReadOnlyList<GalleryCharacter> characters)
    {
        var rng = Rng.For("gallery/fusions");
        var seen = new HashSet<(int, int)>();
        var fusions = new List<GalleryFusion>();
        // Round the cast in order, so every character is the first of a pair before anyone is twice.
        for (int k = 0; fusions.Count < FusionCount; k++)
        {
            int a = k % characters.Count;
            int b;
            // Partners from another theme make the fusions worth seeing.
            do b = rng.Int(characters.Count);
            while (characters[b].Theme == characters[a].Theme || seen.Contains((Math.Min(a, b), Math.Max(a, b))));
            seen.Add((Math.Min(a, b), Math.Max(a, b)));
            int index = fusions.Count + 1;
            fusions.Add(new GalleryFusion(index, characters[a], characters[b], $"fusion_{index:00}", Blend(characters[a].Name, characters[b].Name)));
        }
        return fusions;
    }

    /// <summary>The front of one name and the back of the other ("Whisker" + "Noodle" = "Whiskdle").</summary>
    private static string Blend(string first, string second)
    {
        string front = first.Split(' ')[0];
        string back = second.Split(' ')[^1];
        front = front[..Math.Max(2, (front.Length + 1) / 2)];
        back = back[(back.Length / 2)..];
        return front + back;
    }
}

namespace ZanyxMerge.AssetGen;

/// <summary>Nine-slice borders (left, top, right, bottom, in pixels) of every stretchable picture, written to UI/skin.json.</summary>
internal static class Slices
{
    private static readonly SortedDictionary<string, (int L, int T, int R, int B)> All = new(StringComparer.Ordinal);

    public static IReadOnlyDictionary<string, (int L, int T, int R, int B)> Borders => All;

    public static void Add(string path, int l, int t, int r, int b)
    {
        lock (All)
        {
            All[path] = (l, t, r, b);
        }
    }
}

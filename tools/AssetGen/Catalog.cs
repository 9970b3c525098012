namespace ZanyxMerge.AssetGen;

/// <summary>The themes in shop order: a theme's index here is its id in the game.</summary>
internal static class Catalog
{
    public static readonly IReadOnlyList<ThemeArt> Themes = new ThemeArt[]
    {
        new BlobsArt(),
        new CatsArt(),
        new SweetsArt(),
        new SpaceArt(),
        new SeaArt(),
        new RobotsArt(),
        new BirdsArt(),
        new DinosArt(),
        new GhostsArt(),
        new VeggiesArt(),
        new GemsArt(),
        new CloudsArt(),
        new BugsArt(),
        new MonstersArt(),
    };

    /// <summary>Coins to unlock each theme; the first is free.</summary>
    public static readonly int[] ThemePrices = { 0, 500, 800, 1200, 1600, 2000, 2500, 3000, 3600, 4200, 5000, 6000, 7000, 8000 };

    /// <summary>Points for merging two characters of a level: triangular at first, then doubling.</summary>
    public static readonly int[] Scores = { 1, 3, 6, 10, 15, 30, 60, 120, 250, 500, 1000 };

    /// <summary>World radius of a level in a box about 9 units wide: 0.35 growing by about 20 % a level to 2.2.</summary>
    public static float RadiusOf(int level) => MathF.Round(0.35f * MathF.Pow(2.2f / 0.35f, level / 10f), 3);
}

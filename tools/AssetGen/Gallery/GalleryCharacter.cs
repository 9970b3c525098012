namespace ZanyxMerge.AssetGen;

/// <summary>A character of the gallery: one creature of a theme's ladder, with its tab and place in the ranking.</summary>
internal sealed record GalleryCharacter(string Id, ThemeArt Theme, int Level, string Name, string Category, int Ranking);

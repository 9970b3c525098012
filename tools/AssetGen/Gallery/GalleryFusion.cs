namespace ZanyxMerge.AssetGen;

/// <summary>Two gallery characters and what they become: the result's id names its picture and video.</summary>
internal sealed record GalleryFusion(int Index, GalleryCharacter First, GalleryCharacter Second, string ResultId, string ResultName);
